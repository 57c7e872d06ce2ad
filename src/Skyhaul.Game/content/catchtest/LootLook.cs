using Skyhaul.Game.Economy;
using Skyhaul.Platform.Rendering;

namespace Skyhaul.Game.Content.CatchTest;

/// <summary>How one loot kind looks and wanders: a coloured primitive of a size.</summary>
public sealed class LootLook
{
    public LootType Kind { get; set; }

    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Sphere;

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public string Color { get; set; } = "#FFFFFF";

    public float Size { get; set; } = 1f;

    /// <summary>Wandering speed, units per second.</summary>
    public float MoveSpeed { get; set; } = 2f;
}
