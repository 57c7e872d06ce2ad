using System.Numerics;
using Skyhaul.Game.Economy;

namespace Skyhaul.Game.Content.CatchTest;

/// <summary>A spawn area of one kind at a place on the ground.</summary>
public sealed class AreaPlacement
{
    public LootType Kind { get; set; }

    public Vector3 Position { get; set; }

    public string RingColor { get; set; } = "#FFFFFF40";
}
