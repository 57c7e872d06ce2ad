using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Economy;

/// <summary>
/// The loot catalogue: the designer's rows, looked up by kind. A kind without a row answers with the first
/// row, so a missing entry in the content degrades to a plain loot rather than a failure.
/// </summary>
public sealed class LootInfoStorage : MonoBehaviour
{
    private static readonly LootInfo EmptyCatalogueRow = new();

    private LootInfo[] _lootInfos = [];
    private Dictionary<LootType, LootInfo>? _infos;

    /// <summary>The designer's rows; each kind at most once.</summary>
    public LootInfo[] LootInfos
    {
        get => _lootInfos;
        set
        {
            _lootInfos = value;
            _infos = null;
        }
    }

    /// <summary>The catalogue's own row for the kind, shared by every caller, who only reads it.</summary>
    public LootInfo GetLootInfoById(LootType type)
    {
        var infos = _infos ??= Initialize();
        if (infos.TryGetValue(type, out var info))
        {
            return info;
        }

        return _lootInfos.Length > 0 ? _lootInfos[0] : EmptyCatalogueRow;
    }

    /// <summary>Drops the lookup index; the next lookup rebuilds it.</summary>
    public void ClearAll() => _infos = null;

    private Dictionary<LootType, LootInfo> Initialize()
    {
        if (_lootInfos.Length == 0)
        {
            Log.Error("The loot catalogue " + Name + " has no rows; every kind uses default values.");
        }

        var infos = new Dictionary<LootType, LootInfo>(_lootInfos.Length);
        foreach (var info in _lootInfos)
        {
            // The first row of a kind wins, so a duplicated row in the content cannot break the catalogue.
            if (!infos.TryAdd(info.LootType, info))
            {
                Log.Warning("The loot catalogue " + Name + " has a second row for " + info.LootType + "; it is ignored.");
            }
        }

        return infos;
    }
}
