/*
 * Puts the in-game HUD together on two canvases and returns its pieces in a HudLayout. Build makes
 * the widgets through one private method each, and every method adds a component and fills its
 * fields with the labels, bars and images it has just made. Order matters in two places: the coin
 * counter must exist before the fly-in that targets it, and the upgrade button before the shop,
 * which receives the button's badge and finger. Build opens no construction scope of its own,
 * unlike CheatPanel.Build, so it belongs inside a scene's build.
 */
using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Game.Hud;
using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Content.Hud;

/// <summary>
/// Builds the game's HUD into the scene being built: counters and bars along the top, the upgrade button bottom left,
/// the coin fly-in, and the three popups above it all. The coin counter has a canvas of its own above the popups, so
/// the balance stays in view, undimmed, while the shop is open. In a narrow window the level and health move down a
/// row and the backpack goes to the right edge under the gear, leaving the top row to the coins. Its components get
/// their services from the scene's container like any other scene component.
/// </summary>
public static class GameHud
{
    private const int HudOrder = 10;

    /// <summary>Above the popups (20), below the developer panel (30).</summary>
    private const int CoinCounterOrder = 25;

    // One row of the top band, in canvas units.
    private const float Row = 84f;
    /// <summary>
    /// Both pools are created in full while the HUD is built, so these are the numbers of icon
    /// objects that exist from the start.
    /// </summary>
    private const int CoinPoolSize = 12;
    private const int ExpPoolSize = 4;

    public static HudLayout Build()
    {
        var canvas = UiBuild.Canvas("Hud", null, HudOrder);
        var root = canvas.Transform;

        // Only the counter goes on the second canvas; everything else made here hangs from the
        // main one.
        var coins = CoinCounter(UiBuild.Canvas("HudCoins", null, CoinCounterOrder).Transform);
        var experience = ExperienceView(root);
        var health = BarBuild.Bar("HealthBar", root, UiBuild.TopLeft, new Vector2(24f, -104f), new Vector2(300f, 30f), HudStyle.Health, "HP {0}/{1}");
        // The narrow positions of health and experience both drop by the same Row, which keeps the
        // 12 unit gap between them: experience then spans -104 to -176 and health starts at -188.
        UiBuild.WhenNarrow((RectTransform)health.Transform, new Vector2(24f, -104f - Row));
        var backpack = BackpackBar(root);
        var settingsButton = UiBuild.Button("SettingsButton", root, UiBuild.TopRight, new Vector2(-20f, -20f), new Vector2(72f, 72f), HudStyle.Plate, HudStyle.Circle);
        UiBuild.Image("Gear", settingsButton.Transform, UiBuild.Centre, Vector2.Zero, new Vector2(48f, 48f), HudStyle.White, HudStyle.Gear);
        var upgrade = UpgradeButton(root, out var badge, out var finger);
        var flyIn = CoinFlyIn(root, coins);

        var main = canvas.GameObject.AddComponent<UIMainCanvas>();
        main._openUpgrades = upgrade;
        main._openSettings = settingsButton;

        // The shop, farm and settings popups are built here, inside the initializer. The shop's
        // call needs badge and finger, which UpgradeButton has set by now.
        return new HudLayout
        {
            Canvas = canvas,
            MainCanvas = main,
            Coins = coins,
            Experience = experience,
            Backpack = backpack,
            HealthBar = health,
            CoinFlyIn = flyIn,
            Upgrades = ShopPanel.Build(badge, finger),
            Farm = FarmPanelLayout.Build(),
            Settings = SettingsPanelLayout.Build(),
            UpgradeButton = upgrade,
            SettingsButton = settingsButton,
        };
    }

