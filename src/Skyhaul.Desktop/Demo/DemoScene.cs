using Skyhaul.Platform;

namespace Skyhaul.Desktop.Demo;

/// <summary>A small scene that shows the engine end to end: the world part and the canvas part.</summary>
internal static class DemoScene
{
    public static void Build(GameHost host)
    {
        DemoWorld.Build(host);
        DemoCanvas.Build(host);
    }
}
