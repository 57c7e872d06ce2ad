using Skyhaul.Platform;

namespace Skyhaul.Desktop.Demo;

/// <summary>The demo's 3D part: ground, shapes, a trigger zone, a ribbon line, particles and the camera rig.</summary>
internal static class DemoWorld
{
    public static void Build(GameHost host)
    {
    }
}
