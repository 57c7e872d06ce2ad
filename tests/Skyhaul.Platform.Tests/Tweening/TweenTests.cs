/*
 * Drives tweens frame by frame through the host of HostedTest and checks values, callbacks,
 * killing, completion and the Transform shortcuts. Tweens.To takes a target, a getter, a setter,
 * an end value and a duration; the target is what Kill and IsTweening look up. Nothing moves when
 * a tween is created: values change in the tween phase of Host.Step, or at once through Kill with
 * complete or CompleteAll. Where plain proportions make the numbers easier to follow, a test sets
 * Ease.Linear in place of the default OutQuad.
 */
using System.Numerics;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Tests.Tasks;
using Skyhaul.Platform.Tweening;

namespace Skyhaul.Platform.Tests.Tweening;

public sealed class TweenTests : HostedTest
{
    private readonly Box _box = new();

    [Fact]
    public void A_tween_eases_with_OutQuad_unless_told_otherwise()
    {
        var tween = FloatTween(10f, 1f);
        Assert.Equal(Ease.OutQuad, tween.Ease);

        Host.Step(0.5f);

        // OutQuad at half time gives 1 - 0.5² = 0.75 of the way, so 7.5 out of 10.
        Assert.Equal(7.5f, _box.Value, 4);
    }

