using System.Collections;
using System.Numerics;
using Skyhaul.Platform;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Sequences;

namespace Skyhaul.Game.Creature;

/// <summary>
/// The creature's body: now and then it picks a foot point on the ground ahead of its travel and grows a group of
/// leg parts there. It pools the leg objects and keeps the counters by which the legs decide when to retract.
/// </summary>
public sealed class Mimic : MonoBehaviour
{
    private readonly List<Leg> activeLegs = new();
    private readonly ObjectPool<GameObject> availableLegPool;
    private Countdown? cooldown;
    private Sequence? cooldownRun;

    public Mimic() =>
        availableLegPool = new ObjectPool<GameObject>(CreateLegObject, actionOnRelease: static leg => leg.SetActive(false));

    /// <summary>One leg object: a <see cref="Leg"/> with a drawn line.</summary>
    public Template<Leg>? legTemplate;

    /// <summary>Foot points at once, 2 to 20.</summary>
    public int numberOfLegs = 5;

    /// <summary>Leg parts grown together at one foot point, 1 to 10.</summary>
    public int partsPerLeg = 4;

    /// <summary>Most leg parts alive; <see cref="numberOfLegs"/> × <see cref="partsPerLeg"/> at the last reset.</summary>
    public int maxLegs { get; private set; }

    /// <summary>Leg parts alive; the legs keep it.</summary>
    public int legCount { get; internal set; }

    /// <summary>Leg parts nearly fully grown; the legs keep it.</summary>
    public int deployedLegs { get; internal set; }

    /// <summary>Foot points the body keeps on the ground before a leg may let go, 0 to 19.</summary>
    public int minimumAnchoredLegs = 2;

    /// <summary><see cref="minimumAnchoredLegs"/> × <see cref="partsPerLeg"/> at the last reset.</summary>
    public int minimumAnchoredParts { get; private set; }

    public float minLegLifetime = 5f;

    public float maxLegLifetime = 15f;

    /// <summary>Where new foot points are sought, ahead of the body; recomputed each frame.</summary>
    public Vector3 legPlacerOrigin { get; private set; }

    /// <summary>How far ahead the placement origin lies, and the radius of the disc around it.</summary>
    public float newLegRadius = 3f;

    /// <summary>How far from the body a foot point is put.</summary>
    public float minLegDistance = 4.5f;

    /// <summary><see cref="newLegRadius"/> × 2.1 at the last reset.</summary>
    public float maxLegDistance { get; private set; } = 6.3f;

    /// <summary>Curve samples per leg part, 2 to 50.</summary>
    public int legResolution = 40;

    public float minGrowCoef = 4.5f;

    public float maxGrowCoef = 6.5f;

    /// <summary>Seconds between two placements.</summary>
    public float newLegCooldown = 0.3f;

    /// <summary>False while the placement cooldown runs.</summary>
    public bool canCreateLeg { get; private set; } = true;

    /// <summary>The body's velocity, kept up to date by whatever moves it.</summary>
    public Vector3 velocity;

    /// <summary>Idle leg objects waiting to be used again.</summary>
    public int AvailableLegCount => availableLegPool.CountInactive;

    /// <summary>Drops this body's legs, recomputes the derived values and draws a random starting velocity.</summary>
    public void ResetMimic()
    {
        // Only this body's legs go: other bodies in the scene keep theirs and their counters.
        activeLegs.Clear();
        FindObjectsOfType(activeLegs);
        foreach (var leg in activeLegs)
        {
            if (leg.myMimic == this)
            {
                // Hidden at once, so nothing they do this frame touches the fresh counters.
                leg.GameObject.SetActive(false);
                Destroy(leg.GameObject);
            }
        }

        activeLegs.Clear();

        maxLegs = numberOfLegs * partsPerLeg;
        legCount = 0;
        deployedLegs = 0;
        var r = Rand.InsideUnitCircle;
        velocity = new Vector3(r.X, 0f, r.Y);
        minimumAnchoredParts = minimumAnchoredLegs * partsPerLeg;
        maxLegDistance = newLegRadius * 2.1f;
    }

