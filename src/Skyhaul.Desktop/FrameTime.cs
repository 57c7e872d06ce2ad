namespace Skyhaul.Desktop;

/// <summary>Turns the window's measured frame time into the step the game advances by.</summary>
public static class FrameTime
{
    /// <summary>
    /// Longest step the game takes in one frame. A stall (a dragged window, a breakpoint, a slow disk) must not fire one
    /// huge step that tunnels bodies through colliders or finishes every timer at once.
    /// </summary>
    public const float MaxStep = 0.1f;

    public static float Clamp(float measured)
    {
        // NaN fails every comparison, so it is tested first and treated as no time at all.
        if (float.IsNaN(measured) || measured <= 0f)
            return 0f;
        return measured > MaxStep ? MaxStep : measured;
    }
}
