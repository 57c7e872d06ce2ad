using System.Numerics;

namespace Skyhaul.Platform.Ui;

/// <summary>
/// One graphic as the layout pass placed it, in draw order: its rectangle in its own units (relative to the
/// pivot, y up), the matrix from those units to window pixels (row vectors, origin top left), the alpha of
/// the canvas groups above it, and whether pointers can hit it.
/// </summary>
public readonly record struct UiDrawItem(Graphic Graphic, Canvas Canvas, Matrix3x2 ToScreen, Rect Rect, float Alpha, bool Hittable)
{
    /// <summary>Window pixels per canvas unit along the element's x axis (includes every scale above it).</summary>
    public float PixelScale => new Vector2(ToScreen.M11, ToScreen.M12).Length();

    /// <summary>The element's turn on screen in degrees, clockwise as drawn (y down).</summary>
    public float RotationDegrees => MathF.Atan2(ToScreen.M12, ToScreen.M11) * Mathf.Rad2Deg;
}
