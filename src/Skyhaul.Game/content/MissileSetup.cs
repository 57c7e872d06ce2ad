namespace Skyhaul.Game.Content;

/// <summary>The turrets' missile: how fast it flies, how sharply it turns and how long it lasts.</summary>
public sealed class MissileSetup
{
    public float Speed { get; set; } = 18f;

    /// <summary>Degrees per second.</summary>
    public float SpeedRotate { get; set; } = 120f;

    public float LifeTime { get; set; } = 4f;
}
