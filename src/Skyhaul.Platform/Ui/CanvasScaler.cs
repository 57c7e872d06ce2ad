using System.Numerics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Ui;

/// <summary>
/// How a screen-space canvas scales with the window. Layouts are made for <see cref="ReferenceResolution"/>;
/// a canvas without a scaler follows the default rule (1280x720, the smaller ratio).
/// </summary>
public sealed class CanvasScaler : MonoBehaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1280f, 720f);

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    public ScreenMatchMode MatchMode { get; set; } = ScreenMatchMode.Expand;

    /// <summary>0 matches the width, 1 the height; only for <see cref="ScreenMatchMode.MatchWidthOrHeight"/>.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>Canvas units to window pixels under the default rule.</summary>
    public static float DefaultScaleFactor(Vector2 window) =>
        ScaleFactor(window, DefaultReferenceResolution, ScreenMatchMode.Expand, 0f);

    public float ScaleFactorFor(Vector2 window) => ScaleFactor(window, ReferenceResolution, MatchMode, MatchWidthOrHeight);

    private static float ScaleFactor(Vector2 window, Vector2 reference, ScreenMatchMode mode, float match)
    {
        if (window.X <= 0f || window.Y <= 0f || reference.X <= 0f || reference.Y <= 0f)
        {
            return 1f;
        }

        var rx = window.X / reference.X;
        var ry = window.Y / reference.Y;
        return mode switch
        {
            ScreenMatchMode.Expand => MathF.Min(rx, ry),
            ScreenMatchMode.Shrink => MathF.Max(rx, ry),
            // Blending in log space keeps a 2x wider window and a 2x taller one symmetric.
            _ => MathF.Pow(2f, Mathf.LerpUnclamped(MathF.Log2(rx), MathF.Log2(ry), Mathf.Clamp01(match))),
        };
    }
}
