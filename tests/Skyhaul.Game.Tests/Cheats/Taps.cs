using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Tests.Cheats;

/// <summary>Frames of 1/60 s and mouse taps through the event system.</summary>
internal static class Taps
{
    public const float Frame = 1f / 60f;

    public static void Step(GameHost host, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Step(Frame);
        }
    }

    /// <summary>A mouse press and release over the middle of an element, one frame each.</summary>
    public static void Tap(GameHost host, Component element)
    {
        host.Input.EventSystem.UpdateLayout();
        var raw = host.Input.Raw;
        raw.MousePosition = ((RectTransform)element.Transform).ScreenRect.Center;
        raw.MouseDown = true;
        Step(host);
        raw.MouseDown = false;
        Step(host);
    }
}
