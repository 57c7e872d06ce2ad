using Skyhaul.Platform;

namespace Skyhaul.Desktop.Ui;

/// <summary>Draws the canvases of a host over the 3D world.</summary>
internal sealed class UiRenderer
{
    public void Load()
    {
    }

    public void Draw(GameHost host)
    {
    }

    public void Unload()
    {
    }
}
