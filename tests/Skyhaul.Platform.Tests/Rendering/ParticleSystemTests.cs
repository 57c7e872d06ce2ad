/*
 * Checks how a particle system emits, ages, caps and ends its particles, by counting them after a
 * known number of frames. NewSystem gives the shared settings and Step runs frames of 1/8 s on the
 * GameHost, so the expected counts can be worked out by hand. A particle outlives three frames
 * (0.375 s) and is gone at the fourth (0.5 s). The random source is seeded before each test, which
 * keeps the emitted directions repeatable.
 */
using System.Numerics;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Tests.Rendering;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly GameHost _host = new();

    public ParticleSystemTests() => Rand.Seed(1234);

    public void Dispose() => _host.Dispose();

    // A one-second cycle of 8 per second after a burst of 5; each particle lives 0.45 s; frames of 1/8 s, so one
    // particle is born per frame and each lives for three frames after its own.
    [Theory]
    [InlineData(1, 6)]    // the burst and one emitted
    [InlineData(3, 8)]
    [InlineData(4, 4)]    // the burst dies at 0.5 s; the four latest live
    [InlineData(8, 4)]    // end of the cycle
    [InlineData(9, 3)]    // no loop: nothing is emitted after the cycle
    [InlineData(12, 0)]
    public void A_one_shot_cycle_bursts_emits_at_its_rate_and_particles_die_after_their_lifetime(int frames, int alive)
    {
        var ps = NewSystem(loop: false);

        Step(frames);

        Assert.Equal(alive, ps.ParticleCount);
    }

    [Fact]
    public void A_one_shot_system_stops_playing_once_its_cycle_is_over_and_its_particles_are_gone()
    {
        var ps = NewSystem(loop: false);
        // Eight frames end the one-second cycle: emission is over, but the system counts as
        // playing while particles remain.
        Step(8);
        Assert.True(ps.IsPlaying);
        Assert.False(ps.IsEmitting);

        // The last particle is born in frame 8, so it still lives after frame 11 and is gone in
        // frame 12.
        Step(3);
        Assert.True(ps.IsPlaying);
        Step(1);

        Assert.False(ps.IsPlaying);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void A_looping_system_bursts_again_at_each_cycle()
    {
        var ps = NewSystem(loop: true);
        Step(7);
        // The first burst is already dead, leaving those born in frames 4 to 7.
        Assert.Equal(4, ps.ParticleCount);

        Step(1);                                   // the cycle ends and the next one bursts at once
        Assert.Equal(4 + 5, ps.ParticleCount);
        Step(1);                                   // one dies, one is born

        Assert.Equal(4 + 5, ps.ParticleCount);
        // Time starts again with the cycle, so nine frames read as one. An exact comparison works
        // because 0.125 has an exact binary form.
        Assert.Equal(0.125f, ps.Time);
        Assert.True(ps.IsPlaying);
    }

    [Fact]
    public void Emit_adds_at_once_even_when_stopped_and_never_beyond_the_buffer()
    {
        var ps = NewSystem(loop: false, playOnAwake: false);
        ps.MaxParticles = 8;
        Step(1);
        Assert.Equal(0, ps.ParticleCount);

        ps.Emit(5);
        // Only three of these fit under the cap of 8; the rest are dropped without an error.
        ps.Emit(5);

        Assert.Equal(8, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        // Particles keep ageing although the system is not playing.
        Step(3);
        Assert.Equal(8, ps.ParticleCount);         // 0.375 s of 0.45
        Step(1);
        Assert.Equal(0, ps.ParticleCount);
    }

    // The buffer starts at what the settings keep alive (a few here); anything beyond still fits, up to the cap.
    [Theory]
    [InlineData(null, 300, 256)]
    [InlineData(40, 100, 40)]
    [InlineData(1000, 600, 606)]   // the first frame's six and the 600
    public void A_playing_system_holds_more_than_its_settings_keep_alive_up_to_the_cap(int? maxParticles, int emitted, int alive)
    {
        var ps = NewSystem(loop: true);
        if (maxParticles is { } max)
        {
            ps.MaxParticles = max;
        }

        Step(1);
        // The first frame has already made six, the burst and one more. With a cap of 40, only 34
        // of the 100 asked for are added.
        ps.Emit(emitted);

        Assert.Equal(alive, ps.ParticleCount);
        Assert.Equal(maxParticles ?? 256, ps.MaxParticles);
        // Lowering the cap below the live count removes the surplus at once, without waiting for a
        // step.
        ps.MaxParticles = 10;
        Assert.Equal(10, ps.ParticleCount);
    }

    [Fact]
    public void Particles_fly_straight_at_their_speed_from_the_system()
    {
        var ps = NewSystem(loop: false, playOnAwake: false);
        ps.StartSpeed = 3f;
        ps.StartSize = 0.5f;
        // In world space the particles can be compared directly with the position of the system.
        ps.SimulateInWorldSpace = true;
        ps.Transform.Position = new Vector3(1, 2, 3);
        ps.Emit(20);

        Step(2);

        foreach (var p in ps.Particles)
        {
            // Two frames are 0.25 s, and at speed 3 that is 0.75 units, whatever the direction.
            Assert.Equal(0.75f, Vector3.Distance(new Vector3(1, 2, 3), p.Position), 3);
            Assert.Equal(3f, p.Velocity.Length(), 3);
            Assert.Equal(0.5f, p.Size);
            // Remaining is the share of the lifetime left, not seconds: 1 - 0.25/0.45 is about
            // 0.44.
            Assert.Equal(1f - 0.25f / 0.45f, p.Remaining, 3);
        }
    }

    [Fact]
    public void A_cone_sends_particles_within_its_angle_of_the_forward_axis()
    {
        var ps = NewSystem(loop: false, playOnAwake: false);
        ps.Shape = ParticleShape.Cone;
        ps.ConeAngle = 20f;
        ps.SimulateInWorldSpace = true;
        ps.Transform.EulerAngles = new Vector3(0, 90, 0);   // forward is +x
        ps.Emit(200);

        foreach (var p in ps.Particles)
        {
            var cos = Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitX);
            // The angle is measured from the axis to the side of the cone, so 20 degrees allows a
            // cosine down to about 0.94. The small margin absorbs rounding.
            Assert.True(cos >= MathF.Cos(20f * Mathf.Deg2Rad) - 1e-5f, "outside the cone: " + p.Velocity);
        }
    }

    [Fact]
    public void Stopping_lets_particles_live_out_clearing_removes_them_and_hiding_ends_the_effect()
    {
        var ps = NewSystem(loop: true);
        Step(2);
        ps.Stop();
        // Seven particles, the burst and two more. After one more frame the oldest are 0.375 s
        // old, so an unchanged count means none was born.
        var count = ps.ParticleCount;
        Step(1);
        Assert.Equal(count, ps.ParticleCount);
        Assert.False(ps.IsPlaying);

        ps.Play();
        Step(1);
        ps.GameObject.SetActive(false);
        // Hiding removes the particles at once, whereas Stop lets them age.
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        Assert.DoesNotContain(ps, _host.RenderWorld.ParticleSystems);

        ps.GameObject.SetActive(true);             // plays on awake again when shown
        Step(1);
        Assert.True(ps.IsPlaying);
    }

    [Theory]
    [InlineData(ParticleStopAction.None, true, false)]
    [InlineData(ParticleStopAction.Disable, false, false)]
    [InlineData(ParticleStopAction.Destroy, true, true)]
    public void The_stop_action_runs_when_a_finished_effect_has_no_particles_left(
        ParticleStopAction action, bool active, bool destroyed)
    {
        var ps = NewSystem(loop: false);
        ps.StopAction = action;
        // One particle is left after frame 11, so the action must not have run yet; frame 12
        // removes it and triggers the action.
        Step(11);
        Assert.True(ps.GameObject.ActiveSelf);

        Step(1);

        Assert.Equal(active, ps.GameObject.ActiveSelf);
        Assert.Equal(destroyed, ps.GameObject.IsDestroyed);
    }

    [Fact]
    public void Play_on_awake_off_waits_for_play()
    {
        var ps = NewSystem(loop: false, playOnAwake: false);
        Step(3);
        Assert.False(ps.IsPlaying);
        Assert.Equal(0, ps.ParticleCount);

        ps.Play();

        Assert.True(ps.IsPlaying);
        // The burst comes with Play itself, before any frame has run.
        Assert.Equal(5, ps.ParticleCount);
    }

    /// <summary>
    /// The settings are made after the component is added, so the tests count on play on awake
    /// being decided no earlier than the first step. The lifetime of 0.45 s falls between three and
    /// four frames, which keeps rounding from deciding when a particle dies.
    /// </summary>
    private ParticleSystem NewSystem(bool loop, bool playOnAwake = true)
    {
        var ps = new GameObject("fx").AddComponent<ParticleSystem>();
        ps.PlayOnAwake = playOnAwake;
        ps.Loop = loop;
        ps.Duration = 1f;
        ps.EmissionRate = 8f;
        ps.BurstCount = 5;
        ps.StartLifetime = 0.45f;
        return ps;
    }

    /// <summary>
    /// Runs single frames instead of one long step, because the expected counts assume one birth in
    /// each frame.
    /// </summary>
    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _host.Step(0.125f);
        }
    }
}
