namespace Skyhaul.Game.Economy;

/// <summary>The designer's numbers for one loot kind; the defaults are those of a new catalogue row.</summary>
public sealed class LootInfo
{
    public LootType LootType;

    /// <summary>Designer bookkeeping; the game does not read it.</summary>
    public int Level = 1;

    /// <summary>The catch time: what catch power times seconds must use up.</summary>
    public float Health = 1f;

    /// <summary>Backpack units one item takes.</summary>
    public int Size = 1;

    /// <summary>Coins per item when the backpack is sold.</summary>
    public float Cost = 1f;

    /// <summary>Outer radius of this kind's spawn area.</summary>
    public float Radius = 10f;

    /// <summary>Seconds before a spawn area brings a loot back, or a caught turret returns.</summary>
    public float SpawnCooldown = 1f;

    /// <summary>Fleeing speed while a ray holds the loot.</summary>
    public float Speed = 1f;

    /// <summary>Experience per catch.</summary>
    public float Exp = 1f;

    /// <summary>How many of this kind a spawn area keeps out.</summary>
    public int Count;

    /// <summary>Turrets: damage of one missile hit.</summary>
    public float Damage;

    /// <summary>Turrets: the distance within which they fire.</summary>
    public float RadiusAttack;

    /// <summary>Turrets: seconds between shots.</summary>
    public float Reload;
}
