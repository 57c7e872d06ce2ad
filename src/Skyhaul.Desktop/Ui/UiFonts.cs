using Raylib_cs;
using Skyhaul.Platform.Diagnostics;

namespace Skyhaul.Desktop.Ui;

/// <summary>
/// DejaVu Sans (regular and bold) rasterised at a ladder of sizes, each loaded on first use; text is drawn
/// from the smallest atlas at least as large as asked, so markup sizes stay crisp. Falls back to raylib's
/// built-in font when the font files are missing.
/// </summary>
internal sealed class UiFonts : IDisposable
{
    private static readonly int[] Sizes = { 16, 24, 32, 48, 64, 96, 128 };

    private readonly FontAtlas?[] _regular = new FontAtlas?[Sizes.Length];
    private readonly FontAtlas?[] _bold = new FontAtlas?[Sizes.Length];
    private readonly int[] _codepoints = Codepoints();
    private readonly string _regularPath;
    private readonly string _boldPath;
    private FontAtlas? _builtIn;
    private bool _warned;

    public UiFonts(string folder)
    {
        _regularPath = Path.Combine(folder, "DejaVuSans.ttf");
        _boldPath = Path.Combine(folder, "DejaVuSans-Bold.ttf");
    }

    public FontAtlas For(float pixelSize, bool bold)
    {
        var slot = Sizes.Length - 1;
        for (var i = 0; i < Sizes.Length; i++)
        {
            if (Sizes[i] >= pixelSize)
            {
                slot = i;
                break;
            }
        }

        var atlases = bold ? _bold : _regular;
        return atlases[slot] ??= Load(bold ? _boldPath : _regularPath, Sizes[slot]) ?? BuiltIn();
    }

    public void Dispose()
    {
        Unload(_regular);
        Unload(_bold);
    }

    private static void Unload(FontAtlas?[] atlases)
    {
        for (var i = 0; i < atlases.Length; i++)
        {
            if (atlases[i] is { Owned: true } atlas)
            {
                Raylib.UnloadFont(atlas.Font);
            }

            atlases[i] = null;
        }
    }

    // Printable ASCII, Latin-1 and the few punctuation marks labels tend to use.
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c < 256; c++)
        {
            list.Add(c);
        }

        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713 });
        return list.ToArray();
    }

    private FontAtlas? Load(string path, int size)
    {
        if (!File.Exists(path))
        {
            if (!_warned)
            {
                _warned = true;
                Log.Warning("UI font " + path + " is missing; drawing text with raylib's built-in font.");
            }

            return null;
        }

        var font = Raylib.LoadFontEx(path, size, _codepoints, _codepoints.Length);
        if (!Raylib.IsFontValid(font))
        {
            Log.Warning("UI font " + path + " could not be loaded; drawing text with raylib's built-in font.");
            return null;
        }

        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontAtlas(font, owned: true);
    }

    private FontAtlas BuiltIn() => _builtIn ??= new FontAtlas(Raylib.GetFontDefault(), owned: false);
}
