namespace Skyhaul.Platform;

/// <summary>Draws a frame; the desktop front end supplies one, headless hosts have none.</summary>
public interface IFrameRenderer
{
    void Render();
}
