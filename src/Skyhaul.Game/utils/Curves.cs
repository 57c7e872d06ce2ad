using Skyhaul.Platform.Animation;

namespace Skyhaul.Game.Utils;

/// <summary>Ready-made two-key curves over time 0 to 1, shared instances and factories for fresh ones.</summary>
public static class Curves
{
    public static readonly AnimationCurve straight = CreateStraightCurve();
    public static readonly AnimationCurve linear = CreateLinearCurve();
    public static readonly AnimationCurve smooth = CreateSmoothCurve();
    public static readonly AnimationCurve easeIn = CreateEaseInCurve();
    public static readonly AnimationCurve easeOut = CreateEaseOutCurve();

    /// <summary>Holds <paramref name="height"/> throughout.</summary>
    public static AnimationCurve CreateStraightCurve(float height = 1f) =>
        new(new Keyframe(0f, height, 0f, 0f), new Keyframe(1f, height, 0f, 0f));

    /// <summary>From 0 to <paramref name="height"/> with unit tangents: a straight line only at height 1.</summary>
    public static AnimationCurve CreateLinearCurve(float height = 1f) =>
        new(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(1f, height, 1f, 1f));

    /// <summary>From 0 to <paramref name="height"/>, flat at both ends.</summary>
    public static AnimationCurve CreateSmoothCurve(float height = 1f) =>
        new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, height, 0f, 0f));

    /// <summary>From 0 to <paramref name="height"/>, starting flat.</summary>
    public static AnimationCurve CreateEaseInCurve(float height = 1f) =>
        new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, height, 1f, 1f));

    /// <summary>From 0 to <paramref name="height"/>, ending flat.</summary>
    public static AnimationCurve CreateEaseOutCurve(float height = 1f) =>
        new(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(1f, height, 0f, 0f));
}
