/*
 * Exercises a farm upgrade row built by hand on the HUD canvas, next to the panels the layout
 * already holds. The constructor seeds the saved levels, starts a HudScene over that store and
 * injects the row; each test then sets a balance, binds a track through Initialize and taps the
 * buy button with real input frames. The cases cover the drawn texts, a purchase, a row with no
 * track, and a row whose drawing has gone stale. Disposing the scene ends the host they all run
 * on.
 */
using System.Numerics;
using Skyhaul.Game.Content.Hud;
using Skyhaul.Game.Economy;
using Skyhaul.Game.Hud;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Storage;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Tests.Hud;

/// <summary>The simpler farm row (balance over price, value change), laid on the HUD's canvas and tapped.</summary>
public sealed class FarmRowTests : IDisposable
{
    private readonly MemoryPreferenceStore _store = new();
    private readonly MemoryLogSink _log = new();
    private readonly HudScene _scene;
    private readonly UIFarmUpdate _row;

    public FarmRowTests()
    {
        // The levels must be in the store before the scene exists, because HudScene resolves the
        // upgrade tracks in its constructor. Capacity at level 2 gives the price of 250 used
        // throughout; speed at 10 has no further level.
        _store.SetInt("updateFarmCapacity", 2);
        _store.SetInt("updateFarmSpeed", 10);
        _scene = new HudScene(_store, log: _log);

        // The construction scope stays open until the row has its widgets and its injected
        // services, so it is complete when the scope closes.
        var scope = _scene.Host.BeginConstruction();
        var rect = UiBuild.Rect("FarmRow", _scene.Layout.Canvas.Transform, UiBuild.Centre, Vector2.Zero, new Vector2(600f, 80f));
        _row = rect.GameObject.AddComponent<UIFarmUpdate>();
        _row.UpdateBtn = UiBuild.Button("Buy", rect, UiBuild.RightMiddle, Vector2.Zero, new Vector2(170f, 60f), HudStyle.Buy);
        _row.PriceTxt = UiBuild.Label("Price", rect, UiBuild.LeftMiddle, Vector2.Zero, new Vector2(110f, 50f), "", HudStyle.Small, HudStyle.Ink);
        _row.DescriptionTxt = UiBuild.Label("Description", rect, UiBuild.Centre, Vector2.Zero, new Vector2(200f, 30f), "", HudStyle.Small, HudStyle.Ink);
        _row.UpdateTxt = UiBuild.Label("Levels", rect, UiBuild.Centre, new Vector2(0f, -30f), new Vector2(200f, 30f), "", HudStyle.Small, HudStyle.Ink);
        _scene.Container.Inject(_row);
        scope.Complete();
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The balance loses its fraction instead of rounding: 249.5 reads 249 and falls short of 250,
    /// while exactly 250 is enough. From a thousand up it shortens, so 1234.5 reads 1K.
    /// </summary>
    [Theory]
    [InlineData(UpdateType.FarmCapacity, 1234.5f, "1K/250", "Update FarmCapacity", "140 > 240", true)]
    [InlineData(UpdateType.FarmCapacity, 249.5f, "249/250", "Update FarmCapacity", "140 > 240", false)]
    [InlineData(UpdateType.FarmCapacity, 250f, "250/250", "Update FarmCapacity", "140 > 240", true)]
    // No further level: the price reads -1, any balance covers it and the row stays.
    [InlineData(UpdateType.FarmSpeed, 0f, "0/-1", "Update FarmSpeed", "110 > 110", true)]
    public void A_bound_row_shows_balance_over_price_and_the_value_change(UpdateType type, float coins, string price,
        string description, string values, bool live)
    {
        _scene.SetCoins(coins);

        _row.Initialize(_scene.Track(type));

        Assert.Equal((price, description, values, live), (_row.PriceTxt.Text, _row.DescriptionTxt.Text, _row.UpdateTxt.Text, _row.UpdateBtn.Interactable));
        Assert.True(_row.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_pays_the_price_raises_the_level_and_tells_the_listeners()
    {
        _scene.SetCoins(300f);
        _row.Initialize(_scene.Track(UpdateType.FarmCapacity));
        var told = new List<string>();
        // The text is built inside the callback, so it proves the order: by the time listeners
        // hear of it, the level is already 3 and 300 - 250 = 50 coins remain.
        _row.OnUpdate += () => told.Add($"level {_scene.Track(UpdateType.FarmCapacity).Level}, {_scene.Currency.GetCurrency(СurrencyType.Coins)} coins");

        _scene.Tap(_row.UpdateBtn);

        Assert.Equal(["level 3, 50 coins"], told);
        Assert.Equal(3, _store.GetInt("updateFarmCapacity"));
    }

    [Fact]
    public void Without_a_track_it_shows_nothing_and_a_tap_does_nothing()
    {
        _scene.SetCoins(300f);
        // Refresh runs without a prior Initialize, so it must cope with a missing track: the label
        // keeps its empty text and nothing is logged at warning level or above.
        _row.Refresh();
        var told = 0;
        _row.OnUpdate += () => told++;
        _scene.Tap(_row.UpdateBtn);

        Assert.Equal("", _row.PriceTxt.Text);
        Assert.Equal(0, told);
        Assert.Equal(300f, _scene.Currency.GetCurrency(СurrencyType.Coins));
        Assert.DoesNotContain(_log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_tap_on_a_row_drawn_before_the_coins_ran_short_buys_nothing_and_redraws_it()
    {
        _scene.SetCoins(300f);
        _row.Initialize(_scene.Track(UpdateType.FarmCapacity));
        _scene.SetCoins(100f); // the row does not follow the balance: it still offers the level
        Assert.True(_row.UpdateBtn.Interactable);
        var told = 0;
        _row.OnUpdate += () => told++;

        // The tap compares the price with the current balance, not with the drawn state: 100 is
        // under 250, so nothing is paid and the redraw disables the button.
        _scene.Tap(_row.UpdateBtn);

        Assert.Equal(0, told);
        Assert.Equal(2, _scene.Track(UpdateType.FarmCapacity).Level);
        Assert.Equal(100f, _scene.Currency.GetCurrency(СurrencyType.Coins));
        Assert.Equal(("100/250", false), (_row.PriceTxt.Text, _row.UpdateBtn.Interactable));
    }
}
