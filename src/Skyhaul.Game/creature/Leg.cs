using System.Collections;
using System.Numerics;
using System.Runtime.InteropServices;
using Skyhaul.Platform;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Sequences;

namespace Skyhaul.Game.Creature;

/// <summary>
/// One tentacle: a Bézier curve of eight handles from the body to a ground point near its foot. It grows, wobbles,
/// counts itself as deployed once nearly grown, decides when to retract and goes back to its body's pool once
/// retracted. Every position is a world position.
/// </summary>
public sealed class Leg : MonoBehaviour
{
    private const int OffsetCount = 6;
    private const float DeployedProgression = 0.9f;
    private const float RemovedProgression = 0.5f;
    private const float RecycledProgression = 0.05f;

    // Sampling works on copies, since a curve point is found by folding its handles in place.
    private readonly List<Vector3> samples = new(64);
    private Vector3[] sampledHandles = [];
    private Vector3[] curveScratch = [];
    // The two timers are restarted at every initialisation, in the same sequence and routine objects each time.
    private Countdown? minDurationTimer;
    private Countdown? lifeTimer;
    private Sequence? minDurationRun;
    private Sequence? lifeRun;
    private float legHeight;
    private bool isRemoved;
    private bool canDie;
    private float rotationSign = 1f;
    private float oscillationProgress;

    /// <summary>The owning body; set at initialisation.</summary>
    public Mimic? myMimic { get; private set; }

    /// <summary>True while the leg counts in its body's <see cref="Mimic.deployedLegs"/>.</summary>
    public bool isDeployed { get; private set; }

    /// <summary>The foot point the body chose.</summary>
    public Vector3 footPosition { get; private set; }

    /// <summary>How far the placement origin may move from the foot, on the ground plane, before the leg may retract.</summary>
    public float maxLegDistance { get; private set; }

    /// <summary>Curve samples per unit of progression.</summary>
    public int legResolution { get; private set; }

    public LineRenderer? legLine { get; private set; }

    /// <summary>The handle layout fills exactly eight handles.</summary>
    public readonly int handlesCount = 8;

    public float legMinHeight;

    public float legMaxHeight;

    /// <summary>The curve's control points, h0 at the body to h7 on the ground.</summary>
    public Vector3[] handles { get; private set; } = [];

    public float handleOffsetMinRadius;

    public float handleOffsetMaxRadius;

    /// <summary>Wobble offsets: 0 to 4 turn and move handles 1 to 5; the sixth is drawn but unused.</summary>
    public Vector3[] handleOffsets { get; private set; } = [];

    /// <summary>How far from the foot point, on the ground plane, the curve ends.</summary>
    public float finalFootDistance;

    /// <summary>Smoothing of growth and retraction, per second.</summary>
    public float growCoef { get; private set; }

    /// <summary>1 while growing or holding, 0 once retracting.</summary>
    public float growTarget { get; private set; } = 1f;

    /// <summary>The drawn share of the curve, 0 to 1.</summary>
    public float progression;

    /// <summary>Seconds before the distance rule may retract the leg.</summary>
    public float minDuration;

    /// <summary>Degrees per second of the wobble's turn.</summary>
    public float rotationSpeed { get; private set; }

    public float minRotSpeed;

    public float maxRotSpeed;

    /// <summary>Degrees per second of the wobble's swing.</summary>
    public float oscillationSpeed { get; private set; }

    public float minOscillationSpeed;

    public float maxOscillationSpeed;

    public Color myColor { get; private set; }

