namespace Skyhaul.Platform.Scenes;

/// <summary>The names of one host's 32 object layers (<see cref="GameHost.LayerNames"/>); the built-in ones are named from the start.</summary>
public sealed class LayerNames
{
    private readonly string[] _names = CreateNames();

    internal LayerNames()
    {
    }

    public string LayerToName(int layer) => layer is >= 0 and < 32 ? _names[layer] : string.Empty;

    public int NameToLayer(string name)
    {
        for (var i = 0; i < _names.Length; i++)
        {
            if (_names[i].Length > 0 && string.Equals(_names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Names a user layer (8 to 31); the game's content does this when it builds its scene.</summary>
    public void Define(int layer, string name)
    {
        if (layer is < 8 or > 31)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "User layers are 8 to 31.");
        }

        _names[layer] = name;
    }

    public int Mask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }

        return mask;
    }

    private static string[] CreateNames()
    {
        var names = new string[32];
        Array.Fill(names, string.Empty);
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        return names;
    }
}
