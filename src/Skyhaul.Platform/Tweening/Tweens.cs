using System.Numerics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Tweening;

/// <summary>Starts and controls tweens on the running host.</summary>
public static class Tweens
{
    /// <summary>Tweens a float from its present value (read when the tween begins) to <paramref name="endValue"/>.</summary>
    public static Tween To(object? target, Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Start(new ValueTween<float>(target, getter, setter, endValue, duration, Interpolators.Float));

    public static Tween To(object? target, Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Start(new ValueTween<Vector2>(target, getter, setter, endValue, duration, Interpolators.Vector2));

    public static Tween To(object? target, Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Start(new ValueTween<Vector3>(target, getter, setter, endValue, duration, Interpolators.Vector3));

    /// <summary>Tweens four components at once; colours convert to and from <see cref="Vector4"/>.</summary>
    public static Tween To(object? target, Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration) =>
        Start(new ValueTween<Vector4>(target, getter, setter, endValue, duration, Interpolators.Vector4));

    /// <summary>Kills every running tween whose target is <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object? target, bool complete = false) => HostOf(target)?.Tweens.Kill(target, complete) ?? 0;

    /// <summary>Kills every tween of the running host; without a host there is nothing to kill.</summary>
    public static void KillAll() => GameHost.Current?.Tweens.KillAll();

    /// <inheritdoc cref="TweenManager.CompleteAll"/>
    public static void CompleteAll() => GameHost.Current?.Tweens.CompleteAll();

    public static bool IsTweening(object? target) => HostOf(target)?.Tweens.IsTweening(target) ?? false;

    internal static Tween Start(Tween tween) => (HostOf(tween.Target) ?? GameHost.Require()).Tweens.Add(tween);

    // A tween on a scene object runs on that object's host; any other target, on the running host.
    private static GameHost? HostOf(object? target) => target is SceneObject sceneObject ? sceneObject.Host : GameHost.Current;

    internal static Tween Rotation(object target, Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        Start(new ValueTween<Quaternion>(target, getter, setter, endValue, duration, Interpolators.Rotation));
}
