using System.Numerics;

namespace Skyhaul.Game.Content;

/// <summary>A straight wall between two ground points.</summary>
public sealed class WallPlacement
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }
}
