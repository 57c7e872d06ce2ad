/*
 * Builds the menu UI in code, one private builder per screen, all called from Build with the same
 * root. A builder makes its canvas, adds the screen component to it, and only then makes the
 * widgets, because the buttons take the screen's methods as click handlers and some labels are
 * stored in its fields. ClosedCanvas, Panel, Button and Entry hold what the builders share.
 * Nothing is kept in static state, so what links the results is the object tree and the listeners.
 */
using System.Numerics;
using Skyhaul.Game.Content.Hud;
using Skyhaul.Game.Shell;
using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Content.Shell;

/// <summary>
/// The five menu screens, each a canvas of its own below the facade, with their buttons bound to the screens'
/// handlers. The main menu plays its opening show at its first frame; the other screens start closed.
/// </summary>
internal static class MenuScreensContent
{
    /// <summary>
    /// One order serves all the canvases, so it does not rank one menu screen above another.
    /// </summary>
    private const int ScreenOrder = 20;
    private static readonly Vector2 ButtonSize = new(320f, 84f);
    private static readonly Vector2 CornerSize = new(220f, 72f);

    /// <summary>
    /// The facade is returned without being given any screen: the builders only place their
    /// canvases below the same root, so a new screen needs a call here and that same parent.
    /// </summary>
    public static UIFacade Build(Transform root)
    {
        var facade = root.GameObject.AddComponent<UIFacade>();
        MainMenu(root);
        Gameplay(root);
        LevelComplete(root);
        LevelFailed(root);
        Currency(root);
        return facade;
    }

    private static void MainMenu(Transform root)
    {
        // Made directly rather than through ClosedCanvas, so this screen is not switched off.
        var canvas = UiBuild.Canvas("MainMenuScreen", root, ScreenOrder);
        var screen = canvas.GameObject.AddComponent<MainMenuScreen>();

        // Takes the taps that miss the button, so nothing behind the menu reacts.
        UiBuild.Stretch("TapCatcher", canvas.Transform).GameObject.AddComponent<NonDrawingGraphic>();

        var title = UiBuild.Label("Title", canvas.Transform, UiBuild.TopCentre, new Vector2(0f, -150f), new Vector2(700f, 120f),
            "SKYHAUL", 84, HudStyle.Ink, bold: true);
        var titleScale = title.GameObject.AddComponent<UIScale>();
        titleScale.useThisTransform = true;

        var start = Button("StartButton", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 140f), ButtonSize, HudStyle.Buy, "PLAY", 36,
            screen.StartGameButton);
        // The group sits on the button itself, so it covers the caption too, and it is in place
        // before the fade is added.
        start.GameObject.AddComponent<CanvasGroup>();
        var startFade = start.GameObject.AddComponent<UIFade>();

