using System.Numerics;
using Skyhaul.Game.Hud;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Content.Hud;

/// <summary>
/// The shell every popup shares: its own canvas above the HUD, a dimmed backdrop that takes the taps meant for what
/// lies below, and a window with a title and a close button, centred unless placed otherwise. In a narrow canvas a
/// window given a narrow height spans the width, less a margin, below the HUD's top rows.
/// </summary>
internal static class PopupBuild
{
    private const int PopupOrder = 20;

    /// <summary>Where a window's top sits in a narrow canvas: under the three rows of the HUD's top band.</summary>
    public const float NarrowTop = -240f;

    public static T Shell<T>(string name, string title, Vector2 windowSize, out RectTransform window, out Button close,
        RectPlacement? placement = null, float? narrowHeight = null)
        where T : UIPanel, new()
    {
        var canvas = UiBuild.Canvas(name, null, PopupOrder);
        var root = canvas.Transform;
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        UiBuild.Image(UiBuild.Stretch("Backdrop", root), HudStyle.Backdrop, hits: true);

        window = UiBuild.Rect("Window", root, UiBuild.Centre, Vector2.Zero, windowSize);
        placement?.ApplyTo(window);
        if (narrowHeight is { } height)
        {
            UiBuild.WhenNarrow(window, new RectPlacement(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, NarrowTop),
                new Vector2(-40f, height)));
        }

        UiBuild.Image(window, HudStyle.Window, HudStyle.Rounded, hits: true);
        var heading = UiBuild.Label("Title", window, UiBuild.TopCentre, new Vector2(0f, -14f), new Vector2(0f, 56f), title,
            HudStyle.Title, HudStyle.Ink, bold: true);
        UiBuild.StretchAcross((RectTransform)heading.Transform, -14f, 56f, 80f);
        close = UiBuild.Button("CloseButton", window, UiBuild.TopRight, new Vector2(-14f, -14f), new Vector2(56f, 56f), HudStyle.Close,
            HudStyle.Circle, "X", HudStyle.Heading);

        var panel = canvas.GameObject.AddComponent<T>();
        panel._canvas = group;
        panel._canvasRaycaster = canvas.GetComponent<GraphicRaycaster>()!;
        return panel;
    }
}