    /// <summary>
    /// Frames last 0.25 s, so the first two are spent on the 0.5 s delay. The third is a quarter of
    /// the duration and gives 2.5; the sixth completes it.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 0f)]
    [InlineData(3, 2.5f)]
    [InlineData(4, 5f)]
    [InlineData(5, 7.5f)]
    [InlineData(6, 10f)]
    public void A_delayed_tween_waits_then_runs_its_duration(int frames, float expected)
    {
        FloatTween(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        Steps(frames, 0.25f);

        Assert.Equal(expected, _box.Value, 4);
    }

    [Fact]
    public void The_start_value_is_read_when_the_tween_begins_after_its_delay()
    {
        FloatTween(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        Host.Step(0.25f);
        // Changed while the tween is still waiting. After four frames it is half done, giving 6 +
        // (10 - 6) * 0.5 = 8; a start value read at creation would give 5.
        _box.Value = 6f;

        Steps(3, 0.25f);

        Assert.Equal(8f, _box.Value, 4);
    }

    [Fact]
    public void Update_runs_each_frame_and_complete_once_after_the_last_update()
    {
        var calls = new List<string>();
        var tween = FloatTween(10f, 0.5f)
            .OnUpdate(() => calls.Add("update " + _box.Value))
            .OnComplete(() => calls.Add("complete"));

        // Two frames finish the 0.5 s; the other two show that no callback comes after completion.
        Steps(4, 0.25f);

        Assert.Equal(new[] { "update 7.5", "update 10", "complete" }, calls);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Ten_frames_of_a_hundredth_finish_a_tenth_of_a_second()
    {
        var completed = 0;
        // Neither 0.01f nor 0.1f is exact, and ten rounded additions need not reach the duration,
        // so finishing has to allow for rounding or it would slip to an eleventh frame.
        FloatTween(1f, 0.1f).OnComplete(() => completed++);

        Steps(10, 0.01f);

        Assert.Equal(1, completed);
        Assert.Equal(1f, _box.Value);
    }

    [Fact]
    public void Kill_leaves_the_value_where_it_stands_and_skips_completion()
    {
        var completed = false;
        var tween = FloatTween(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completed = true);
        Host.Step(0.5f);

        tween.Kill();
        // Another two seconds, well past the tween's end, would expose one that was still running.
        Steps(4, 0.5f);

        Assert.Equal(5f, _box.Value, 4);
        Assert.False(completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_runs_the_callbacks()
    {
        var calls = new List<string>();
        var tween = FloatTween(10f, 1f).OnUpdate(() => calls.Add("update")).OnComplete(() => calls.Add("complete"));

        tween.Kill(complete: true);
        // The first call already ended the tween, so the second must do nothing and run no
        // callback again.
        tween.Kill(complete: true);

        Assert.Equal(10f, _box.Value);
        Assert.Equal(new[] { "update", "complete" }, calls);
    }

    [Fact]
    public void Killing_by_target_stops_only_that_targets_tweens()
    {
        var other = new Box();
        FloatTween(10f, 1f);
        // A second tween of the same target on another property; Kill goes by target and must
        // count both.
        Tweens.To(_box, () => _box.Other, v => _box.Other = v, 5f, 1f);
        var kept = Tweens.To(other, () => other.Value, v => other.Value = v, 3f, 1f);

        Assert.Equal(2, Tweens.Kill(_box));

        Assert.False(Tweens.IsTweening(_box));
        Assert.True(Tweens.IsTweening(other));
        Host.Step(1f);
        // The killed tweens never had a frame, so the value is still at its start.
        Assert.Equal(0f, _box.Value);
        Assert.Equal(3f, other.Value);
        Assert.False(kept.IsActive);
    }

    [Fact]
    public void Complete_all_finishes_the_running_tweens_but_not_those_their_callbacks_start()
    {
        var other = new Box();
        Tween? second = null;
        // Completing skips both the delay and the duration. The callback starts another tween
        // while CompleteAll is still at work, and that one must be left to run its second
        // normally.
        FloatTween(10f, 2f).SetDelay(1f).OnComplete(() =>
            second = Tweens.To(other, () => other.Value, v => other.Value = v, 4f, 1f));

        Tweens.CompleteAll();

        Assert.Equal(10f, _box.Value);
        Assert.NotNull(second);
        Assert.True(second.IsActive);
        Assert.Equal(0f, other.Value);
        Host.Step(1f);
        Assert.Equal(4f, other.Value);
    }

    [Fact]
    public void Complete_all_inside_a_tween_callback_completes_each_tween_once()
    {
        var completions = 0;
        var other = new Box();
        FloatTween(10f, 0.5f).OnComplete(() =>
        {
            completions++;
            // Called while this tween is itself completing. It has to count as finished by then,
            // or its callback would run again; the other tween is brought to its end 4.5 s early.
            Tweens.CompleteAll();
        });
        Tweens.To(other, () => other.Value, v => other.Value = v, 4f, 5f).OnComplete(() => completions++);

        Host.Step(0.5f);

        Assert.Equal(2, completions);
        Assert.Equal(4f, other.Value);
        Assert.Equal(0, Host.Tweens.Count);
    }

    [Fact]
    public void Completing_again_from_the_last_update_completes_once()
    {
        var updates = 0;
        var completions = 0;
        FloatTween(10f, 1f)
            .OnUpdate(() =>
            {
                updates++;
                // The end value is set, but OnComplete has not run yet. Completing from here must
                // neither repeat the update nor run the completion twice, hence one of each.
                Tweens.CompleteAll();
            })
            .OnComplete(() => completions++);

        Host.Step(1f);

        Assert.Equal((1, 1), (updates, completions));
    }

    [Fact]
    public void A_tween_whose_target_was_destroyed_ends_silently()
    {
        var go = new GameObject("door");
        var callbacks = 0;
        var moving = go.Transform.DOMove(new Vector3(5, 0, 0), 1f).OnUpdate(() => callbacks++).OnComplete(() => callbacks++);
        var completing = go.Transform.DOScale(2f, 1f).OnComplete(() => callbacks++);
        SceneObject.Destroy(go);
        Host.Step(0.25f); // still there during this frame's tweens; gone at its end
        // Callbacks from the frame in which the object still existed are legitimate, so the count
        // starts again from here.
        callbacks = 0;

        // A frame, a CompleteAll and another frame each give the dead tweens a chance to run a
        // callback or log an error.
        Host.Step(0.25f);
        Tweens.CompleteAll();
        Host.Step(0.5f);

        Assert.False(moving.IsActive);
        Assert.False(completing.IsActive);
        Assert.Equal(0, callbacks);
        Assert.Empty(Logged.Lines);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_ends_only_its_own_tween()
    {
        var other = new Box();
        var failing = FloatTween(10f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        var healthy = Tweens.To(other, () => other.Value, v => other.Value = v, 4f, 1f);

        Host.Step(0.5f);
        // The healthy tween needs this second half to finish, which shows that the failure in the
        // first frame did not stop the pass over the others.
        Host.Step(0.5f);

        Assert.False(failing.IsActive);
        Assert.Equal(4f, other.Value);
        Assert.False(healthy.IsActive);
        Assert.True(Logged.Contains(LogLevel.Error, "boom"));
    }

    /// <summary>
    /// At time scale 0 the step adds no game time, so the scaled tween stays at 0; the unscaled one
    /// gets the full 0.5 s and reaches 5.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 5f)]
    public void Unscaled_tweens_run_while_game_time_stands_still(bool unscaled, float expected)
    {
        Host.Clock.TimeScale = 0f;
        FloatTween(10f, 1f).SetEase(Ease.Linear).SetUpdate(unscaled);

        Host.Step(0.5f);

        Assert.Equal(expected, _box.Value, 4);
    }

    [Fact]
    public void A_tween_started_by_a_completion_during_the_frame_begins_next_frame()
    {
        var other = new Box();
        FloatTween(10f, 0.25f).OnComplete(() =>
            Tweens.To(other, () => other.Value, v => other.Value = v, 4f, 0.5f).SetEase(Ease.Linear));

        Host.Step(0.25f);
        // The new tween gets no share of the frame that created it. The next frame brings 0.25 of
        // its 0.5 s, half of 4.
        Assert.Equal(0f, other.Value);
        Host.Step(0.25f);

        Assert.Equal(2f, other.Value, 4);
    }

    [Fact]
    public void Zero_or_negative_durations_finish_at_the_next_tween_phase()
    {
        var zero = FloatTween(10f, 0f);
        var other = new Box();
        Tweens.To(other, () => other.Value, v => other.Value = v, 3f, -1f);
        // Even a tween without duration leaves the value alone until a tween phase runs.
        Assert.Equal(0f, _box.Value);

        // A step of no time at all is enough, and the negative duration has to act like zero.
        Host.Step(0f);

        Assert.False(zero.IsActive);
        Assert.Equal(10f, _box.Value);
        Assert.Equal(3f, other.Value);
    }

    [Fact]
    public void Back_easing_overshoots_the_end_value_on_the_way()
    {
        var highest = 0f;
        FloatTween(10f, 1f).SetEase(Ease.OutBack).OnUpdate(() => highest = MathF.Max(highest, _box.Value));

        Steps(20, 0.05f);

        // More than 5 % past the end on the way, yet the last frame must land exactly on 10.
        Assert.True(highest > 10.5f);
        Assert.Equal(10f, _box.Value);
    }

    [Fact]
    public void Vector_tweens_move_every_component()
    {
        var v2 = Vector2.Zero;
        var v4 = new Vector4(1, 1, 1, 1);
        // The target is only an identity here: the values live in local variables reached through
        // the getter and setter. Halfway, (0, 0) to (2, -2) gives (1, -1), and four ones fading to
        // zeros give 0.5 each.
        Tweens.To(this, () => v2, v => v2 = v, new Vector2(2, -2), 1f).SetEase(Ease.Linear);
        Tweens.To(this, () => v4, v => v4 = v, (Vector4)Color.Clear, 1f).SetEase(Ease.Linear);

        Host.Step(0.5f);

        Assert.Equal(new Vector2(1, -1), v2);
        Assert.Equal(new Vector4(0.5f), v4);
    }

    [Fact]
    public void Transform_tweens_reach_their_world_and_local_values()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        var child = new GameObject("child").Transform;
        // Keeping the local position puts the child at world x = 10. DOMove aims at a world
        // position, so reaching (0, 4, 0) requires allowing for the parent's offset.
        child.SetParent(parent, worldPositionStays: false);
        child.DOMove(new Vector3(0, 4, 0), 1f);
        child.DOScale(3f, 1f);
        child.DORotate(new Vector3(0, 90, 0), 1f);

        Host.Step(1f);

        AssertClose(new Vector3(0, 4, 0), child.Position);
        Assert.Equal(new Vector3(3f), child.LocalScale);
        AssertClose(new Vector3(0, 90, 0), child.EulerAngles);
    }

    [Fact]
    public void Single_axis_moves_combine_with_each_other()
    {
        var t = new GameObject("wing").Transform;
        t.LocalPosition = new Vector3(1, 2, 3);
        // Three tweens share one position, so each must change its own axis and keep what the
        // others wrote. After 0.5 s, x is halfway from 1 to -7 at -3, y halfway from 2 to 6 at 4,
        // and z a quarter of the way from 3 to 7 at 4.
        t.DOLocalMoveX(-7f, 1f).SetEase(Ease.Linear);
        t.DOLocalMoveY(6f, 1f).SetEase(Ease.Linear);
        t.DOLocalMoveZ(7f, 2f).SetEase(Ease.Linear);

        Host.Step(0.5f);
        AssertClose(new Vector3(-3, 4, 4), t.LocalPosition);
        Host.Step(0.5f);

        AssertClose(new Vector3(-7, 6, 5), t.LocalPosition);
        // The z move lasts 2 s and is only half done, so the transform still counts as tweening.
        Assert.True(Tweens.IsTweening(t));
    }

    [Fact]
    public void Local_rotation_turns_the_short_way_with_the_parent_left_alone()
    {
        var parent = new GameObject("parent").Transform;
        parent.EulerAngles = new Vector3(0, 45, 0);
        var child = new GameObject("child").Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.DOLocalRotate(new Vector3(0, -90, 0), 1f).SetEase(Ease.Linear);

        Host.Step(0.5f);
        // Halfway to -90 is -45, read back as 315; going the long way round would show 135.
        AssertClose(new Vector3(0, 315, 0), child.LocalEulerAngles);
        Host.Step(0.5f);

        AssertClose(new Vector3(0, 270, 0), child.LocalEulerAngles);
        // In world terms the parent's 45 is added to the local 270.
        AssertClose(new Vector3(0, 315, 0), child.EulerAngles);
    }

    /// <summary>
    /// Compares by distance with a small tolerance, since positions and angles pass through
    /// rotation arithmetic that does not return exact values.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, "expected " + expected + ", got " + actual);

    /// <summary>
    /// The box serves as both target and storage, so tests can look the tween up by _box and read
    /// its progress from Value.
    /// </summary>
    private Tween FloatTween(float end, float duration) => Tweens.To(_box, () => _box.Value, v => _box.Value = v, end, duration);

    /// <summary>
    /// A class, so that two boxes are distinct targets; its two properties let one target have two
    /// independent tweens.
    /// </summary>
    private sealed class Box
    {
        public float Value { get; set; }

        public float Other { get; set; }
    }
}
