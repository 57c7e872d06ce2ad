namespace Skyhaul.Platform;

/// <summary>
/// Draws a frame in the host's render phase; the desktop front end supplies one, headless hosts have none.
/// It reads what the frame left (render world, cameras, the UI's draw list) and starts no work of its own.
/// </summary>
public interface IFrameRenderer
{
    void Render();
}
