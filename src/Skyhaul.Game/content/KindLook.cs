using Skyhaul.Game.Economy;
using Skyhaul.Platform.Rendering;

namespace Skyhaul.Game.Content;

/// <summary>How one loot kind looks and wanders: a coloured primitive of a size.</summary>
public sealed class KindLook
{
    public LootType Kind { get; set; }

    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Sphere;

    public string Color { get; set; } = "#FFFFFF";

    public float Size { get; set; } = 1.2f;

    /// <summary>Wandering speed, units per second.</summary>
    public float MoveSpeed { get; set; } = 2f;
}
