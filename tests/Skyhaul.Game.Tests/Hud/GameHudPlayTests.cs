using Skyhaul.Game.Economy;
using Skyhaul.Game.Hud;
using Skyhaul.Game.Tests.Content;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;
using Zintar.Game;

namespace Skyhaul.Game.Tests.Hud;

/// <summary>The HUD of the real game scene, played by mouse taps only.</summary>
public sealed class GameHudPlayTests : IDisposable
{
    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    private float Coins => _game.Service<CurrencyController>().GetCurrency(СurrencyType.Coins);

    private void Tap(Component element)
    {
        _game.Host.Input.EventSystem.UpdateLayout();
        var raw = _game.Host.Input.Raw;
        raw.MousePosition = ((RectTransform)element.Transform).ScreenRect.Center;
        raw.MouseDown = true;
        _game.Step();
        raw.MouseDown = false;
        _game.Step();
    }

    [Fact]
    public void A_new_player_buys_every_upgrade_and_collects_the_farm_by_taps()
    {
        var shop = SceneObject.FindObjectOfType<UIUpgradePanel>()!;
        var farm = SceneObject.FindObjectOfType<UIFarmPanel>()!;
        var clock = new ManualClock();
        farm.Clock = clock;
        var tracks = _game.Service<UpdateInfoSettings>();
        _game.Service<CurrencyController>().ChangeCurrency(СurrencyType.Coins, 1000f);

        // The start overlay fades away first; it takes every tap while it is up.
        _game.Wait(3f);
        Tap(SceneObject.FindObjectOfType<UIMainCanvas>()!._openUpgrades);
        _game.Wait(1f);
        foreach (var row in shop.ShipUpdaters)
        {
            Tap(row.UpdateBtn);
        }

        Tap(shop.CloseBtn);
        _game.Wait(0.5f);
        foreach (var row in shop.ShipUpdaters)
        {
            Assert.Equal((row.ItemType, 1), (row.ItemType, tracks.GetUpdateInfoByType(row.ItemType)!.Level));
        }

        // 5 + 20 + 200 + 20 + 150 + 400 coins, and the catch zone took the new backpack size.
        Assert.Equal(205f, Coins);
        Assert.Equal(4, _game.Service<BackpackController>().Storage.MaxSize);

        var site = SceneObject.FindObjectOfType<MainerItem>()!;
        _game.Teleport(site.Transform.Position);

        // Time for the camera to catch up with the craft, so the site's button stands on screen.
        _game.Wait(3f);
        _game.Host.Input.EventSystem.UpdateLayout();
        var button = ((RectTransform)site.OnOpenUIBtn!.Transform).ScreenRect.Center;
        Assert.InRange(button.X, 0f, 1280f);
        Assert.InRange(button.Y, 0f, 720f);
        Tap(site.OnOpenUIBtn!);
        _game.Wait(1f);
        Assert.True(farm.IsShown);
        Tap(farm.CloseBtn);
        _game.Wait(0.5f);

        clock.Advance(90d);
        Tap(site.OnOpenUIBtn!);
        _game.Wait(1f);
        float before = Coins;
        Tap(farm.CollectBtn);

        // Ten coins a minute, capped at ten.
        Assert.InRange(Coins - before, 10f, 10.01f);
        Assert.True(farm.TotalValue < 0.1f);
    }
}
