using System.Numerics;

namespace Skyhaul.Game.Content;

/// <summary>The level as the designer lays it out: ground, walls, gates, spawn areas, turrets, the selling point and farm sites.</summary>
public sealed class LevelLayout
{
    /// <summary>Width and depth of the ground, centred on the origin.</summary>
    public float GroundSize { get; set; } = 320f;

    /// <summary>How high the craft flies (the centre of its body).</summary>
    public float FlightHeight { get; set; } = 4.5f;

    /// <summary>Where the craft starts while the player is below level 1 (ground point).</summary>
    public Vector3 TutorialStart { get; set; }

    /// <summary>Where the craft starts from level 1 on (ground point).</summary>
    public Vector3 MainStart { get; set; }

    /// <summary>The point the home arrow points to.</summary>
    public Vector3 Home { get; set; }

    public Vector3 SellPoint { get; set; }

    /// <summary>Width of the selling pad and of its trigger.</summary>
    public float SellPointSize { get; set; } = 8f;

    public float WallHeight { get; set; } = 6f;

    public float WallThickness { get; set; } = 1.5f;

    /// <summary>The gap a gate closes; its wings slide 7 units out, so they clear a gap of up to 10.</summary>
    public float GateWidth { get; set; } = 10f;

    public WallPlacement[] Walls { get; set; } = [];

    public GatePlacement[] Gates { get; set; } = [];

    public SpawnPlacement[] SpawnAreas { get; set; } = [];

    public TurretPlacement[] Turrets { get; set; } = [];

    public FarmPlacement[] FarmSites { get; set; } = [];

    /// <summary>Ground points where a tentacled creature roams (it walks with the player's keys).</summary>
    public Vector3[] Creatures { get; set; } = [];

    public MissileSetup Missile { get; set; } = new();

    public CameraSetup Camera { get; set; } = new();
}
