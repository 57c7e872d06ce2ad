namespace Skyhaul.Platform.Ui;

public enum ScreenMatchMode
{
    /// <summary>Blend between matching the width (0) and the height (1) by <see cref="CanvasScaler.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,

    /// <summary>Scale by the smaller of the two ratios, so the whole reference layout always fits.</summary>
    Expand,

    /// <summary>Scale by the larger of the two ratios.</summary>
    Shrink,
}
