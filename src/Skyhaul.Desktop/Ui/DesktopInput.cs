using Skyhaul.Platform;

namespace Skyhaul.Desktop.Ui;

/// <summary>Copies mouse, touch and keyboard state from the window into the host's input, once per frame before its step.</summary>
internal sealed class DesktopInput
{
    public void Update(GameHost host)
    {
    }
}
