using System.Numerics;

namespace Skyhaul.Platform.Input;

/// <summary>
/// One pointer (the mouse or a finger) as latched for this frame. Positions are window pixels with the
/// origin at the top left. A released pointer is reported once, in the frame it came up.
/// </summary>
public readonly record struct PointerSample(int Id, Vector2 Position, bool Held, bool Pressed, bool Released, bool IsTouch)
{
    /// <summary>The id of the mouse pointer; fingers have their own ids from 0 up.</summary>
    public const int MouseId = -1;
}
