using System.Numerics;
using Skyhaul.Platform;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Scenes;
using PlatformInput = Skyhaul.Platform.Input.Input;

namespace Skyhaul.Game.Creature;

/// <summary>
/// Drives the body from the horizontal and vertical input axes with a smoothed velocity, keeps it hovering above
/// the ground and hands the velocity to the body for leg placement.
/// </summary>
public sealed class Movement : MonoBehaviour
{
    private Vector3 velocity;
    private Mimic? myMimic;

    /// <summary>Hover height above the ground, 0.5 to 5.</summary>
    public float height = 0.8f;

    /// <summary>Speed at full input.</summary>
    public float speed = 5f;

    /// <summary>Smoothing per second, of the velocity and of the hover height.</summary>
    public float velocityLerpCoef = 4f;

    protected override void Start() => myMimic = GetComponent<Mimic>();

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        var t = Math.Clamp(velocityLerpCoef * dt, 0f, 1f);

        var input = new Vector3(PlatformInput.GetAxisRaw("Horizontal"), 0f, PlatformInput.GetAxisRaw("Vertical"));
        input = CreatureMath.Normalize(input);
        velocity += (input * speed - velocity) * t;
        if (myMimic is not null)
        {
            myMimic.velocity = velocity;
        }

        var position = Transform.Position + velocity * dt;
        var target = position;
        if (Physics.Raycast(position + new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit))
        {
            target = new Vector3(position.X, hit.Point.Y + height, position.Z);
        }

        Transform.Position = position + (target - position) * t;
    }
}