    /// <summary>
    /// The centre sits at -54 because the plate is 68 high: its top is then at -20, level with the
    /// other widgets of the top row.
    /// </summary>
    private static UIMoneyButton CoinCounter(Transform root)
    {
        // Pivot in the middle: the coin fly-in aims at the counter's position.
        var plate = UiBuild.Rect("CoinCounter", root, UiBuild.TopCentre, new Vector2(0f, -54f), new Vector2(250f, 68f), UiBuild.Centre);
        UiBuild.Image(plate, HudStyle.Plate, HudStyle.Rounded);
        UiBuild.Image("Icon", plate, UiBuild.LeftMiddle, new Vector2(10f, 0f), new Vector2(52f, 52f), HudStyle.Gold, HudStyle.Coin);
        var text = UiBuild.Label("Count", plate, UiBuild.LeftMiddle, new Vector2(72f, 0f), new Vector2(166f, 60f), "0",
            HudStyle.Counter, HudStyle.White, TextAnchor.MiddleCenter, bold: true);
        var counter = plate.GameObject.AddComponent<UIMoneyButton>();
        counter._setTxt = text;
        // The first letter of СurrencyType is a Cyrillic С, so the name does not match when typed
        // with a Latin C.
        counter._moneyType = СurrencyType.Coins;
        return counter;
    }

    private static UIExperienceView ExperienceView(Transform root)
    {
        // The 320 width is the 72 badge, a gap of 12 and the 236 bar; changing one means changing
        // the others.
        var group = UiBuild.Rect("Experience", root, UiBuild.TopLeft, new Vector2(20f, -20f), new Vector2(320f, 72f));
        UiBuild.WhenNarrow(group, new Vector2(20f, -20f - Row));
        var badge = UiBuild.Rect("LevelBadge", group, UiBuild.LeftMiddle, Vector2.Zero, new Vector2(72f, 72f));
        UiBuild.Image(badge, HudStyle.Experience, HudStyle.Circle);
        var level = UiBuild.Label(UiBuild.Stretch("Level", badge), "0", HudStyle.Counter, HudStyle.White, bold: true);
        var bar = BarBuild.Bar("ExpBar", group, UiBuild.LeftMiddle, new Vector2(84f, 0f), new Vector2(236f, 30f), HudStyle.Experience, "{0}/{1}");
        var view = group.GameObject.AddComponent<UIExperienceView>();
        view._levelTxt = level;
        view._progress = bar;
        return view;
    }

    private static UICapacityProgress BackpackBar(Transform root)
    {
        // The 112 on the right clears the gear button, which takes 20 + 72 = 92, and leaves a gap
        // of 20.
        var group = UiBuild.Rect("Backpack", root, UiBuild.TopRight, new Vector2(-112f, -20f), new Vector2(290f, 72f));
        // In a narrow window the gear is above rather than beside it, so the right margin shrinks
        // to 20. The gear ends at -92 and the backpack starts at -104.
        UiBuild.WhenNarrow(group, new Vector2(-20f, -20f - Row));
        UiBuild.Image(group, HudStyle.Plate, HudStyle.Rounded);
        UiBuild.Image("Icon", group, UiBuild.LeftMiddle, new Vector2(10f, 0f), new Vector2(52f, 52f), HudStyle.Backpack, HudStyle.Rounded);
        UiBuild.Label("Caption", group, UiBuild.LeftMiddle, new Vector2(10f, 0f), new Vector2(52f, 52f), "BAG", HudStyle.Small, HudStyle.White, bold: true);
        var bar = BarBuild.Bar("Bar", group, UiBuild.LeftMiddle, new Vector2(72f, 0f), new Vector2(206f, 36f), HudStyle.Backpack, "{0}/{1}", "FULL");
        var view = group.GameObject.AddComponent<UICapacityProgress>();
        view.uiProgress = bar;
        return view;
    }

