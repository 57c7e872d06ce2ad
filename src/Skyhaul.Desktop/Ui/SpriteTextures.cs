/*
 * Loads sprite images on demand and keeps them by name until Dispose. ImageDrawer asks IsFile
 * whether a name means an image at all, then TryGet, which loads on the first request and answers
 * from the cache afterwards. Loading and unloading both go through raylib's graphics context, so
 * the window must be open for each.
 */
using Raylib_cs;
using Skyhaul.Platform.Diagnostics;

namespace Skyhaul.Desktop.Ui;

/// <summary>Image files named by sprites, loaded once from the assets folder; a missing file is reported once and drawn as a plain shape.</summary>
internal sealed class SpriteTextures : IDisposable
{
    /// <summary>
    /// A null value records a failed load, so later draws neither touch the disk nor log again.
    /// </summary>
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
    private readonly string _folder;

    public SpriteTextures(string folder) => _folder = folder;

    /// <summary>
    /// A dot marks a file name; the built-in shape names have none.
    /// </summary>
    public static bool IsFile(string sprite) => sprite.Contains('.', StringComparison.Ordinal);

    public bool TryGet(string sprite, out Texture2D texture)
    {
        if (!_textures.TryGetValue(sprite, out var cached))
        {
            cached = Load(sprite);
            _textures[sprite] = cached;
        }

        texture = cached ?? default;
        return cached is not null;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            if (texture is { } t)
            {
                Raylib.UnloadTexture(t);
            }
        }

        // Forgetting the unloaded textures makes a second Dispose harmless.
        _textures.Clear();
    }

    private Texture2D? Load(string sprite)
    {
        var path = Path.Combine(_folder, sprite);
        if (!File.Exists(path))
        {
            Log.Warning("Sprite file " + path + " is missing; drawing a plain shape.");
            return null;
        }

        var texture = Raylib.LoadTexture(path);
        if (!Raylib.IsTextureValid(texture))
        {
            Log.Warning("Sprite file " + path + " could not be loaded; drawing a plain shape.");
            return null;
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
