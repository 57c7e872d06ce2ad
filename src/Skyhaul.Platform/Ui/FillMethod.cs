namespace Skyhaul.Platform.Ui;

public enum FillMethod
{
    /// <summary>Fills left to right (origin 0) or right to left (origin 1).</summary>
    Horizontal,

    /// <summary>Fills bottom to top (origin 0) or top to bottom (origin 1).</summary>
    Vertical,

    /// <summary>Sweeps round the centre from the bottom (origin 0), right (1), top (2) or left (3).</summary>
    Radial360,
}
