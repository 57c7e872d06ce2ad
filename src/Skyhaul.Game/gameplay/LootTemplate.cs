using Skyhaul.Game.Economy;
using Skyhaul.Platform.Scenes;

namespace Zintar.Game;

/// <summary>A loot template together with the kind its designer gave it, readable without building a copy.</summary>
public sealed class LootTemplate
{
    public LootTemplate(LootType lootType, Template<LootObject> template)
    {
        LootType = lootType;
        Template = template;
    }

    public LootType LootType { get; }

    public Template<LootObject> Template { get; }
}
