using Skyhaul.Game.Content.Hud;
using Skyhaul.Game.Shell;
using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Content;

/// <summary>The transition overlay's template: an opaque screen above everything that catches every pointer while up.</summary>
internal static class Overlay
{
    private const int OverlayOrder = 1000;

    /// <param name="looks">Read when the overlay is built, so the designer's files are read at the first load.</param>
    public static Template<TransitionScreen> Template(Func<Looks> looks) => new("TransitionScreen", () =>
    {
        var canvas = UiBuild.Canvas("TransitionScreen", null, OverlayOrder);
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 1f;
        UiBuild.Image(UiBuild.Stretch("Cover", canvas.Transform), Color.FromHex(looks().Overlay), hits: true);
        UiBuild.Label(UiBuild.Stretch("Title", canvas.Transform), "SKYHAUL", HudStyle.Title, HudStyle.White, bold: true);

        var overlay = canvas.GameObject.AddComponent<TransitionScreen>();
        overlay.canvasGroup = group;
        overlay.graphicRaycaster = canvas.GetComponent<GraphicRaycaster>();
        return overlay;
    });
}
