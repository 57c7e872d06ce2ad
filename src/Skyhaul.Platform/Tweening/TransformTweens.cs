/*
 * Builds tweens that read and write one transform property through a pair of closures, and hands
 * them to Tweens, which starts them at once. The start value is read only when the tween begins,
 * after any delay, while the end value is fixed at the call. Starting a tween does not stop an
 * earlier one on the same property: both run, and the later one writes last each frame.
 */
using System.Numerics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Tweening;

/// <summary>Tweens of a transform's position, rotation and scale; the transform is the tween's target.</summary>
public static class TransformTweens
{
    public static Tween DOMove(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(transform, () => transform.Position, v => transform.Position = v, endValue, duration);

    /// <summary>
    /// Writes all three components at each step, so it overrides a single-axis tween started before
    /// it.
    /// </summary>
    public static Tween DOLocalMove(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, endValue, duration);

    // One axis only, so that tweens of the other axes can run alongside.
    public static Tween DOLocalMoveX(this Transform transform, float endValue, float duration) =>
        Tweens.To(transform, () => transform.LocalPosition.X, x => transform.LocalPosition = transform.LocalPosition with { X = x }, endValue, duration);

    /// <summary>
    /// The setter rereads the position at each step, so X and Z keep what other tweens wrote.
    /// </summary>
    public static Tween DOLocalMoveY(this Transform transform, float endValue, float duration) =>
        Tweens.To(transform, () => transform.LocalPosition.Y, y => transform.LocalPosition = transform.LocalPosition with { Y = y }, endValue, duration);

    public static Tween DOLocalMoveZ(this Transform transform, float endValue, float duration) =>
        Tweens.To(transform, () => transform.LocalPosition.Z, z => transform.LocalPosition = transform.LocalPosition with { Z = z }, endValue, duration);

    /// <summary>Turns the world rotation to the Euler angles (degrees), along the shortest arc.</summary>
    public static Tween DORotate(this Transform transform, Vector3 endEulerAngles, float duration) =>
        Tweens.Rotation(transform, () => transform.Rotation, q => transform.Rotation = q, Mathf.Euler(endEulerAngles), duration);

    /// <summary>
    /// From no rotation, 270 degrees about one axis turns 90 degrees the other way.
    /// </summary>
    public static Tween DOLocalRotate(this Transform transform, Vector3 endEulerAngles, float duration) =>
        Tweens.Rotation(transform, () => transform.LocalRotation, q => transform.LocalRotation = q, Mathf.Euler(endEulerAngles), duration);

    /// <summary>Tweens the local scale.</summary>
    public static Tween DOScale(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(transform, () => transform.LocalScale, v => transform.LocalScale = v, endValue, duration);

    /// <summary>
    /// All three axes get the same end value: (1, 2, 1) tweened to 2 ends at (2, 2, 2).
    /// </summary>
    public static Tween DOScale(this Transform transform, float endValue, float duration) =>
        transform.DOScale(new Vector3(endValue), duration);
}
