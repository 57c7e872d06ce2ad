using System.Numerics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Physics;

/// <summary>
/// Base of the collision shapes. A collider takes part in physics while it is enabled and its object
/// is active; switching it off drops its contacts without exit callbacks.
/// </summary>
public abstract class Collider : Behaviour, ITransformListener
{
    private const int CachedDepth = 8;

    // Only for a collider that is not registered (which is checked, not told): made when first needed.
    private Transform?[]? _chain;
    private int[]? _chainVersions;
    private int _chainLength = -1;
    private int _settingsVersion;
    private int _builtSettingsVersion = -1;
    private WorldShape _shape;
    private bool _isTrigger;

    // While registered, the collider listens to every transform of its parent chain instead of checking it.
    private Transform[] _watched = new Transform[4];
    private int[] _watchSlots = new int[4];
    private int _watchedCount;
    private bool _watching;
    private bool _shapeStale;
    private bool _chainStale;
    private Rigidbody? _body;
    private bool _bodyKnown;
    private Transform? _own;

    // While watching, the own transform's local values and its parent, kept up to date by the notifications:
    // a collider whose parent moved need not read its own transform again.
    private Transform? _parent;
    private Vector3 _ownPosition;
    private Quaternion _ownRotation;
    private Vector3 _ownScale;
    private bool _ownStale = true;

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger != value)
            {
                _isTrigger = value;
                RoleStale = true;
                MarkChanged();
            }
        }
    }

    /// <summary>The world-space box around the collider, following the transform's position, rotation and scale.</summary>
    public Bounds Bounds
    {
        get
        {
            ref readonly var shape = ref Shape;
            return Bounds.FromMinMax(shape.Min, shape.Max);
        }
    }

    /// <summary>The rigid body on this object or the nearest parent that has one.</summary>
    public Rigidbody? AttachedRigidbody => _watching ? CachedBody : FindBody();

    /// <summary>Order of the latest registration with a world; 0 while not registered.</summary>
    internal int Stamp { get; set; }

    internal PhysicsWorld? World { get; set; }

    /// <summary>This collider's item in its world's broad phase; -1 while not registered.</summary>
    internal int Item { get; set; } = -1;

    /// <summary>Waiting in the world's list of colliders to bring up to date.</summary>
    internal bool Queued { get; set; }

    /// <summary>Its layer, trigger switch or body may have changed since the broad phase last placed it.</summary>
    internal bool RoleStale { get; set; }

    /// <summary>This collider's place in its body's list of colliders.</summary>
    internal int BodySlot { get; set; } = -1;

    /// <summary>The attached body, remembered until the hierarchy or its components change.</summary>
    internal Rigidbody? CachedBody
    {
        get
        {
            if (!_bodyKnown)
            {
                var body = FindBody();
                if (!ReferenceEquals(body, _body))
                {
                    _body?.Detach(this);
                    body?.Attach(this);
                    _body = body;
                }

                _bodyKnown = true;
            }

            return _body;
        }
    }

    /// <summary>The body that moves this collider in the current step, if any.</summary>
    internal Rigidbody? StepBody => _body is { StepSimulated: true } body ? body : null;

    /// <summary>This collider's own transform, kept at hand: shapes are rebuilt on every move.</summary>
    internal Transform Own => _own ??= Transform;

    /// <summary>The world shape, rebuilt only when this transform, a parent or a setting changed.</summary>
    internal ref readonly WorldShape Shape
    {
        get
        {
            if (_watching)
            {
                if (_shapeStale || _builtSettingsVersion != _settingsVersion)
                {
                    if (_chainStale)
                    {
                        Watch();
                    }

                    _shape = BuildShape();
                    _builtSettingsVersion = _settingsVersion;
                    _shapeStale = false;
                }

                return ref _shape;
            }

            if (!IsShapeCurrent())
            {
                _shape = BuildShape();
                RememberChain();
            }

            return ref _shape;
        }
    }

    /// <summary>How far beyond its surface this collider reports solid contacts (the mover's skin).</summary>
    internal virtual float ContactReach => 0f;

    internal abstract WorldShape BuildShape();

    /// <summary>Stores a shape setting and marks the world shape for rebuilding.</summary>
    internal void Set<T>(ref T field, T value)
    {
        field = value;
        _settingsVersion++;
        MarkChanged();
    }

    /// <summary>A setting that changes the collider's box or role changed.</summary>
    internal void MarkChanged() => World?.Queue(this);

    /// <summary>Starts listening to the parent chain; the world calls this when it takes the collider in.</summary>
    internal void BeginWatching()
    {
        _watching = true;
        _shapeStale = true;
        _bodyKnown = false;
        RoleStale = true;
        Watch();
    }

    /// <summary>Stops listening and lets go of the body; the world calls this when the collider leaves.</summary>
    internal void EndWatching()
    {
        Unwatch();
        _watching = false;
        _chainLength = -1;
        _body?.Detach(this);
        _body = null;
        _bodyKnown = false;
    }

    /// <summary>The body let go of this collider (it was destroyed); look again next time.</summary>
    internal void ForgetBody()
    {
        _body = null;
        _bodyKnown = false;
        RoleStale = true;
        World?.Queue(this);
    }

    void ITransformListener.OnTransformMoved(Transform transform)
    {
        _shapeStale = true;
        if (ReferenceEquals(transform, _own))
        {
            _ownStale = true;
        }

        if (World is null || Queued)
        {
            return;
        }

        // Moves are many and cheap to take in at once, while the transforms are still in the cache; anything
        // else waits for the next step or query.
        if (_chainStale || RoleStale)
        {
            World.Queue(this);
        }
        else
        {
            World.Refresh(this);
        }
    }

    void ITransformListener.OnHierarchyChanged()
    {
        _shapeStale = true;
        _ownStale = true;
        _chainStale = true;
        _bodyKnown = false;
        RoleStale = true;
        World?.Queue(this);
    }

    void ITransformListener.OnListenerSlotMoved(Transform transform, int slot)
    {
        for (var i = 0; i < _watchedCount; i++)
        {
            if (ReferenceEquals(_watched[i], transform))
            {
                _watchSlots[i] = slot;
                return;
            }
        }
    }

    /// <summary>A point of this collider's transform in world space, as <see cref="Transform.TransformPoint"/> gives it.</summary>
    internal Vector3 WorldPoint(Vector3 local)
    {
        if (!_watching)
        {
            return Own.TransformPoint(local);
        }

        LoadOwn();
        var p = _ownPosition + Vector3.Transform(_ownScale * local, _ownRotation);
        return _parent is null ? p : _parent.TransformPoint(p);
    }

    /// <summary>The transform's world scale, as <see cref="Transform.LossyScale"/> gives it.</summary>
    internal Vector3 WorldScale()
    {
        if (!_watching)
        {
            return Own.LossyScale;
        }

        LoadOwn();
        return _parent is null ? _ownScale : _parent.LossyScale * _ownScale;
    }

    /// <summary>The transform's world rotation, as <see cref="Transform.Rotation"/> gives it.</summary>
    internal Quaternion WorldRotation()
    {
        if (!_watching)
        {
            return Own.Rotation;
        }

        LoadOwn();
        return _parent is null ? _ownRotation : _parent.Rotation * _ownRotation;
    }

    internal override void OnBecameEnabled() => GameObject.Host.Physics.Register(this);

    internal override void OnBecameDisabled() => World?.Unregister(this);

    /// <summary>Largest absolute component, for radii that must cover a scaled shape.</summary>
    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));

    internal static float AxisValue(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    internal static Vector3 Axis(int axis) => axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ;

    private Rigidbody? FindBody()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var body = t.GameObject.GetComponent<Rigidbody>();
            if (body is not null)
            {
                return body;
            }
        }

        return null;
    }

    private void LoadOwn()
    {
        if (_ownStale)
        {
            var own = Own;
            _ownPosition = own.LocalPosition;
            _ownRotation = own.LocalRotation;
            _ownScale = own.LocalScale;
            _ownStale = false;
        }
    }

    private void Watch()
    {
        Unwatch();
        _parent = Own.Parent;
        _ownStale = true;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (_watchedCount == _watched.Length)
            {
                Array.Resize(ref _watched, _watchedCount * 2);
                Array.Resize(ref _watchSlots, _watchedCount * 2);
            }

            _watched[_watchedCount] = t;
            _watchSlots[_watchedCount] = t.AddListener(this);
            _watchedCount++;
        }

        _chainStale = false;
    }

    private void Unwatch()
    {
        for (var i = 0; i < _watchedCount; i++)
        {
            _watched[i].RemoveListener(_watchSlots[i]);
            _watched[i] = null!;
        }

        _watchedCount = 0;
    }

    private bool IsShapeCurrent()
    {
        if (_builtSettingsVersion != _settingsVersion || _chainLength < 0)
        {
            return false;
        }

        var i = 0;
        for (var t = Transform; t is not null; t = t.Parent, i++)
        {
            if (i >= _chainLength || !ReferenceEquals(_chain![i], t) || _chainVersions![i] != t.Version)
            {
                return false;
            }
        }

        return i == _chainLength;
    }

    private void RememberChain()
    {
        _builtSettingsVersion = _settingsVersion;
        _chain ??= new Transform?[CachedDepth];
        _chainVersions ??= new int[CachedDepth];
        var i = 0;
        for (var t = Transform; t is not null; t = t.Parent, i++)
        {
            if (i >= CachedDepth)
            {
                // Too deep to remember cheaply: rebuild on every use.
                Array.Clear(_chain);
                _chainLength = -1;
                return;
            }

            _chain[i] = t;
            _chainVersions[i] = t.Version;
        }

        _chainLength = i;
    }
}
