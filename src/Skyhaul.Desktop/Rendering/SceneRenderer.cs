using Skyhaul.Platform;

namespace Skyhaul.Desktop.Rendering;

/// <summary>Draws the 3D world of a host: meshes, lines and particles, seen from the rendering camera.</summary>
internal sealed class SceneRenderer
{
    public void Load()
    {
    }

    /// <summary>Draws inside BeginDrawing/EndDrawing, before the UI.</summary>
    public void Draw(GameHost host)
    {
    }

    public void Unload()
    {
    }
}
