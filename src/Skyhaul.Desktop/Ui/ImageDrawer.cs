using System.Numerics;
using Raylib_cs;
using Skyhaul.Platform.Ui;
using Image = Skyhaul.Platform.Ui.Image;

namespace Skyhaul.Desktop.Ui;

/// <summary>Draws an image into a pixel rectangle of the current draw frame (y down), cut by its fill.</summary>
internal sealed class ImageDrawer
{
    private const float RadialStepDegrees = 4f;

    private readonly SpriteTextures _textures;

    public ImageDrawer(SpriteTextures textures) => _textures = textures;

    public void Draw(Image image, Rectangle area, Color color)
    {
        if (image.Type != ImageType.Filled)
        {
            DrawSprite(image.Sprite, area, area, color);
            return;
        }

        var fill = image.FillAmount;
        if (fill <= 0f)
        {
            return;
        }

        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
            {
                var width = area.Width * fill;
                var x = image.FillOrigin == 1 ? area.X + area.Width - width : area.X;
                DrawSprite(image.Sprite, area, new Rectangle(x, area.Y, width, area.Height), color);
                break;
            }

            case FillMethod.Vertical:
            {
                // Origin 0 fills from the bottom, which is the larger y on screen.
                var height = area.Height * fill;
                var y = image.FillOrigin == 1 ? area.Y : area.Y + area.Height - height;
                DrawSprite(image.Sprite, area, new Rectangle(area.X, y, area.Width, height), color);
                break;
            }

            default:
                Radial(image, area, fill, color);
                break;
        }
    }

    /// <summary>Draws the sprite laid out over <paramref name="full"/>, showing only the part inside <paramref name="shown"/>.</summary>
    private void DrawSprite(string? sprite, Rectangle full, Rectangle shown, Color color)
    {
        if (sprite is not null && SpriteTextures.IsFile(sprite) && _textures.TryGet(sprite, out var texture))
        {
            var u = (shown.X - full.X) / full.Width;
            var v = (shown.Y - full.Y) / full.Height;
            var source = new Rectangle(u * texture.Width, v * texture.Height, shown.Width / full.Width * texture.Width,
                shown.Height / full.Height * texture.Height);
            Raylib.DrawTexturePro(texture, source, shown, default, 0f, color);
            return;
        }

        // Built-in shapes are drawn into the part shown: a shorter bar keeps its rounded ends.
        Shapes.Draw(SpriteTextures.IsFile(sprite ?? string.Empty) ? null : sprite, shown, color);
    }

    private static void Radial(Image image, Rectangle area, float fill, Color color)
    {
        var centre = new Vector2(area.X + area.Width * 0.5f, area.Y + area.Height * 0.5f);
        // Screen angles: 0 points right and they grow clockwise, because y runs down.
        var start = (image.FillOrigin & 3) switch
        {
            0 => 90f,
            1 => 0f,
            2 => 270f,
            _ => 180f,
        };
        var sweep = 360f * fill * (image.FillClockwise ? 1f : -1f);
        if (image.Sprite is "circle" or "coin")
        {
            var radius = MathF.Min(area.Width, area.Height) * 0.5f;
            Raylib.DrawCircleSector(centre, radius, MathF.Min(start, start + sweep), MathF.Max(start, start + sweep), 48, color);
            return;
        }

        // Any other sprite: a fan over the rectangle.
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / RadialStepDegrees));
        var previous = OnEdge(area, centre, start);
        for (var i = 1; i <= steps; i++)
        {
            var next = OnEdge(area, centre, start + sweep * i / steps);
            Shapes.Triangle(centre, previous, next, color);
            previous = next;
        }
    }

    /// <summary>Where a ray from the centre at the angle leaves the rectangle.</summary>
    private static Vector2 OnEdge(Rectangle area, Vector2 centre, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var halfW = area.Width * 0.5f;
        var halfH = area.Height * 0.5f;
        var tx = MathF.Abs(direction.X) > 1e-6f ? halfW / MathF.Abs(direction.X) : float.PositiveInfinity;
        var ty = MathF.Abs(direction.Y) > 1e-6f ? halfH / MathF.Abs(direction.Y) : float.PositiveInfinity;
        return centre + direction * MathF.Min(tx, ty);
    }
}
