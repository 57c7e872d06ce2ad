using Skyhaul.Game.Economy;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Gameplay;

/// <summary>One catchable loot in the world, set up from its catalogue row.</summary>
public sealed class LootObject : MonoBehaviour
{
    /// <summary>The kind; set on the template, then replaced by the row's kind.</summary>
    public LootType LootType;

    private LootInfo? _lootInfo;

    /// <summary>The catalogue row given by <see cref="Intialize"/>; null before.</summary>
    public LootInfo? LootInfo => _lootInfo;

    public void Intialize(LootInfo lootInfo)
    {
        _lootInfo = lootInfo;
        LootType = lootInfo.LootType;
    }
}