        var show = canvas.GameObject.AddComponent<UIAnimationSequence>();
        // The entries bind to the two components made above, so those must exist first: the
        // title's scaling gets a delay of 0.1, the button's fade 0.25.
        show.openSequence = new[] { Entry(0.1f, titleScale.Play), Entry(0.25f, startFade.Play) };
        // StartCalls invokes its event once, in Start, so the listener has to be added while the
        // scene is being built; one added later would miss the call.
        canvas.GameObject.AddComponent<StartCalls>().calls.AddListener(show.PlayOpenSequence);
    }

    private static void Gameplay(Transform root)
    {
        var canvas = ClosedCanvas("GameplayScreen", root);
        var screen = canvas.GameObject.AddComponent<GameplayScreen>();

        var skip = Button("SkipButton", canvas.Transform, UiBuild.TopRight, new Vector2(-24f, -24f), CornerSize, HudStyle.Action, "SKIP", 28,
            screen.SkipLevel);
        // A child of the skip button, so the note moves and scales with it.
        var note = UiBuild.Label("SkipNote", skip.Transform, new Vector2(0.5f, 0f), new Vector2(0f, -48f), new Vector2(220f, 40f),
            "+1 level", HudStyle.Small + 7, HudStyle.Gold, bold: true);
        var floating = note.GameObject.AddComponent<ButtonFloatingText>();
        // Equal to the note's own y of -48 above; change the two together.
        floating.slideOutYPosition = -48f;
        // A second listener on the same click: Button has already bound SkipLevel, and this adds
        // to it.
        skip.OnClick.AddListener(floating.Show);

        Button("RestartButton", canvas.Transform, UiBuild.TopLeft, new Vector2(24f, -24f), CornerSize, HudStyle.Close, "RESTART", 28,
            screen.RestartButton);
    }

    private static void LevelComplete(Transform root)
    {
        var canvas = ClosedCanvas("LevelCompleteScreen", root);
        var screen = canvas.GameObject.AddComponent<LevelCompleteScreen>();
        var panel = Panel(canvas.Transform, "LEVEL COMPLETE", HudStyle.Buy);

        // The screen reaches this label only through the field set here; the text is what shows
        // until something replaces it.
        screen.levelText = UiBuild.Label("Level", panel, UiBuild.TopCentre, new Vector2(0f, -120f), new Vector2(400f, 50f),
            "level 1", HudStyle.Heading, HudStyle.Ink);
        UiBuild.Image("Coin", panel, UiBuild.Centre, new Vector2(-45f, 10f), new Vector2(56f, 56f), HudStyle.Gold, HudStyle.Coin);
        screen.coinsCollectedText = UiBuild.Label("Coins", panel, UiBuild.Centre, new Vector2(50f, 10f), new Vector2(120f, 60f),
            "100", HudStyle.Counter, HudStyle.White, TextAnchor.MiddleLeft, bold: true);

        Button("ContinueButton", panel, new Vector2(0.5f, 0f), new Vector2(0f, 40f), ButtonSize, HudStyle.Buy, "CONTINUE", 32,
            screen.ContinueButton);
    }

    private static void LevelFailed(Transform root)
    {
        var canvas = ClosedCanvas("LevelFailedScreen", root);
        var screen = canvas.GameObject.AddComponent<LevelFailedScreen>();
        // The button below goes inside the returned panel, not on the canvas, so its offset counts
        // from the panel's bottom edge.
        var panel = Panel(canvas.Transform, "LEVEL FAILED", HudStyle.Alert);

        Button("RestartButton", panel, new Vector2(0.5f, 0f), new Vector2(0f, 40f), ButtonSize, HudStyle.Close, "RESTART", 32,
            screen.RestartButton);
    }

    private static void Currency(Transform root)
    {
        var canvas = ClosedCanvas("CurrencyScreen", root);
        var screen = canvas.GameObject.AddComponent<CurrencyScreen>();
        var plate = UiBuild.Rect("Balance", canvas.Transform, UiBuild.TopCentre, new Vector2(0f, -24f), new Vector2(220f, 64f));
        UiBuild.Image(plate, HudStyle.Plate, HudStyle.Rounded);
        UiBuild.Image("Coin", plate, UiBuild.LeftMiddle, new Vector2(10f, 0f), new Vector2(48f, 48f), HudStyle.Gold, HudStyle.Coin);
        // The offset of 68 is the coin's 10 plus its width of 48 plus a gap of 10, so a wider coin
        // means moving the label.
        screen.currencyAmountText = UiBuild.Label("Amount", plate, UiBuild.LeftMiddle, new Vector2(68f, 0f), new Vector2(140f, 56f),
            "0", HudStyle.Counter, HudStyle.White, bold: true);
    }

    // Laid out closed: canvas and hit-test off until the facade opens the screen.
    private static Canvas ClosedCanvas(string name, Transform root)
    {
        var canvas = UiBuild.Canvas(name, root, ScreenOrder);
        canvas.Enabled = false;
        // Relies on UiBuild.Canvas having added a raycaster; without one this line throws. The
        // object itself stays active, so opening the screen means enabling both components again.
        canvas.GetComponent<GraphicRaycaster>()!.Enabled = false;
        return canvas;
    }

    /// <summary>
    /// Returns the window so that callers can parent their own content to it.
    /// </summary>
    private static RectTransform Panel(Transform parent, string heading, Color headingColor)
    {
        // Created before the window so that it lies behind it, and set to take hits so that taps
        // beside the window stop here.
        UiBuild.Image(UiBuild.Stretch("Dim", parent), HudStyle.Backdrop, hits: true);
        var panel = UiBuild.Rect("Panel", parent, UiBuild.Centre, Vector2.Zero, new Vector2(520f, 380f));
        UiBuild.Image(panel, HudStyle.Window, HudStyle.Rounded);
        UiBuild.Label("Heading", panel, UiBuild.TopCentre, new Vector2(0f, -30f), new Vector2(480f, 60f),
            heading, HudStyle.Title, headingColor, bold: true);
        return panel;
    }

    /// <summary>A captioned button bound to its screen's handler, its content shrinking while held.</summary>
    private static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        string caption, int captionSize, Action handler)
    {
        var button = UiBuild.Button(name, parent, anchor, position, size, color, caption: caption, captionSize: captionSize);
        button.OnClick.AddListener(handler);
        // The content is the button's whole transform, so its caption and any child added later
        // shrink with it.
        button.GameObject.AddComponent<ButtonAnimationController>().content = button.Transform;
        return button;
    }

    /// <summary>
    /// Pairs a delay with one call; the listener goes onto the event that the new entry already
    /// carries.
    /// </summary>
    private static UIAnimationSequence.AnimationData Entry(float delay, Action call)
    {
        var entry = new UIAnimationSequence.AnimationData { delay = delay };
        entry.action.AddListener(call);
        return entry;
    }
}