    /// <summary>
    /// The badge and the finger are children of the button, so they move with it. Both are handed
    /// out hidden, and Build passes them on to the shop panel.
    /// </summary>
    private static Button UpgradeButton(Transform root, out GameObject badge, out GameObject finger)
    {
        var button = UiBuild.Button("UpgradeButton", root, UiBuild.BottomLeft, new Vector2(28f, 28f), new Vector2(132f, 132f), HudStyle.Buy);
        var rect = (RectTransform)button.Transform;
        UiBuild.Image("Arrow", rect, UiBuild.Centre, new Vector2(0f, 14f), new Vector2(64f, 64f), HudStyle.White, HudStyle.Arrow);
        UiBuild.Label("Caption", rect, UiBuild.Centre, new Vector2(0f, -40f), new Vector2(132f, 30f), "UPGRADE", HudStyle.Small, HudStyle.White, bold: true);

        // The positive offsets push the badge 12 units out past the button's top right corner.
        var badgeRect = UiBuild.Rect("AffordableBadge", rect, UiBuild.TopRight, new Vector2(12f, 12f), new Vector2(40f, 40f));
        UiBuild.Image(badgeRect, HudStyle.Alert, HudStyle.Circle);
        UiBuild.Label(UiBuild.Stretch("Mark", badgeRect), "!", HudStyle.Heading, HudStyle.White, bold: true);
        badge = badgeRect.GameObject;
        badge.SetActive(false);

        // Beside the button, turned a quarter so it points at it rather than up at nothing.
        var fingerImage = UiBuild.Image("TutorialFinger", rect, UiBuild.TopRight, new Vector2(44f, -26f), new Vector2(84f, 84f), HudStyle.White, HudStyle.Finger);
        // The turn is about the image's top right pivot, so it also swings the square from the
        // left of that point to the right. It ends up 44 to 128 units past the button's right
        // edge, clear of the button.
        fingerImage.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        finger = fingerImage.GameObject;
        finger.SetActive(false);
        return button;
    }

    /// <summary>
    /// The hub and the animator share one stretched object, and the icons of both pools are its
    /// children. The animator finds its start in the From marker and its target through the hub.
    /// </summary>
    private static UICurrencyAnimator CoinFlyIn(Transform root, UIMoneyButton coins)
    {
        var group = UiBuild.Stretch("CoinFlyIn", root);
        // A bare point with no size or image: only its position matters, 30 units below the middle
        // of the screen.
        var from = UiBuild.Rect("From", group, UiBuild.Centre, new Vector2(0f, -30f), Vector2.Zero);
        var hub = group.GameObject.AddComponent<UICurrencyHub>();
        // Only the first of the five slots has a counter on this HUD. The others are null, so
        // whatever reads a slot has to allow for that.
        hub._buttons = new UIMoneyButton?[] { coins, null, null, null, null };

        var animator = group.GameObject.AddComponent<UICurrencyAnimator>();
        animator._fromPosition = from;
        animator._uiCurrencyHub = hub;
        animator._coinInst = Icons(group, "Coin", CoinPoolSize, HudStyle.Gold);
        animator._expInst = Icons(group, "Exp", ExpPoolSize, HudStyle.Experience);
        return animator;
    }

    /// <summary>
    /// Makes count icons at the centre of the parent, named by prefix and index, such as Coin0 to
    /// Coin11. The array holds them in that order.
    /// </summary>
    private static UICurrency[] Icons(Transform parent, string name, int count, Color color)
    {
        var icons = new UICurrency[count];
        for (int i = 0; i < count; i++)
        {
            var rect = UiBuild.Rect(name + i, parent, UiBuild.Centre, Vector2.Zero, new Vector2(44f, 44f));
            // Both pools use the coin shape; only the colour sets experience apart from coins.
            UiBuild.Image(rect, color, HudStyle.Coin);
            var label = UiBuild.Label("Label", rect, UiBuild.Centre, new Vector2(0f, 34f), new Vector2(90f, 24f), "", HudStyle.Small, HudStyle.White, bold: true);
            var icon = rect.GameObject.AddComponent<UICurrency>();
            icon._levelTxt = label;
            // Icons wait hidden, otherwise the whole pool would lie stacked in the middle of the
            // screen.
            rect.GameObject.SetActive(false);
            icons[i] = icon;
        }

        return icons;
    }
}
