using System.Numerics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Physics;

/// <summary>
/// Base of the collision shapes. A collider takes part in physics while it is enabled and its object
/// is active; switching it off drops its contacts without exit callbacks.
/// </summary>
public abstract class Collider : Behaviour
{
    private const int CachedDepth = 8;

    private readonly Transform?[] _chain = new Transform?[CachedDepth];
    private readonly int[] _chainVersions = new int[CachedDepth];
    private int _chainLength = -1;
    private int _settingsVersion;
    private int _builtSettingsVersion = -1;
    private WorldShape _shape;

    public bool IsTrigger { get; set; }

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
    public Rigidbody? AttachedRigidbody
    {
        get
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
    }

    /// <summary>Order of the latest registration with a world; 0 while not registered.</summary>
    internal int Stamp { get; set; }

    internal PhysicsWorld? World { get; set; }

    /// <summary>The world shape, rebuilt only when this transform, a parent or a setting changed.</summary>
    internal ref readonly WorldShape Shape
    {
        get
        {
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
    }

    internal override void OnBecameEnabled() => GameObject.Host.Physics.Register(this);

    internal override void OnBecameDisabled() => World?.Unregister(this);

    /// <summary>Largest absolute component, for radii that must cover a scaled shape.</summary>
    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));

    internal static float AxisValue(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    internal static Vector3 Axis(int axis) => axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ;

    private bool IsShapeCurrent()
    {
        if (_builtSettingsVersion != _settingsVersion || _chainLength < 0)
        {
            return false;
        }

        var i = 0;
        for (var t = Transform; t is not null; t = t.Parent, i++)
        {
            if (i >= _chainLength || !ReferenceEquals(_chain[i], t) || _chainVersions[i] != t.Version)
            {
                return false;
            }
        }

        return i == _chainLength;
    }

    private void RememberChain()
    {
        _builtSettingsVersion = _settingsVersion;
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
