using System.Numerics;
using Skyhaul.Platform.Animation;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly Animator _animator;

    public AnimatorTests()
    {
        _animator = new GameObject("loot").AddComponent<Animator>();
        var idle = _animator.AddState("Idle");
        var catching = _animator.AddState("Catching", new StateMotion { Spin = new Vector3(0, 90, 0) });
        var receive = _animator.AddState("ReceiveAction",
            new StateMotion { Pulse = 0.2f, PulseFrequency = 1f });
        idle.AddTransition(catching).When("Catching", true);
        catching.AddTransition(idle).When("Catching", false);
        receive.AddTransition(idle).AfterSeconds(0.5f);
        _animator.AddAnyStateTransition(receive).OnTrigger("Sold");
    }

    public void Dispose() => _host.Dispose();

    // Each step: "+" sets the Catching flag, "-" clears it, "!" fires the Sold trigger, "." just runs a frame.
    [Theory]
    [InlineData(".", "Idle")]
    [InlineData("+", "Catching")]
    [InlineData("+.-", "Idle")]
    [InlineData("!", "ReceiveAction")]
    [InlineData("+!", "ReceiveAction")]          // from any state
    [InlineData("!....", "ReceiveAction")]       // 0.4 s in
    [InlineData("!.....", "Idle")]               // the exit time of 0.5 s has come
    [InlineData("+!.....", "Idle")]              // one transition a frame: back in idle first...
    [InlineData("+!......", "Catching")]         // ...and on to catching, the flag still holding
    public void States_follow_bool_flags_triggers_and_exit_times(string steps, string expected)
    {
        foreach (var step in steps)
        {
            switch (step)
            {
                case '+': _animator.SetBool("Catching", true); break;
                case '-': _animator.SetBool("Catching", false); break;
                case '!': _animator.SetTrigger("Sold"); break;
            }

            _host.Step(0.1f);
        }

        Assert.True(_animator.IsInState(expected), "in " + _animator.CurrentState?.Name);
        Assert.Equal(Animator.StringToHash(expected), _animator.CurrentStateHash);
    }

    [Fact]
    public void A_trigger_is_consumed_by_the_transition_it_fires_and_waits_while_none_can_take_it()
    {
        var sold = Animator.StringToHash("Sold");
        _animator.SetTrigger("Sold");
        _host.Step(0.1f);
        Assert.False(_animator.IsTriggerSet(sold));

        // A trigger no transition listens to stays set.
        _animator.SetTrigger("Unused");
        _host.Step(0.1f);
        Assert.True(_animator.IsTriggerSet(Animator.StringToHash("Unused")));
    }

    [Fact]
    public void Play_switches_at_once_and_restarts_a_playing_state()
    {
        _host.Step(0.1f);
        _animator.Play("ReceiveAction");
        Assert.True(_animator.IsInState("ReceiveAction"));
        _host.Step(0.3f);

        _animator.Play("ReceiveAction");

        Assert.Equal(0f, _animator.StateTime);
        _host.Step(0.3f);
        Assert.True(_animator.IsInState("ReceiveAction"));   // 0.3 s into the restarted state
    }

    [Fact]
    public void Motion_poses_the_object_from_its_rest_pose_and_leaving_the_state_returns_it()
    {
        var t = _animator.Transform;
        t.LocalScale = new Vector3(2, 2, 2);
        _host.Step(0.1f);                                     // idle: the rest pose is taken here
        _animator.Play("ReceiveAction");
        _host.Step(0.25f);                                    // a quarter cycle: the pulse is at its peak

        Assert.Equal(2.4f, t.LocalScale.X, 4);

        _animator.SetBool("Catching", true);
        _host.Step(0.5f);                                     // exit to idle, then on to catching
        _host.Step(0.5f);
        Assert.True(_animator.IsInState("Catching"));
        Assert.Equal(new Vector3(2, 2, 2), t.LocalScale);
        Assert.Equal(0f, t.LocalEulerAngles.Y, 2);

        _host.Step(0.5f);

        Assert.Equal(45f, t.LocalEulerAngles.Y, 2);           // 90 degrees a second, half a second in
    }

    [Fact]
    public void Bob_moves_the_local_position_on_a_sine()
    {
        var go = new GameObject("bobber");
        go.Transform.LocalPosition = new Vector3(1, 1, 1);
        var animator = go.AddComponent<Animator>();
        animator.AddState("Float", new StateMotion { Bob = new Vector3(0, 0.5f, 0), BobFrequency = 0.5f });

        _host.Step(0.5f);                                     // starts the default state, half a second in

        Assert.Equal(1f + 0.5f * MathF.Sin(MathF.PI * 0.5f), go.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void State_names_are_unique_and_an_unknown_state_plays_no_motion()
    {
        Assert.Throws<ArgumentException>(() => _animator.AddState("Idle"));

        _animator.Play("Nowhere");
        _host.Step(0.1f);

        Assert.Equal(Animator.StringToHash("Nowhere"), _animator.CurrentStateHash);
        Assert.Null(_animator.CurrentState);
    }
}