    /// <summary>Brings one leg part into play: a pooled leg object if there is one, else a new one.</summary>
    public void RequestLeg(Vector3 footPosition, int legResolution, float maxLegDistance, float growCoef, Mimic myMimic,
        float lifeTime)
    {
        var legObject = availableLegPool.Get();
        legObject.SetActive(true);
        var leg = legObject.GetComponent<Leg>()
            ?? throw new InvalidOperationException(legObject.Name + " has no Leg component.");
        leg.Initialize(footPosition, legResolution, maxLegDistance, growCoef, myMimic, lifeTime);
        legObject.Transform.SetParent(Transform, worldPositionStays: true);
    }

    /// <summary>Takes back a fully retracted leg object; it waits, inactive, for the next request.</summary>
    public void RecycleLeg(GameObject leg) => availableLegPool.Release(leg);

    protected override void Start()
    {
        ResetMimic();
        if (legTemplate is null)
        {
            Log.Warning(Name + " has no leg template; it grows no legs.");
        }
    }

    protected override void Update()
    {
        if (!canCreateLeg)
        {
            return;
        }

        var p = Transform.Position;
        var direction = CreatureMath.Normalize(velocity);
        legPlacerOrigin = p + direction * newLegRadius;

        if (legCount > maxLegs - partsPerLeg || legTemplate is null)
        {
            return;
        }

        var r = Rand.InsideUnitCircle;
        var foot = legPlacerOrigin + new Vector3(r.X * newLegRadius, 0f, r.Y * newLegRadius);
        if (velocity.Length() > 1f && CreatureMath.Angle(velocity, foot - p) > 90f)
        {
            foot = p - (foot - p);
        }

        // Measured to the placement origin, not to the foot: with the origin close by, every foot goes out this far.
        if (CreatureMath.HorizontalDistance(p, legPlacerOrigin) < minLegDistance)
        {
            foot = p + CreatureMath.Normalize(foot - p) * minLegDistance;
        }

        if (CreatureMath.Angle(velocity, foot - p) > 45f)
        {
            var offset = foot - p;
            foot = p + (offset + direction * offset.Length()) * 0.5f;
        }

        // No ground under the foot point: no legs this frame; another point is drawn next frame.
        if (!Physics.Raycast(foot + new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var groundHit))
        {
            return;
        }

        var ground = groundHit.Point;
        if (Physics.Linecast(p, ground, out var blocked))
        {
            ground = blocked.Point;
        }

        var lifeTime = Rand.Range(minLegLifetime, maxLegLifetime);
        cooldownRun = RestartCoroutine(cooldownRun, nameof(NewLegCooldown));
        for (var i = 0; i < partsPerLeg; i++)
        {
            RequestLeg(ground, legResolution, maxLegDistance, Rand.Range(minGrowCoef, maxGrowCoef), this, lifeTime);
            if (legCount >= maxLegs)
            {
                break;
            }
        }
    }

    protected override void OnDisable()
    {
        // Hiding the body stops the cooldown; it must not leave placement switched off for good.
        canCreateLeg = true;
        if (!GameObject.ActiveInHierarchy)
        {
            cooldown?.Release();
        }
    }

    private IEnumerator NewLegCooldown()
    {
        if (cooldown is not { IsFree: true })
        {
            cooldown = new Countdown(onEnd: () => canCreateLeg = true, onStart: () => canCreateLeg = false);
        }

        return cooldown.Rewind(newLegCooldown);
    }

    private GameObject CreateLegObject()
    {
        var template = legTemplate ?? throw new InvalidOperationException(Name + " has no leg template.");
        return Instantiate(template, Transform.Position, Quaternion.Identity).GameObject;
    }
}
