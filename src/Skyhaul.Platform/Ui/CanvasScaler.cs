using System.Numerics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Ui;

/// <summary>
/// How a screen-space canvas scales with the window. Layouts are made for <see cref="ReferenceResolution"/>;
/// a canvas without a scaler follows the default rule (1280x720, the smaller ratio). On a world-space canvas a
/// scaler makes it grow and shrink with the screen HUD: its size on screen is multiplied by the scaler's factor over
/// the window's height ratio (the camera's perspective already follows the height).
/// </summary>
public sealed class CanvasScaler : MonoBehaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1280f, 720f);

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    public ScreenMatchMode MatchMode { get; set; } = ScreenMatchMode.Expand;

    /// <summary>0 matches the width, 1 the height; only for <see cref="ScreenMatchMode.MatchWidthOrHeight"/>.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>
    /// For <see cref="ScreenMatchMode.Expand"/>: the factor never drops below this share of the height's ratio, so a
    /// tall narrow window keeps type and buttons readable; the layout then gets fewer units across than the
    /// reference (down to the reference's height × the window's aspect / this share). 0, the default, sets no floor.
    /// </summary>
    public float MinHeightShare { get; set; }

    /// <summary>What a world canvas's size on screen is multiplied by in this window (1 at the reference shape).</summary>
    public float WorldFactorFor(Vector2 window) =>
        window.Y > 0f && ReferenceResolution.Y > 0f ? ScaleFactorFor(window) / (window.Y / ReferenceResolution.Y) : 1f;

    /// <summary>Canvas units to window pixels under the default rule.</summary>
    public static float DefaultScaleFactor(Vector2 window) =>
        ScaleFactor(window, DefaultReferenceResolution, ScreenMatchMode.Expand, 0f);

    public float ScaleFactorFor(Vector2 window) => ScaleFactor(window, ReferenceResolution, MatchMode, MatchWidthOrHeight, MinHeightShare);

    /// <summary>Canvas units across the window under this scaler.</summary>
    public float WidthFor(Vector2 window) => window.X / ScaleFactorFor(window);

    private static float ScaleFactor(Vector2 window, Vector2 reference, ScreenMatchMode mode, float match, float minHeightShare = 0f)
    {
        if (window.X <= 0f || window.Y <= 0f || reference.X <= 0f || reference.Y <= 0f)
        {
            return 1f;
        }

        var rx = window.X / reference.X;
        var ry = window.Y / reference.Y;
        return mode switch
        {
            ScreenMatchMode.Expand => MathF.Max(MathF.Min(rx, ry), minHeightShare * ry),
            ScreenMatchMode.Shrink => MathF.Max(rx, ry),
            // Blending in log space keeps a 2x wider window and a 2x taller one symmetric.
            _ => MathF.Pow(2f, Mathf.LerpUnclamped(MathF.Log2(rx), MathF.Log2(ry), Mathf.Clamp01(match))),
        };
    }
}
