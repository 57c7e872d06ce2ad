using System.Numerics;

namespace Skyhaul.Game.Content;

/// <summary>A farm site and the farm its button opens.</summary>
public sealed class FarmPlacement
{
    public int FarmId { get; set; } = 1;

    public Vector3 Position { get; set; }

    /// <summary>How near the craft must come for the button to show.</summary>
    public float Radius { get; set; } = 7f;
}
