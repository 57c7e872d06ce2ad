namespace Skyhaul.Platform.Input;

/// <summary>The host's input: the front end writes raw device state, the frame latches it.</summary>
public sealed class InputSystem
{
    internal void Poll()
    {
    }
}
