using System.Numerics;
using Skyhaul.Game.Economy;

namespace Skyhaul.Game.Content;

/// <summary>A turret of one of the four turret kinds, standing on the ground.</summary>
public sealed class TurretPlacement
{
    public LootType Kind { get; set; }

    public Vector3 Position { get; set; }
}
