using System.Numerics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Rendering;

/// <summary>
/// Emits particles that fly straight (no gravity) and die after their lifetime. A cycle lasts
/// <see cref="Duration"/> seconds: it starts with <see cref="BurstCount"/> particles and then emits
/// <see cref="EmissionRate"/> per second; a looping system starts the next cycle at once. Particles live in a
/// buffer sized at <see cref="Play"/> for as many as the settings keep alive, and grown (never past
/// <see cref="MaxParticles"/>) only if more ever are, so a running system allocates nothing.
/// </summary>
public sealed class ParticleSystem : MonoBehaviour
{
    // Short-lived effects (a missile's trail, an explosion) are made by the dozen: a full-size buffer each would
    // cost far more than the few particles they show.
    private const int SmallestBuffer = 8;

    private Particle[] _particles = Array.Empty<Particle>();
    private int _maxParticles = 256;
    private int _count;
    private float _cycleTime;
    private float _emitDebt;
    private bool _playing;
    private bool _emitting;
    private bool _playPending;
    private bool _stopActionArmed;

    public bool PlayOnAwake { get; set; } = true;

    public bool Loop { get; set; } = true;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int BurstCount { get; set; }

    public float StartLifetime { get; set; } = 5f;

    public float StartSpeed { get; set; } = 5f;

    public float StartSize { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    public ParticleShape Shape { get; set; } = ParticleShape.Sphere;

    /// <summary>Half-angle in degrees of the cone shape.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Particles are born this far from the centre, along their direction of flight.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>World-space particles stay where they were born when the system moves; local ones move with it.</summary>
    public bool SimulateInWorldSpace { get; set; }

    public ParticleStopAction StopAction { get; set; }

    /// <summary>The most particles alive at once; further emission waits for room. Resizing drops the excess.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            _maxParticles = Math.Max(1, value);
            if (_particles.Length > _maxParticles)
            {
                Array.Resize(ref _particles, _maxParticles);
                _count = Math.Min(_count, _maxParticles);
            }
        }
    }

    /// <summary>From <see cref="Play"/> until stopped, or until a one-shot cycle ends and its particles die.</summary>
    public bool IsPlaying => _playing;

    public bool IsEmitting => _playing && _emitting;

    /// <summary>Whether it plays or still has particles.</summary>
    public bool IsAlive => _playing || _count > 0;

    public int ParticleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _cycleTime;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Starts a cycle (with its burst); a system that already plays goes on.</summary>
    public void Play()
    {
        _playPending = false;
        if (_playing)
        {
            return;
        }

        _playing = true;
        _emitting = true;
        _stopActionArmed = true;
        _cycleTime = 0f;
        _emitDebt = 0f;
        Reserve(MostAlive());
        Emit(BurstCount);
    }

    /// <summary>Stops emitting; live particles run out their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _playPending = false;
        _playing = false;
        _emitting = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => _count = 0;

    /// <summary>Emits particles at once, playing or not; those beyond <see cref="MaxParticles"/> are dropped.</summary>
    public void Emit(int count)
    {
        var origin = SimulateInWorldSpace ? Transform.Position : Vector3.Zero;
        var rotation = SimulateInWorldSpace ? Transform.Rotation : Quaternion.Identity;
        for (var i = 0; i < count && _count < _maxParticles; i++)
        {
            if (_count == _particles.Length)
            {
                Reserve(Math.Max(SmallestBuffer, _particles.Length * 2));
            }

            var direction = Vector3.Transform(NewDirection(), rotation);
            _particles[_count++] = new Particle
            {
                Position = origin + direction * ShapeRadius,
                Velocity = direction * StartSpeed,
                Age = 0f,
                Lifetime = StartLifetime,
                Size = StartSize,
                Color = StartColor,
            };
        }
    }

    /// <summary>A particle's position in the world.</summary>
    public Vector3 ToWorld(Vector3 simulationPosition) =>
        SimulateInWorldSpace ? simulationPosition : Transform.TransformPoint(simulationPosition);

    protected override void OnEnable()
    {
        _playPending = PlayOnAwake;
        GameObject.Host.RenderWorld.Add(this);
    }

    protected override void OnDisable()
    {
        GameObject.Host.RenderWorld.Remove(this);
        // Hiding the object ends the effect outright, without its stop action.
        _playPending = false;
        _playing = false;
        _emitting = false;
        _stopActionArmed = false;
        _count = 0;
    }

    protected override void Update()
    {
        // Waits for the first frame, so values set right after the component was added still count.
        if (_playPending && PlayOnAwake)
        {
            Play();
        }

        _playPending = false;

        Simulate(Platform.Time.DeltaTime);
    }

    private void Simulate(float deltaTime)
    {
        if (deltaTime <= 0f)
        {
            return;
        }

        Age(deltaTime);
        if (_playing && _emitting)
        {
            Emission(deltaTime);
        }

        if (_playing && !_emitting && _count == 0)
        {
            _playing = false;
        }

        if (!_playing && _count == 0 && _stopActionArmed)
        {
            _stopActionArmed = false;
            RunStopAction();
        }
    }

    private void Age(float deltaTime)
    {
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                // Order does not matter to drawing, so the last particle fills the hole.
                _particles[i] = _particles[--_count];
                continue;
            }

            p.Position += p.Velocity * deltaTime;
            i++;
        }
    }

    private void Emission(float deltaTime)
    {
        var remaining = deltaTime;
        while (remaining > 0f)
        {
            var step = MathF.Min(remaining, Duration - _cycleTime);
            if (step > 0f)
            {
                _emitDebt += step * EmissionRate;
                var whole = (int)_emitDebt;
                _emitDebt -= whole;
                Emit(whole);
                _cycleTime += step;
                remaining -= step;
            }

            if (_cycleTime < Duration)
            {
                return;
            }

            if (!Loop || Duration <= 0f)
            {
                _emitting = false;
                return;
            }

            _cycleTime = 0f;
            Emit(BurstCount);
        }
    }

    // What the settings can keep alive at once: the bursts of every cycle a particle outlives, plus the stream.
    private int MostAlive()
    {
        var cycles = Loop && Duration > 0f ? MathF.Ceiling(StartLifetime / Duration) + 1f : 1f;
        var alive = BurstCount * cycles + MathF.Ceiling(EmissionRate * MathF.Min(StartLifetime, Loop ? StartLifetime : Duration)) + 1f;
        return float.IsFinite(alive) ? (int)MathF.Min(alive, _maxParticles) : _maxParticles;
    }

    private void Reserve(int size)
    {
        size = Math.Min(Math.Max(size, SmallestBuffer), _maxParticles);
        if (size > _particles.Length)
        {
            Array.Resize(ref _particles, size);
        }
    }

    private Vector3 NewDirection()
    {
        if (Shape == ParticleShape.Sphere)
        {
            return Rand.OnUnitSphere;
        }

        // Uniform over the cone's cap: height from cos(angle) to 1, then a random turn about the axis.
        var cosMax = MathF.Cos(Mathf.Clamp(ConeAngle, 0f, 180f) * Mathf.Deg2Rad);
        var z = Rand.Range(cosMax, 1f);
        var turn = Rand.Range(0f, MathF.PI * 2f);
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(turn), r * MathF.Sin(turn), z);
    }

    private void RunStopAction()
    {
        switch (StopAction)
        {
            case ParticleStopAction.Disable:
                GameObject.SetActive(false);
                break;
            case ParticleStopAction.Destroy:
                Destroy(GameObject);
                break;
        }
    }
}
