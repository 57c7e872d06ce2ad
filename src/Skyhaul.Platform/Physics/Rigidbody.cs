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
    private bool _activeInHierarchy;
    private Transform? _own;
    private bool _isKinematic;

    /// <summary>World units per second.</summary>
    public Vector3 Velocity { get; set; }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            List?.SetKinematic(this, value);
        }
    }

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

    /// <summary>The registered colliders this body carries, in no set order.</summary>
    internal List<Collider> Attached { get; } = new(2);

    /// <summary>This body's place in its world's list of bodies; -1 while not in it.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>The list of bodies this one is in, which mirrors its kinematic switch.</summary>
    internal BodyList? List { get; set; }

    /// <summary>Whether the current step moves this body (it is in the world, live and active).</summary>
    internal bool StepSimulated { get; set; }

    /// <summary>The move of the current step.</summary>
    internal Vector3 StepDelta { get; private set; }

    internal bool IsSimulated => !IsDestroyed && _activeInHierarchy;

    /// <summary>The body's transform, kept at hand for the step.</summary>
    private Transform Own => _own ??= Transform;

    internal void BeginStep(float deltaTime, Vector3 gravity)
    {
        if (!IsKinematic && UseGravity)
        {
            Velocity += gravity * deltaTime;
        }

        if (_hasPendingPosition)
        {
            StepDelta = _pendingPosition - Own.Position;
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
            Own.Rotation = _pendingRotation;
            _hasPendingRotation = false;
        }
    }

    /// <summary>Goes the given part of this step's move; a hit takes away the velocity into the surface.</summary>
    internal void FinishMove(float fraction, Vector3 hitNormal)
    {
        if (_hasPendingPosition && fraction >= 1f)
        {
            Own.Position = _pendingPosition;
        }
        else if (StepDelta != Vector3.Zero)
        {
            Own.Position += StepDelta * fraction;
        }

        _hasPendingPosition = false;
        var into = Vector3.Dot(Velocity, hitNormal);
        if (into < 0f)
        {
            Velocity -= hitNormal * into;
        }
    }

    internal void Attach(Collider collider)
    {
        collider.BodySlot = Attached.Count;
        Attached.Add(collider);
    }

    internal void Detach(Collider collider)
    {
        var slot = collider.BodySlot;
        var last = Attached.Count - 1;
        if (slot < 0 || slot > last || !ReferenceEquals(Attached[slot], collider))
        {
            return;
        }

        var moved = Attached[last];
        Attached[slot] = moved;
        moved.BodySlot = slot;
        Attached.RemoveAt(last);
        collider.BodySlot = -1;
    }

    // Told of every activation change above or on this object, so the step need not walk the parents.
    internal override void RefreshEnabledState() => _activeInHierarchy = GameObject.ActiveInHierarchy;

    internal override void OnAwakeInternal()
    {
        _activeInHierarchy = GameObject.ActiveInHierarchy;
        GameObject.Host.Physics.AddBody(this);
    }

    internal override void OnDestroyInternal()
    {
        GameObject.Host.Physics.RemoveBody(this);
        StepSimulated = false;
        foreach (var collider in Attached)
        {
            collider.BodySlot = -1;
            collider.ForgetBody();
        }

        Attached.Clear();
    }
}
