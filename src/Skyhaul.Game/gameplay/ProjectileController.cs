using System.Numerics;
using Skyhaul.Platform;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Tweening;

namespace Zintar.Game;

/// <summary>
/// A homing missile: flies at a constant speed, turns toward its target by a limited angle per second and
/// explodes at its first collision. Only a hit on the object it homes on counts as a hit on the craft; the
/// ground, walls, loot and turrets just make it explode. Every missile and explosion removes itself.
/// </summary>
public sealed class ProjectileController : MonoBehaviour
{
    private const float ShrinkSeconds = 1f;
    private const float HitRemovalSeconds = 5f;

    private readonly List<Collider> _colliders = new(2);
    private bool _isShrinking;
    private Action? _onShrunk;

    public Rigidbody? _Rigidbody;

    /// <summary>Flight speed, units per second.</summary>
    public float speed = 100f;

    /// <summary>The largest turn toward the target, degrees per second.</summary>
    public float speedRotate = 1f;

    /// <summary>Layers the content lets the missile strike; the logic does not read it.</summary>
    public int collisionLayerMask = PhysicsWorld.AllLayers;

    public Template<GameObject>? rocketExplosion;

    /// <summary>Seconds an explosion stays before it is removed, whatever its template does.</summary>
    public float explosionLifeTime = 3f;

    public MeshRenderer? projectileMesh;

    public bool targetHit;

    /// <summary>The exhaust, stopped at the hit.</summary>
    public ParticleSystem? disableOnHit;

    /// <summary>The trail, hidden at the hit.</summary>
    public GameObject? disableTrailOnHit;

    /// <summary>Seconds of flight left before the missile shrinks away.</summary>
    public float LifeTime = 3f;

    public Transform? Target;

    /// <summary>Run with this missile when it strikes what it homes on.</summary>
    public event Action<ProjectileController>? OnDamaged;

    protected override void Update()
    {
        if (targetHit)
        {
            return;
        }

        var dt = Time.DeltaTime;
        LifeTime -= dt;
        if (LifeTime <= 0f && !_isShrinking)
        {
            _isShrinking = true;
            Transform.DOScale(Vector3.Zero, ShrinkSeconds).OnComplete(_onShrunk ??= OnShrunk);
        }

        if (_Rigidbody is null)
        {
            return;
        }

        _Rigidbody.Velocity = Transform.Forward * speed;
        if (Target.Exists())
        {
            _Rigidbody.MoveRotation(TurnToward(Transform.Rotation, Target!.Position - Transform.Position, speedRotate * dt));
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        Explode();
        if (projectileMesh is not null)
        {
            projectileMesh.Enabled = false;
        }

        targetHit = true;
        if (IsPartOfTarget(collision.Transform))
        {
            OnDamaged?.Invoke(this);
        }

        _colliders.Clear();
        GetComponentsInChildren(_colliders);
        foreach (var collider in _colliders)
        {
            collider.Enabled = false;
        }

        disableOnHit?.Stop();
        disableTrailOnHit?.SetActive(false);
        Destroy(GameObject, HitRemovalSeconds);
    }

    /// <summary>From <paramref name="from"/> toward looking along <paramref name="direction"/>, by at most <paramref name="maxDegrees"/>.</summary>
    internal static Quaternion TurnToward(Quaternion from, Vector3 direction, float maxDegrees)
    {
        if (direction.LengthSquared() < 1e-12f)
        {
            return from;
        }

        var look = Mathf.LookRotation(direction, Vector3.UnitY);
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(from, look)), 1f);
        if (dot > 1f - 1e-6f)
        {
            return look;
        }

        var angle = 2f * MathF.Acos(dot) * Mathf.Rad2Deg;
        return Quaternion.Slerp(from, look, MathF.Min(1f, maxDegrees / angle));
    }

    private bool IsPartOfTarget(Transform struck) => Target.Exists() && struck.IsChildOf(Target!.Root);

    private void Explode()
    {
        if (rocketExplosion is null)
        {
            return;
        }

        var explosion = Instantiate(rocketExplosion);
        explosion.Transform.Position = Transform.Position;
        Destroy(explosion, explosionLifeTime);
    }

    // Nothing refers to a spent missile any more, so it goes instead of lingering hidden.
    private void OnShrunk()
    {
        GameObject.SetActive(false);
        Destroy(GameObject);
    }
}
