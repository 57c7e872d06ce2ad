using System.Numerics;
using Raylib_cs;
using Skyhaul.Platform.Ui;
using FontStyle = Skyhaul.Platform.Ui.FontStyle;
using UiColor = Skyhaul.Platform.Color;

namespace Skyhaul.Desktop.Ui;

/// <summary>
/// Lays a label's runs out in window pixels (wrapping at spaces, aligning each line) and draws them glyph by
/// glyph. Each label keeps its layout (<see cref="Label.RendererCache"/>) until its text, size, style, wrapping
/// width or pixel scale changes; its colours are applied at each draw, so a fading label keeps it too. Layouts
/// reuse their buffers, so drawing text allocates nothing once a label has been drawn.
/// </summary>
internal sealed class TextDrawer
{
    // Where the baseline sits in an em box, and line spacing, for DejaVu Sans.
    private const float Ascent = 0.8f;
    private const float LineSpacing = 1.15f;

    private readonly UiFonts _fonts;
    private List<Glyph> _glyphs = null!;
    private List<Line> _lines = null!;

    public TextDrawer(UiFonts fonts) => _fonts = fonts;

    /// <summary>Text layouts made since the drawer was made (each label's first and each change).</summary>
    public int LayoutsMade { get; private set; }

    /// <summary>Draws the label into a pixel rectangle of the current draw frame (y down).</summary>
    public void Draw(Label label, Rectangle area, float pixelScale, float alpha, bool caret)
    {
        var baseSize = label.FontSize * pixelScale;
        var layout = Cached(label, pixelScale, label.WordWrap ? area.Width : float.PositiveInfinity);
        _glyphs = layout.Glyphs;
        _lines = layout.Lines;
        if (_glyphs.Count == 0 && !caret)
        {
            return;
        }

        var total = 0f;
        foreach (var line in _lines)
        {
            total += line.Height(baseSize);
        }

        var (alignX, alignY) = Fractions(label.Alignment);
        var top = area.Y + (area.Height - total) * alignY;
        var caretX = area.X + area.Width * alignX;
        var caretTop = top;
        var own = label.DrawColor;
        foreach (var line in _lines)
        {
            var height = line.Height(baseSize);
            var left = area.X + (area.Width - line.Width) * alignX;
            var baseline = top + Ascent * MathF.Max(line.MaxSize, 0f);
            for (var i = line.Start; i < line.End; i++)
            {
                var g = _glyphs[i];
                var color = g.RunColor is { } c ? c with { A = c.A * own.A } : own;
                g.Atlas.Draw(g.Index, left + g.X, baseline - Ascent * g.Size, g.Size, DrawColors.ToRaylib(color, alpha));
            }

            caretX = left + line.Width;
            caretTop = top;
            top += height;
        }

        if (caret)
        {
            var color = DrawColors.ToRaylib(label.DrawColor, alpha);
            Raylib.DrawLineEx(new Vector2(caretX + 1f, caretTop), new Vector2(caretX + 1f, caretTop + baseSize), MathF.Max(1f, pixelScale * 1.5f), color);
        }
    }

    private static (float X, float Y) Fractions(TextAnchor anchor)
    {
        var index = (int)anchor;
        return ((index % 3) * 0.5f, (index / 3) * 0.5f);
    }

    private TextLayout Cached(Label label, float pixelScale, float maxWidth)
    {
        var bold = label.FontStyle == FontStyle.Bold;
        if (label.RendererCache is not TextLayout layout)
        {
            layout = new TextLayout();
            label.RendererCache = layout;
        }

        if (layout.Version != label.TextVersion || layout.PixelScale != pixelScale || layout.MaxWidth != maxWidth
            || layout.FontSize != label.FontSize || layout.Bold != bold)
        {
            layout.Version = label.TextVersion;
            layout.PixelScale = pixelScale;
            layout.MaxWidth = maxWidth;
            layout.FontSize = label.FontSize;
            layout.Bold = bold;
            _glyphs = layout.Glyphs;
            _lines = layout.Lines;
            Layout(label, pixelScale, maxWidth, bold);
            LayoutsMade++;
        }

        return layout;
    }

    private void Layout(Label label, float pixelScale, float maxWidth, bool bold)
    {
        _glyphs.Clear();
        _lines.Clear();
        var state = new LineState();
        var runs = label.Runs;
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var size = (run.Size ?? label.FontSize) * pixelScale;
            var color = run.Color;
            var atlas = _fonts.For(size, bold);
            foreach (var rune in run.Text.EnumerateRunes())
            {
                var cp = rune.Value;
                if (cp == '\n')
                {
                    EndLine(ref state);
                    continue;
                }

                if (cp == '\r' || size < 0.5f)
                {
                    continue;
                }

                var index = atlas.GlyphIndex(cp);
                var advance = atlas.Advance(index, size);
                if (state.X + advance > maxWidth && cp != ' ' && state.BreakAt > state.Start)
                {
                    Wrap(ref state);
                }

                _glyphs.Add(new Glyph(atlas, index, state.X, size, color));
                state.X += advance;
                state.MaxSize = MathF.Max(state.MaxSize, size);
                if (cp == ' ')
                {
                    state.BreakAt = _glyphs.Count;
                    state.BreakWidth = state.X - advance;
                }
            }
        }

        EndLine(ref state);
    }

    private void EndLine(ref LineState state)
    {
        _lines.Add(new Line(state.Start, _glyphs.Count, state.X, state.MaxSize));
        state = new LineState { Start = _glyphs.Count };
    }

    // Moves the glyphs after the last space onto a new line.
    private void Wrap(ref LineState state)
    {
        var shift = _glyphs[state.BreakAt].X;
        var lineMax = 0f;
        for (var i = state.Start; i < state.BreakAt; i++)
        {
            lineMax = MathF.Max(lineMax, _glyphs[i].Size);
        }

        _lines.Add(new Line(state.Start, state.BreakAt, state.BreakWidth, lineMax));
        var nextMax = 0f;
        for (var i = state.BreakAt; i < _glyphs.Count; i++)
        {
            var g = _glyphs[i];
            _glyphs[i] = g with { X = g.X - shift };
            nextMax = MathF.Max(nextMax, g.Size);
        }

        state = new LineState { Start = state.BreakAt, X = state.X - shift, MaxSize = nextMax };
    }

    /// <summary>One glyph placed on its line; <paramref name="RunColor"/> is its markup colour, or null for the label's own.</summary>
    private readonly record struct Glyph(FontAtlas Atlas, int Index, float X, float Size, UiColor? RunColor);

    private sealed class TextLayout
    {
        public readonly List<Glyph> Glyphs = new(16);
        public readonly List<Line> Lines = new(1);
        public int Version = -1;
        public float PixelScale;
        public float MaxWidth;
        public int FontSize;
        public bool Bold;
    }

    private readonly record struct Line(int Start, int End, float Width, float MaxSize)
    {
        public float Height(float baseSize) => (End > Start ? MaxSize : baseSize) * LineSpacing;
    }

    private struct LineState
    {
        public int Start;
        public float X;
        public float MaxSize;
        public int BreakAt;
        public float BreakWidth;
    }
}
