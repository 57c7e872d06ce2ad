/*
 * Draws the named shapes that need no image file, straight from raylib primitives scaled to the
 * rectangle given. Draw picks the shape by sprite name, and ImageDrawer calls it for built-in
 * names and, with null, for image files that could not be loaded. Triangle also serves
 * ImageDrawer's radial fans. Nothing is kept between calls, so the calls only need to happen while
 * a frame is being drawn.
 */
using System.Numerics;
using Raylib_cs;

namespace Skyhaul.Desktop.Ui;

/// <summary>The built-in sprite shapes, drawn into a pixel rectangle of the current draw frame (y down).</summary>
internal static class Shapes
{
    public static void Draw(string? sprite, Rectangle r, Color color)
    {
        switch (sprite)
        {
            case null or "" or "square":
                Raylib.DrawRectangleRec(r, color);
                break;
            case "rounded":
                Rounded(r, color);
                break;
            case "circle":
                Ellipse(r, color);
                break;
            case "coin":
                Coin(r, color);
                break;
            case "arrow":
                Arrow(r, color);
                break;
            case "finger":
                Finger(r, color);
                break;
            case "gear":
                Gear(r, color);
                break;
            // An unknown name still shows as a plain rectangle instead of vanishing.
            default:
                Raylib.DrawRectangleRec(r, color);
                break;
        }
    }

    public static void Rounded(Rectangle r, Color color)
    {
        var shortSide = MathF.Min(r.Width, r.Height);
        // An empty rectangle must leave here, because the short side is the divisor below.
        if (shortSide <= 0f)
        {
            return;
        }

        // Corners of about a quarter of the short side, never more than 16 pixels.
        var radius = MathF.Min(shortSide * 0.25f, 16f);
        // Raylib takes roundness as a fraction of half the short side, hence the conversion: a
        // short side of 40 gives radius 10 and roundness 0.5, while 100 is capped at radius 16 and
        // gives 0.32.
        Raylib.DrawRectangleRounded(r, 2f * radius / shortSide, 8, color);
    }

    /// <summary>A triangle whatever the winding of its corners.</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // Raylib wants counter-clockwise corners as seen on screen (y down).
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        // Raylib culls triangles wound the other way, so those get two corners swapped. With a
        // (0,0), b (0,10) and c (10,0) the cross product is -100, already counter-clockwise on
        // screen.
        if (cross < 0f)
        {
            Raylib.DrawTriangle(a, b, c, color);
        }
        else
        {
            Raylib.DrawTriangle(a, c, b, color);
        }
    }

    /// <summary>
    /// DrawEllipse takes a whole-pixel centre, so the centre is rounded while the radii keep their
    /// fractions.
    /// </summary>
    private static void Ellipse(Rectangle r, Color color) =>
        Raylib.DrawEllipse((int)MathF.Round(r.X + r.Width * 0.5f), (int)MathF.Round(r.Y + r.Height * 0.5f), r.Width * 0.5f, r.Height * 0.5f, color);

    private static void Coin(Rectangle r, Color tint)
    {
        var centre = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        var radius = MathF.Min(r.Width, r.Height) * 0.5f;
        // Painted back to front: a dark disc whose edge stays visible as the rim, a lighter face,
        // then a ring in the rim colour. A white tint leaves these colours unchanged.
        Raylib.DrawCircleV(centre, radius, Multiply(new Color(214, 148, 20, 255), tint));
        Raylib.DrawCircleV(centre, radius * 0.82f, Multiply(new Color(255, 204, 51, 255), tint));
        Raylib.DrawRing(centre, radius * 0.5f, radius * 0.62f, 0f, 360f, 24, Multiply(new Color(214, 148, 20, 255), tint));
    }

    private static void Arrow(Rectangle r, Color color)
    {
        // Points up the element; a turned element turns it.
        var midX = r.X + r.Width * 0.5f;
        var headBase = r.Y + r.Height * 0.5f;
        Triangle(new Vector2(midX, r.Y), new Vector2(r.X, headBase), new Vector2(r.X + r.Width, headBase), color);
        var stem = r.Width * 0.36f;
        // The stem starts one pixel inside the head so no seam shows between them, and the extra
        // pixel of height keeps its end on the rectangle's bottom edge.
        Raylib.DrawRectangleRec(new Rectangle(midX - stem * 0.5f, headBase - 1f, stem, r.Height * 0.5f + 1f), color);
    }

    private static void Finger(Rectangle r, Color color)
    {
        // A pointing hand: a raised finger over a rounded palm.
        var w = r.Width;
        var h = r.Height;
        var finger = new Rectangle(r.X + w * 0.3f, r.Y, w * 0.24f, h * 0.62f);
        Raylib.DrawRectangleRounded(finger, 1f, 8, color);
        var palm = new Rectangle(r.X + w * 0.18f, r.Y + h * 0.42f, w * 0.7f, h * 0.58f);
        Raylib.DrawRectangleRounded(palm, 0.5f, 8, color);
        Raylib.DrawCircleV(new Vector2(r.X + w * 0.2f, r.Y + h * 0.62f), w * 0.14f, color);
    }

    private static void Gear(Rectangle r, Color color)
    {
        var centre = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        var radius = MathF.Min(r.Width, r.Height) * 0.5f;
        const int teeth = 8;
        for (var i = 0; i < teeth; i++)
        {
            var angle = i * 360f / teeth;
            var tooth = new Rectangle(centre.X, centre.Y, radius * 0.38f, radius * 2f);
            // The origin is half the bar's size, so each bar turns about its own middle, placed at
            // the gear's centre, and sticks out of the disc at both ends.
            Raylib.DrawRectanglePro(tooth, new Vector2(radius * 0.19f, radius), angle, color);
        }

        Raylib.DrawCircleV(centre, radius * 0.78f, color);
        // The hub is a translucent black disc, not a hole; its alpha follows the tint's, so it
        // fades with the gear (255 gives 89).
        Raylib.DrawCircleV(centre, radius * 0.32f, new Color(0, 0, 0, (int)(color.A * 0.35f)));
    }

    /// <summary>
    /// Channels multiply as ints, so the product cannot overflow a byte; 255 is neutral and the
    /// division truncates: 214 by 128 gives 107.
    /// </summary>
    private static Color Multiply(Color a, Color b) =>
        new(a.R * b.R / 255, a.G * b.G / 255, a.B * b.B / 255, a.A * b.A / 255);
}
