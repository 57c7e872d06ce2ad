namespace Skyhaul.Game.Content;

/// <summary>The camera rig's values: the view's downward pitch, its distances and how fast it changes them.</summary>
public sealed class CameraSetup
{
    /// <summary>Degrees below the horizon.</summary>
    public float Pitch { get; set; } = 55f;

    public float FieldOfView { get; set; } = 50f;

    /// <summary>The distance the camera starts at, before the craft first moves.</summary>
    public float StartDistance { get; set; } = 45f;

    public float StandingDistance { get; set; } = 45f;

    public float MovingDistance { get; set; } = 60f;

    public float DistanceSeconds { get; set; } = 2f;

    /// <summary>Seconds the rendering camera takes to blend to the gate view and back.</summary>
    public float BlendSeconds { get; set; } = 1f;
}