    /// <summary>Sets the leg going from its body towards <paramref name="footPosition"/>; the body parents it afterwards.</summary>
    public void Initialize(Vector3 footPosition, int legResolution, float maxLegDistance, float growCoef, Mimic myMimic,
        float lifeTime)
    {
        ArgumentNullException.ThrowIfNull(myMimic);
        myColor = new Color(Rand.Range(0f, 1f), Rand.Range(0f, 1f), Rand.Range(0f, 1f), 1f);

        this.footPosition = footPosition;
        this.legResolution = legResolution;
        this.maxLegDistance = maxLegDistance;
        this.growCoef = growCoef;
        this.myMimic = myMimic;
        legLine = GetComponent<LineRenderer>();

        if (handles.Length != handlesCount)
        {
            handles = new Vector3[handlesCount];
            sampledHandles = new Vector3[handlesCount];
            curveScratch = new Vector3[handlesCount];
        }

        Array.Clear(handles);
        if (handleOffsets.Length != OffsetCount)
        {
            handleOffsets = new Vector3[OffsetCount];
        }

        for (var i = 0; i < OffsetCount; i++)
        {
            var direction = Rand.OnUnitSphere;
            handleOffsets[i] = direction * Rand.Range(handleOffsetMinRadius, handleOffsetMaxRadius);
        }

        handles[handlesCount - 1] = FindCurveEnd(footPosition);

        legHeight = Rand.Range(legMinHeight, legMaxHeight);
        rotationSpeed = Rand.Range(minRotSpeed, maxRotSpeed);
        rotationSign = 1f;
        oscillationSpeed = Rand.Range(minOscillationSpeed, maxOscillationSpeed);
        oscillationProgress = 0f;

        myMimic.legCount += 1;

        // A pooled leg keeps the small progression it was recycled at and grows from there.
        growTarget = 1f;
        isRemoved = false;
        canDie = false;
        isDeployed = false;

        minDurationRun = RestartCoroutine(minDurationRun, nameof(WaitToDie));
        lifeRun = RestartCoroutine(lifeRun, nameof(WaitAndDie), lifeTime);

        Sethandles();
    }

    protected override void Update()
    {
        var body = myMimic;
        if (body is null)
        {
            return;
        }

        if (growTarget == 1f)
        {
            if (CreatureMath.HorizontalDistance(body.legPlacerOrigin, footPosition) > maxLegDistance
                && canDie && body.deployedLegs > body.minimumAnchoredParts)
            {
                growTarget = 0f;
            }
            else if (Physics.Linecast(footPosition, Transform.Position, out _))
            {
                growTarget = 0f;
            }
        }

        progression += (growTarget - progression) * Math.Clamp(growCoef * Time.DeltaTime, 0f, 1f);

        if (isDeployed && progression < DeployedProgression)
        {
            body.deployedLegs -= 1;
            isDeployed = false;
        }
        else if (!isDeployed && progression > DeployedProgression)
        {
            body.deployedLegs += 1;
            isDeployed = true;
        }

        if (progression < RemovedProgression && growTarget == 0f)
        {
            if (!isRemoved)
            {
                (GetComponentInParent<Mimic>() ?? body).legCount -= 1;
                isRemoved = true;
            }

            if (progression < RecycledProgression)
            {
                if (legLine is not null)
                {
                    legLine.PositionCount = 0;
                }

                body.RecycleLeg(GameObject);
                return;
            }
        }

        Sethandles();
        Array.Copy(handles, sampledHandles, handlesCount);
        GetSamplePoints(sampledHandles, legResolution, progression, curveScratch, samples);
        legLine?.SetPositions(samples);
    }

    protected override void OnDisable()
    {
        // Hiding the leg stops its timers; rather than hold for ever once shown again, it folds away.
        if (myMimic is not null)
        {
            growTarget = 0f;
        }

        if (!GameObject.ActiveInHierarchy)
        {
            minDurationTimer?.Release();
            lifeTimer?.Release();
        }
    }

