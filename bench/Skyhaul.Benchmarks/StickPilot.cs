using System.Numerics;
using Skyhaul.Platform.Input;

namespace Skyhaul.Benchmarks;

/// <summary>
/// Flies the craft the way a player does: a finger held on the floating joystick and dragged toward the goal, at
/// full tilt far from it and gently close by. It only writes raw input, so the frame does all the rest.
/// </summary>
internal sealed class StickPilot
{
    private const float StickRadius = 90f;
    private const float SlowDownDistance = 4f;
    private static readonly Vector2 StickCentre = new(640f, 400f);

    private readonly RawInput _raw;
    private bool _pressed;

    public StickPilot(RawInput raw) => _raw = raw;

    /// <summary>Holds the stick toward a ground point (x right, z forward) for the next frame.</summary>
    public void SteerToward(Vector3 from, Vector3 goal)
    {
        // The first frame of a press only places the stick's centre.
        if (!_pressed)
        {
            _raw.MousePosition = StickCentre;
            _raw.MouseDown = true;
            _pressed = true;
            return;
        }

        var offset = new Vector2(goal.X - from.X, goal.Z - from.Z);
        var distance = offset.Length();
        var tilt = distance > 1e-3f ? offset / distance * MathF.Min(1f, distance / SlowDownDistance) : Vector2.Zero;
        _raw.MousePosition = StickCentre + new Vector2(tilt.X, -tilt.Y) * StickRadius;
    }
}
