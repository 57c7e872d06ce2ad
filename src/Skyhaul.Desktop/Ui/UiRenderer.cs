using System.Numerics;
using Raylib_cs;
using Skyhaul.Platform;
using Skyhaul.Platform.Input;
using Skyhaul.Platform.Ui;
using Image = Skyhaul.Platform.Ui.Image;
using RColor = Raylib_cs.Color;

namespace Skyhaul.Desktop.Ui;

/// <summary>
/// Draws the canvases of a host over the 3D world, in the event system's draw order, then the on-screen
/// stick. Each element is drawn in its own pixel frame (translated to its pivot and turned with it), so
/// turned and scaled elements need nothing special.
/// </summary>
internal sealed class UiRenderer
{
    private UiFonts? _fonts;
    private SpriteTextures? _textures;
    private TextDrawer? _text;
    private ImageDrawer? _images;

    /// <summary>Draw only screen canvases, none in the world (part of the bare frame).</summary>
    public bool ScreenOnly { get; set; }

    public void Load()
    {
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        _fonts = new UiFonts(Path.Combine(assets, "fonts"));
        _textures = new SpriteTextures(assets);
        _text = new TextDrawer(_fonts);
        _images = new ImageDrawer(_textures);
    }

    public void Draw(GameHost host)
    {
        if (_text is null || _images is null)
        {
            return;
        }

        // The frame laid the canvases out after LateUpdate; drawing only reads that.
        var items = host.Input.EventSystem.DrawList;
        for (var i = 0; i < items.Count; i++)
        {
            if (ScreenOnly && items[i].Canvas.RenderMode == RenderMode.WorldSpace)
            {
                continue;
            }

            DrawItem(items[i]);
        }

        DrawJoystick(host.Input.Joystick);
    }

    public void Unload()
    {
        _fonts?.Dispose();
        _textures?.Dispose();
        _fonts = null;
        _textures = null;
        _text = null;
        _images = null;
    }

    private static void DrawJoystick(FloatingJoystick stick)
    {
        if (!stick.IsVisible)
        {
            return;
        }

        var r = stick.RadiusPixels;
        Raylib.DrawCircleV(stick.Center, r, new RColor(255, 255, 255, 50));
        Raylib.DrawRing(stick.Center, r - MathF.Max(2f, r * 0.05f), r, 0f, 360f, 48, new RColor(255, 255, 255, 140));
        Raylib.DrawCircleV(stick.Knob, r * 0.45f, new RColor(255, 255, 255, 170));
    }

    private static void DrawMesh(Graphic graphic, Platform.Ui.Rect rect, float sx, float sy, float alpha)
    {
        var mesh = graphic.GetMesh(rect);
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var tint = graphic.TintSource?.CurrentTint ?? Platform.Color.White;
        for (var i = 0; i + 2 < indices.Count; i += 3)
        {
            var a = vertices[indices[i]];
            var b = vertices[indices[i + 1]];
            var c = vertices[indices[i + 2]];
            // Vertex colours blend badly in a flat fill; the first corner's colour stands for the triangle.
            var color = DrawColors.ToRaylib(a.Color * tint, alpha);
            Shapes.Triangle(Pixel(a.Position, sx, sy), Pixel(b.Position, sx, sy), Pixel(c.Position, sx, sy), color);
        }
    }

    private static Vector2 Pixel(Vector2 local, float sx, float sy) => new(local.X * sx, -local.Y * sy);

    private void DrawItem(UiDrawItem item)
    {
        var m = item.ToScreen;
        var sx = new Vector2(m.M11, m.M12).Length();
        var sy = new Vector2(m.M21, m.M22).Length();
        if (sx <= 0f || sy <= 0f || item.Alpha <= 0f)
        {
            return;
        }

        var r = item.Rect;
        var area = new Rectangle(r.X * sx, -(r.Y + r.Height) * sy, r.Width * sx, r.Height * sy);
        var degrees = item.RotationDegrees;
        Rlgl.PushMatrix();
        Rlgl.Translatef(m.M31, m.M32, 0f);
        if (MathF.Abs(degrees) > 0.01f)
        {
            Rlgl.Rotatef(degrees, 0f, 0f, 1f);
        }

        switch (item.Graphic)
        {
            case Image image:
                _images!.Draw(image, area, DrawColors.ToRaylib(image.DrawColor, item.Alpha));
                break;
            case Label label:
                var caret = label.EditedBy is { IsFocused: true } && ((int)(Raylib.GetTime() * 2.0) & 1) == 0;
                _text!.Draw(label, area, sy, item.Alpha, caret);
                break;
            case InputBlocker:
                break;
            default:
                DrawMesh(item.Graphic, r, sx, sy, item.Alpha);
                break;
        }

        Rlgl.PopMatrix();
    }
}
