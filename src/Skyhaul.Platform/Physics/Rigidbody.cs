using System.Numerics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Physics;

/// <summary>
/// A body that the physics step moves: it carries the colliders on its object and below it. A dynamic
/// body moves by its velocity and is swept against solid colliders, so even a fast one stops at the
/// first surface in its way (losing the part of its velocity that points into it). A kinematic body
/// only goes where <see cref="MovePosition"/> puts it. Gravity is off unless asked for; the game's
/// bodies fly.
/// </summary>
public sealed class Rigidbody : Component
{
    private Vector3 _pendingPosition;
    private Quaternion _pendingRotation;
    private bool _hasPendingPosition;
    private bool _hasPendingRotation;

    /// <summary>World units per second.</summary>
    public Vector3 Velocity { get; set; }

    public bool IsKinematic { get; set; }

    public bool UseGravity { get; set; }

    public Vector3 Position => Transform.Position;

    public Quaternion Rotation => Transform.Rotation;

    /// <summary>Where the body moves in the next physics step (swept unless kinematic).</summary>
    public void MovePosition(Vector3 position)
    {
        _pendingPosition = position;
        _hasPendingPosition = true;
    }

    /// <summary>The rotation the body takes at the start of the next physics step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        _pendingRotation = Quaternion.Normalize(rotation);
        _hasPendingRotation = true;
    }

    /// <summary>Indices of this body's colliders in the current step.</summary>
    internal List<int> StepColliders { get; } = new(2);

    /// <summary>The move of the current step, known before the broad phase so boxes can cover it.</summary>
    internal Vector3 StepDelta { get; private set; }

    internal bool StepRotates => _hasPendingRotation;

    internal bool IsSimulated => !IsDestroyed && GameObject.ActiveInHierarchy;

    internal void BeginStep(float deltaTime, Vector3 gravity)
    {
        if (!IsKinematic && UseGravity)
        {
            Velocity += gravity * deltaTime;
        }

        if (_hasPendingPosition)
        {
            StepDelta = _pendingPosition - Transform.Position;
        }
        else
        {
            StepDelta = IsKinematic ? Vector3.Zero : Velocity * deltaTime;
        }
    }

    internal void ApplyPendingRotation()
    {
        if (_hasPendingRotation)
        {
            Transform.Rotation = _pendingRotation;
            _hasPendingRotation = false;
        }
    }

    /// <summary>Goes the given part of this step's move; a hit takes away the velocity into the surface.</summary>
    internal void FinishMove(float fraction, Vector3 hitNormal)
    {
        if (_hasPendingPosition && fraction >= 1f)
        {
            Transform.Position = _pendingPosition;
        }
        else if (StepDelta != Vector3.Zero)
        {
            Transform.Position += StepDelta * fraction;
        }

        _hasPendingPosition = false;
        var into = Vector3.Dot(Velocity, hitNormal);
        if (into < 0f)
        {
            Velocity -= hitNormal * into;
        }
    }

    internal override void OnAwakeInternal() => GameObject.Host.Physics.AddBody(this);

    internal override void OnDestroyInternal() => GameObject.Host.Physics.RemoveBody(this);
}
