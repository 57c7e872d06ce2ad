using Skyhaul.Platform;

namespace Skyhaul.Desktop.Rendering;

/// <summary>Draws the 3D world of a host: meshes, lines and particles, seen from the rendering camera.</summary>
internal sealed class SceneRenderer
{
    // Stands in until the world drawing exists, so the window and its screenshot show something.
    private readonly PlaceholderScene _placeholder = new();

    public void Load()
    {
    }

    /// <summary>Draws inside BeginDrawing/EndDrawing, before the UI.</summary>
    public void Draw(GameHost host)
    {
        _placeholder.Update(host.Clock.UnscaledDeltaTime);
        _placeholder.Draw();
    }

    public void Unload()
    {
    }
}
