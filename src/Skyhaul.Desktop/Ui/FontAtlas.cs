using Raylib_cs;

namespace Skyhaul.Desktop.Ui;

/// <summary>One loaded font at one pixel size, with a codepoint to glyph lookup built once.</summary>
internal sealed unsafe class FontAtlas
{
    private readonly Dictionary<int, int> _glyphs = new();
    private readonly int _fallback;

    public FontAtlas(Font font, bool owned)
    {
        Font = font;
        Owned = owned;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            _glyphs[font.Glyphs[i].Value] = i;
        }

        _fallback = _glyphs.TryGetValue('?', out var q) ? q : 0;
    }

    public Font Font { get; }

    /// <summary>False for raylib's built-in font, which raylib unloads itself.</summary>
    public bool Owned { get; }

    public int GlyphIndex(int codepoint) => _glyphs.TryGetValue(codepoint, out var i) ? i : _fallback;

    /// <summary>How far the pen moves after the glyph, at <paramref name="pixelSize"/>.</summary>
    public float Advance(int index, float pixelSize)
    {
        var glyph = Font.Glyphs[index];
        var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width;
        return advance * pixelSize / Font.BaseSize;
    }

    /// <summary>Draws one glyph with its em box's top left at the pen position, as raylib's own text drawing does.</summary>
    public void Draw(int index, float x, float top, float pixelSize, Color tint)
    {
        var scale = pixelSize / Font.BaseSize;
        var glyph = Font.Glyphs[index];
        var rec = Font.Recs[index];
        float pad = Font.GlyphPadding;
        var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2f * pad, rec.Height + 2f * pad);
        var dest = new Rectangle(x + (glyph.OffsetX - pad) * scale, top + (glyph.OffsetY - pad) * scale,
            source.Width * scale, source.Height * scale);
        Raylib.DrawTexturePro(Font.Texture, source, dest, default, 0f, tint);
    }
}
