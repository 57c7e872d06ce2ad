using System.Numerics;

namespace Skyhaul.Platform.Animation;

/// <summary>
/// The simple transform animation a state plays on its object, from the pose the object had when the animator
/// first ran: a sine bob of the local position, a sine pulse of the scale, and a steady spin.
/// </summary>
public readonly record struct StateMotion
{
    /// <summary>Largest offset of the local position; zero for no bob.</summary>
    public Vector3 Bob { get; init; }

    /// <summary>Bob cycles per second.</summary>
    public float BobFrequency { get; init; }

    /// <summary>Largest share by which the scale grows and shrinks (0.1 swings between 0.9 and 1.1); zero for none.</summary>
    public float Pulse { get; init; }

    /// <summary>Pulse cycles per second.</summary>
    public float PulseFrequency { get; init; }

    /// <summary>Euler degrees per second about the object's own axes; zero for no spin.</summary>
    public Vector3 Spin { get; init; }

    public bool MovesPosition => Bob != Vector3.Zero && BobFrequency != 0f;

    public bool MovesScale => Pulse != 0f && PulseFrequency != 0f;

    public bool MovesRotation => Spin != Vector3.Zero;

    public Vector3 PositionOffset(float time) => Bob * MathF.Sin(2f * MathF.PI * BobFrequency * time);

    public float ScaleFactor(float time) => 1f + Pulse * MathF.Sin(2f * MathF.PI * PulseFrequency * time);

    public Quaternion Rotation(float time) => Mathf.Euler(Spin * time);
}
