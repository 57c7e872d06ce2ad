using System.Numerics;
using Skyhaul.Game.Economy;

namespace Skyhaul.Game.Content;

/// <summary>A spawn area of one kind; its counts and radius come from the catalogue.</summary>
public sealed class SpawnPlacement
{
    public LootType Kind { get; set; }

    public Vector3 Position { get; set; }
}
