using System.Numerics;

namespace Skyhaul.Game.Content;

/// <summary>A level gate in a gap of a wall; its wings slide along its own x axis.</summary>
public sealed class GatePlacement
{
    public Vector3 Position { get; set; }

    /// <summary>Turn about the vertical axis in degrees; 0 puts the wings along world x.</summary>
    public float Yaw { get; set; }

    /// <summary>The player level that opens it; -1 never opens.</summary>
    public int Level { get; set; }

    /// <summary>The number on its alert.</summary>
    public int ViewLevel { get; set; }
}
