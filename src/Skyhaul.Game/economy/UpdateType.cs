namespace Skyhaul.Game.Economy;

/// <summary>The upgrade tracks. Member names are stored in the player's progress.</summary>
public enum UpdateType
{
    Power = 0,
    Capacity = 1,
    CatchLine = 2,
    Speed = 3,
    CatchRadius = 4,
    HP = 5,
    FarmSpeed = 15,
    FarmCapacity = 16,
}
