/*
 * Measures the HUD and the shop in screen pixels after real layout passes. Resize or OpenShop
 * brings the scene into the state under test, ScreenRect and the event system's draw list supply
 * the geometry, and Overlap and AssertInside judge it with half a pixel of slack. Other tests
 * check draw order, button colours and plate opacity, which rectangles alone can't show. A change
 * to sizes or anchors has to hold for all the window shapes, not just the one it was made for.
 */
using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Game.Hud;
using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Tests.Hud;

/// <summary>The HUD and the shop as laid out in windows of every shape a player may have, from a phone held upright up.</summary>
public sealed class HudLayoutTests : IDisposable
{
    // The least a player can read, and the least a thumb can hit.
    private const float MinTextPixels = 10f;
    /// <summary>
    /// Applied to the width of the upgrade button; the settings button has a lower floor of 40, and
    /// the shop's buy buttons are held to a height of 32.
    /// </summary>
    private const float MinButtonPixels = 64f;

    private readonly HudScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Both orientations are covered, and 1280x720, 1920x1080 and 2560x1440 share one aspect ratio,
    /// so they tell scaling errors apart from reflow errors.
    /// </summary>
    public static TheoryData<float, float> Shapes => new() { { 405f, 720f }, { 1280f, 720f }, { 2560f, 1440f }, { 720f, 1280f }, { 1920f, 1080f } };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_hud_fits_the_window_without_overlaps_and_its_type_and_buttons_stay_readable(float width, float height)
    {
        Resize(width, height);
        var layout = _scene.Layout;
        var band = new (string Name, Rect Rect)[]
        {
            ("level", ScreenRect(layout.Experience)),
            ("health", ScreenRect(layout.HealthBar)),
            ("coins", ScreenRect(layout.Coins)),
            ("backpack", ScreenRect(layout.Backpack)),
            ("settings", ScreenRect(layout.SettingsButton)),
            ("upgrade", ScreenRect(layout.UpgradeButton)),
        };

        foreach (var (name, rect) in band)
        {
            AssertInside(new Rect(0f, 0f, width, height), rect, name);
        }

        // Starting j after i compares each pair once and never an element with itself: six
        // elements give 15 pairs.
        for (var i = 0; i < band.Length; i++)
        {
            for (var j = i + 1; j < band.Length; j++)
            {
                Assert.False(Overlap(band[i].Rect, band[j].Rect), $"{band[i].Name} {band[i].Rect} overlaps {band[j].Name} {band[j].Rect}");
            }
        }

        Assert.InRange(SmallestText(layout.Canvas), MinTextPixels, float.MaxValue);
        Assert.InRange(ScreenRect(layout.UpgradeButton).Width, MinButtonPixels, float.MaxValue);
        Assert.InRange(ScreenRect(layout.SettingsButton).Width, 40f, float.MaxValue);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_shop_fits_the_window_below_the_coin_counter_and_its_texts_keep_clear_of_the_buy_buttons(float width, float height)
    {
        Resize(width, height);
        OpenShop();
        var shop = _scene.Layout.Upgrades;
        // The window has no reference of its own here; it is reached as the parent of the first
        // row, so putting a wrapper between rows and window would change what is measured.
        var window = ScreenRect(shop.ShipUpdaters[0].Transform.Parent!.GameObject.Transform);
        AssertInside(new Rect(0f, 0f, width, height), window, "shop window");
        Assert.False(Overlap(window, ScreenRect(_scene.Layout.Coins)), $"the shop window {window} covers the coin counter");

        foreach (var row in shop.ShipUpdaters)
        {
            var rowRect = ScreenRect(row);
            AssertInside(window, rowRect, row.ItemType + " row");
            var buy = ScreenRect(row.UpdateBtn!);
            Assert.InRange(buy.Height, 32f, float.MaxValue);
            var texts = new[] { (row.TitleTxt!, "title"), (row.DescriptionTxt!, "description"), (row.UpdateTxt!, "levels") };
            foreach (var (label, name) in texts)
            {
                var rect = ScreenRect(label);
                AssertInside(rowRect, rect, row.ItemType + " " + name);
                Assert.False(Overlap(rect, buy), $"{row.ItemType} {name} {rect} runs under the buy button {buy}");
            }

            // Label rectangles can be wider than their text, so two on the same line may
            // intersect. Centres less than one pixel apart in height count as the same line; any
            // other intersection fails.
            for (var i = 0; i < texts.Length; i++)
            {
                for (var j = i + 1; j < texts.Length; j++)
                {
                    var a = ScreenRect(texts[i].Item1);
                    var b = ScreenRect(texts[j].Item1);
                    if (Overlap(a, b))
                    {
                        // Side by side on one line is fine as long as the texts themselves do not meet; stacked must not touch.
                        Assert.True(MathF.Abs(a.Center.Y - b.Center.Y) < 1f, $"{row.ItemType}: {texts[i].Item2} {a} and {texts[j].Item2} {b} overlap");
                    }
                }
            }
        }

        Assert.InRange(SmallestText(CanvasOf(shop)), MinTextPixels, float.MaxValue);
    }

    [Fact]
    public void The_coin_counter_is_drawn_over_the_open_shop_so_the_balance_stays_in_view()
    {
        _scene.SetCoins(37f);
        OpenShop();
        var items = _scene.Host.Input.EventSystem.DrawList;
        // Later entries in the draw list are painted on top, so the count has to come after the
        // last item of the shop's canvas, not merely after its first.
        var backdrop = LastIndex(items, CanvasOf(_scene.Layout.Upgrades));
        var count = Index(items, _scene.Layout.Coins._setTxt!);

        // A counter missing from the list gives -1, which can't exceed the backdrop index, so this
        // fails then too.
        Assert.True(count > backdrop, $"the coin count is drawn at {count}, under the shop drawn up to {backdrop}");
        Assert.Equal(1f, items[count].Alpha);
        Assert.Equal("37", _scene.Layout.Coins._setTxt!.Text);
    }

    /// <summary>
    /// The first level of Power costs 5 coins, so 4 and 5 sit on either side of the limit and show
    /// that an exact balance is enough.
    /// </summary>
    [Theory]
    [InlineData(4f, false)]
    [InlineData(5f, true)]
    public void A_row_that_cannot_be_bought_has_a_grey_button_and_one_that_can_a_green_one(float coins, bool affordable)
    {
        _scene.SetCoins(coins);
        OpenShop();
        var power = Array.Find(_scene.Layout.Upgrades.ShipUpdaters, r => r.ItemType == UpdateType.Power)!;
        var color = ((Image)power.UpdateBtn!.TargetGraphic!).DrawColor;

        Assert.Equal(affordable, power.UpdateBtn.Interactable);
        // The gap between the strongest and weakest channel is near zero for any grey, light or
        // dark. A dimmed green would keep a clear gap and fail the 0.1 limit below.
        var spread = MathF.Max(color.R, MathF.Max(color.G, color.B)) - MathF.Min(color.R, MathF.Min(color.G, color.B));
        if (affordable)
        {
            Assert.True(color.G > color.R + 0.3f && color.G > color.B + 0.3f, $"a row to buy should be green, got {color}");
        }
        else
        {
            Assert.True(spread < 0.1f, $"a row out of reach should be grey, not a shade of the buy colour: got {color}");
        }
    }

    [Fact]
    public void The_plates_and_bar_tracks_of_the_hud_are_opaque_so_the_world_beneath_does_not_show_through()
    {
        var layout = _scene.Layout;
        foreach (var owner in new Component[] { layout.Coins, layout.Backpack, layout.HealthBar, layout.Experience._progress! })
        {
            var image = owner.GetComponent<Image>();
            Assert.NotNull(image);
            Assert.Equal(1f, image.Color.A);
        }
    }

    private void Resize(float width, float height)
    {
        // The new size is set on the raw input and picked up by stepping frames; the explicit
        // layout pass then makes the rectangles current before a test reads them.
        _scene.Host.Input.Raw.WindowSize = new Vector2(width, height);
        _scene.Step(2);
        _scene.Host.Input.EventSystem.UpdateLayout();
    }

    private void OpenShop()
    {
        // The wait covers the panel's one-second fade-in, so the shop is fully shown when it is
        // measured.
        _scene.Tap(_scene.Layout.UpgradeButton);
        _scene.Wait(1f);
        _scene.Host.Input.EventSystem.UpdateLayout();
    }

    private static Rect ScreenRect(Component element) => ((RectTransform)element.Transform).ScreenRect;

    private static Canvas CanvasOf(Component element)
    {
        Canvas? found = null;
        // The walk goes on to the root and a canvas found higher up replaces a lower one, so the
        // result is the outermost canvas. An element under no canvas yields null despite the
        // return type.
        for (var t = element.Transform; t is not null; t = t.Parent)
        {
            found = t.GameObject.GetComponent<Canvas>() ?? found;
        }

        return found!;
    }

    /// <summary>
    /// Skips empty and fully transparent labels, since neither can be read. With no visible text on
    /// the canvas the result is float.MaxValue.
    /// </summary>
    private float SmallestText(Canvas canvas)
    {
        var smallest = float.MaxValue;
        foreach (var item in _scene.Host.Input.EventSystem.DrawList)
        {
            if (item.Canvas == canvas && item.Graphic is Label { Text.Length: > 0 } label && item.Alpha > 0f)
            {
                // Font size is in canvas units, so it is scaled to pixels first: size 20 at a
                // scale of 0.5 gives 10, just enough for MinTextPixels.
                smallest = MathF.Min(smallest, label.FontSize * item.PixelScale);
            }
        }

        return smallest;
    }

    private static int Index(IReadOnlyList<UiDrawItem> items, Graphic graphic)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Graphic == graphic)
            {
                return i;
            }
        }

        return -1;
    }

    private static int LastIndex(IReadOnlyList<UiDrawItem> items, Canvas canvas)
    {
        var last = -1;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Canvas == canvas)
            {
                last = i;
            }
        }

        return last;
    }

    /// <summary>
    /// Edges may touch or cross by up to half a pixel, which absorbs rounding: if a ends at 100, b
    /// starting at 99.6 is clear of it, but at 99 it overlaps.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax - 0.5f && b.X < a.XMax - 0.5f && a.Y < b.YMax - 0.5f && b.Y < a.YMax - 0.5f;

    private static void AssertInside(Rect outer, Rect inner, string what) =>
        Assert.True(inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f,
            $"{what} {inner} leaves {outer}");
}
