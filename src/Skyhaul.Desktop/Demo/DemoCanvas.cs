using Skyhaul.Platform;

namespace Skyhaul.Desktop.Demo;

/// <summary>The demo's canvas: the joystick, a button and a fill bar.</summary>
internal static class DemoCanvas
{
    public static void Build(GameHost host)
    {
    }
}