    /// <summary>
    /// Points along the curve every 1 / <paramref name="resolution"/> of its length up to <paramref name="t"/>, then
    /// the point at <paramref name="t"/> itself, so a growing curve always ends at its tip. Overwrites
    /// <paramref name="curveHandles"/>; <paramref name="scratch"/> holds the copy each sample folds.
    /// </summary>
    internal static void GetSamplePoints(Vector3[] curveHandles, int resolution, float t, Vector3[] scratch,
        List<Vector3> points)
    {
        // Fewer than one sample per unit would never step forward.
        var step = 1f / Math.Max(1, resolution);
        var count = 0;
        if (t >= 0f)
        {
            for (var s = 0f; s <= t; s += step)
            {
                count++;
            }
        }

        CollectionsMarshal.SetCount(points, count + 1);
        var output = CollectionsMarshal.AsSpan(points);
        if (CurveBatch.Fits(curveHandles.Length))
        {
            CurveBatch.Sample(curveHandles, step, output[..count]);
        }
        else
        {
            var s = 0f;
            for (var i = 0; i < count; i++, s += step)
            {
                Array.Copy(curveHandles, scratch, curveHandles.Length);
                output[i] = GetPointOnCurve(scratch.AsSpan(0, curveHandles.Length), s);
            }
        }

        output[count] = GetPointOnCurve(curveHandles, t);
    }

    /// <summary>De Casteljau's construction, folding <paramref name="curveHandles"/> in place.</summary>
    internal static Vector3 GetPointOnCurve(Span<Vector3> curveHandles, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        for (var level = curveHandles.Length - 1; level >= 1; level--)
        {
            for (var j = 0; j < level; j++)
            {
                curveHandles[j] += (curveHandles[j + 1] - curveHandles[j]) * t;
            }
        }

        return curveHandles[0];
    }

    private Vector3 FindCurveEnd(Vector3 foot)
    {
        var spread = CreatureMath.Normalize(new Vector3(Rand.InsideUnitCircle, 0f));
        var end = foot + new Vector3(spread.X * finalFootDistance, 0f, spread.Y * finalFootDistance);

        // Without ground under the spread point the curve ends level with the foot.
        return Physics.Raycast(end + new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit) ? hit.Point : end;
    }

    private void Sethandles()
    {
        static Vector3 Lerp(Vector3 a, Vector3 b, float f) => a + (b - a) * f;

        var h0 = Transform.Position;
        var h6 = footPosition + new Vector3(0f, 0.05f, 0f);
        var h2 = Lerp(h0, h6, 0.4f);
        h2.Y = h0.Y + legHeight;
        handles[0] = h0;
        handles[1] = Lerp(h0, h2, 0.5f);
        handles[2] = h2;
        handles[3] = Lerp(h2, h6, 0.25f);
        handles[4] = Lerp(h2, h6, 0.5f);
        handles[5] = Lerp(h2, h6, 0.75f);
        handles[6] = h6;

        RotateHandleOffset();

        handles[1] += handleOffsets[0];
        handles[2] += handleOffsets[1];
        handles[3] += handleOffsets[2];
        handles[4] += handleOffsets[3] * 0.5f;
        handles[5] += handleOffsets[4] * 0.25f;
    }

    private void RotateHandleOffset()
    {
        var dt = Time.DeltaTime;
        oscillationProgress += dt * oscillationSpeed;
        if (oscillationProgress >= 360f)
        {
            oscillationProgress -= 360f;
        }

        // The constant degree keeps the wobble turning even at zero speed.
        var angle = rotationSpeed * dt * MathF.Cos(oscillationProgress * Mathf.Deg2Rad) + 1f;
        for (var i = 0; i < 5; i++)
        {
            var axis = (handles[i + 2] - handles[i]) * 0.5f * rotationSign;
            handleOffsets[i] = Vector3.Transform(handleOffsets[i], CreatureMath.AngleAxis(angle, axis));
        }
    }

    private IEnumerator WaitToDie()
    {
        if (minDurationTimer is not { IsFree: true })
        {
            minDurationTimer = new Countdown(() => canDie = true);
        }

        return minDurationTimer.Rewind(minDuration);
    }

    // Once the lifetime is over the leg still holds while too few legs are anchored.
    private IEnumerator WaitAndDie(float lifeTime)
    {
        if (lifeTimer is not { IsFree: true })
        {
            lifeTimer = new Countdown(() => growTarget = 0f,
                holdWhile: () => myMimic is { } body && body.deployedLegs < body.minimumAnchoredParts);
        }

        return lifeTimer.Rewind(lifeTime);
    }
}
