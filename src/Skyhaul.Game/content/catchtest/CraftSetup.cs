using System.Numerics;

namespace Skyhaul.Game.Content.CatchTest;

/// <summary>The stand-in craft that carries the catch zone: where it starts, how it flies and how its parts look.</summary>
public sealed class CraftSetup
{
    /// <summary>Ground point below the craft at start.</summary>
    public Vector3 Start { get; set; }

    /// <summary>Hover height above the ground.</summary>
    public float Height { get; set; } = 3f;

    public float Speed { get; set; } = 8f;

    public int Rays { get; set; } = 3;

    public string BodyColor { get; set; } = "#E0E0E0";

    public string ZoneIdleColor { get; set; } = "#FFFFFF30";

    public string ZoneActionColor { get; set; } = "#40FF8060";

    public string RayColor { get; set; } = "#60E0FFC0";

    public string RayCoreColor { get; set; } = "#FFFFFF";

    public string ImpactColor { get; set; } = "#A0F0FF";

    public string CatchFxColor { get; set; } = "#FFE060";

    public string TurretFxColor { get; set; } = "#FF6040";

    /// <summary>Camera distance from the craft along its view, and the view's downward pitch in degrees.</summary>
    public float CameraDistance { get; set; } = 34f;

    public float CameraPitch { get; set; } = 50f;
}
