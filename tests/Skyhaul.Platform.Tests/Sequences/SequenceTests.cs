/*
 * Checks when sequences step, wait, nest, stop and fail, using routines on a Runner component that
 * add text to its Events list. StartCoroutine runs a routine up to its first yield at once, and
 * later steps come from the frames that Steps or Host.Step advance. A sequence ends by finishing,
 * by being stopped, by an exception, or when its object is deactivated or destroyed. Tests compare
 * Events for the order of steps, and IsRunning and Host.Sequences.Count for what is left.
 */
using System.Collections;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Sequences;
using Skyhaul.Platform.Tests.Tasks;

namespace Skyhaul.Platform.Tests.Sequences;

public sealed class SequenceTests : HostedTest
{
    private readonly Runner _runner;

    public SequenceTests() => _runner = new GameObject("runner").AddComponent<Runner>();

    private List<string> Events => _runner.Events;

    [Fact]
    public void The_first_step_runs_inside_the_start_and_each_null_waits_one_frame()
    {
        var sequence = _runner.StartCoroutine(_runner.Counting(3));

        Assert.Equal(new[] { "step 0" }, Events);
        Steps(1);
        Assert.Equal(new[] { "step 0", "step 1" }, Events);
        // Counting still has to pass "step 2" and then its end; the spare frames show that nothing
        // follows "done".
        Steps(5);
        Assert.Equal(new[] { "step 0", "step 1", "step 2", "done" }, Events);
        Assert.False(sequence.IsRunning);
        Assert.Equal(0, Host.Sequences.Count);
    }

    /// <summary>
    /// Frames last 0.1 seconds before scaling. At scale 0.5 each counts 0.05, so 1 second takes 20
    /// frames; at scale 4 each counts 0.4, so two give 0.8 and the third passes 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 10)]
    [InlineData(0.5f, 20)]
    [InlineData(4f, 3)]
    public void Waiting_seconds_counts_scaled_game_time(float timeScale, int expectedFrames)
    {
        Host.Clock.TimeScale = timeScale;
        _runner.StartCoroutine(_runner.Waiting(new WaitForSeconds(1f)));

        var frames = 0;
        // The limit of 50 frames makes a wait that never ends fail the test instead of hanging it.
        while (!Events.Contains("waited") && frames < 50)
        {
            Host.Step(0.1f);
            frames++;
        }

        Assert.Equal(expectedFrames, frames);
    }

    [Fact]
    public void Wait_until_resumes_in_the_first_later_frame_where_the_condition_holds()
    {
        var open = true;
        _runner.StartCoroutine(_runner.Waiting(new WaitUntil(() => open)));
        // The condition already holds at the start, yet the routine must not go on before a later
        // frame checks it.
        Assert.DoesNotContain("waited", Events);

        open = false;
        Steps(2);
        Assert.DoesNotContain("waited", Events);
        open = true;
        Steps(1);

        Assert.Contains("waited", Events);
    }

    [Fact]
    public void A_nested_routine_runs_inside_its_parent_and_a_yielded_sequence_is_waited_for()
    {
        var other = _runner.StartCoroutine(_runner.Counting(2));
        Events.Clear();

        _runner.StartCoroutine(_runner.Parent(other));

        Assert.Equal(new[] { "parent", "step 0" }, Events);
        Steps(1);
        // The first "step 1" comes from the Counting sequence, which was started earlier and so
        // steps first; the second comes from Inner.
        Assert.Equal(new[] { "parent", "step 0", "step 1", "step 1", "inner done" }, Events);
        Steps(1);
        // The parent resumes in the same frame in which the sequence it waits for ends.
        Assert.Equal(new[] { "parent", "step 0", "step 1", "step 1", "inner done", "done", "parent done" }, Events);
    }

    [Fact]
    public void Deactivating_or_destroying_the_object_stops_its_sequences_for_good()
    {
        var other = new GameObject("other").AddComponent<Runner>();
        var hidden = _runner.StartCoroutine(_runner.Counting(100));
        var destroyed = other.StartCoroutine(other.Counting(100));

        _runner.GameObject.SetActive(false);
        // The destruction takes effect at the end of the next frame, so one Step is needed before
        // its sequence is checked.
        SceneObject.Destroy(other.GameObject);
        Steps(1);
        // Showing the object again must not revive the stopped sequence, so Events keeps its
        // single entry.
        _runner.GameObject.SetActive(true);
        Steps(3);

        Assert.False(hidden.IsRunning);
        Assert.False(destroyed.IsRunning);
        Assert.Equal(new[] { "step 0" }, Events);
        Assert.Equal(0, Host.Sequences.Count);
    }

    [Fact]
    public void Disabling_only_the_component_lets_its_sequences_run_on()
    {
        var sequence = _runner.StartCoroutine(_runner.Counting(100));

        _runner.Enabled = false;
        Steps(2);

        Assert.True(sequence.IsRunning);
        // One step ran in the start and two in the frames after the component was disabled.
        Assert.Equal(3, Events.Count);
    }

    [Fact]
    public void Starting_on_an_inactive_object_does_nothing_but_warn()
    {
        _runner.GameObject.SetActive(false);

        var sequence = _runner.StartCoroutine(_runner.Counting(3));

        // The refused start still returns a Sequence object, not null, so callers can read
        // IsRunning.
        Assert.False(sequence.IsRunning);
        Assert.Empty(Events);
        Assert.True(Logged.Contains(LogLevel.Warning, "not started"));
    }

    [Fact]
    public void Starting_by_name_finds_private_methods_with_and_without_an_argument()
    {
        var plain = _runner.StartCoroutine("Hidden");
        var withArgument = _runner.StartCoroutine("HiddenWith", 2.5f);

        Assert.Equal("Hidden", plain?.MethodName);
        Assert.Equal("HiddenWith", withArgument?.MethodName);
        Assert.Equal(new[] { "hidden", "hidden 2.5" }, Events);
    }

    /// <summary>
    /// Reflection on a derived type does not return the private methods of its base, so finding
    /// Hidden here means looking through the base types as well.
    /// </summary>
    [Fact]
    public void Starting_by_name_finds_a_method_of_a_base_class()
    {
        var derived = new GameObject("derived").AddComponent<DerivedRunner>();

        Assert.NotNull(derived.StartCoroutine("Hidden"));

        Assert.Equal(new[] { "hidden" }, derived.Events);
    }

    /// <summary>
    /// Three ways to fail: no such method, a method that returns int instead of a routine, and a
    /// routine that needs an argument when none is given.
    /// </summary>
    [Theory]
    [InlineData("Missing")]
    [InlineData("NotARoutine")]
    [InlineData("HiddenWith")]
    public void An_unknown_name_logs_an_error_and_starts_nothing(string name)
    {
        Assert.Null(_runner.StartCoroutine(name));

        Assert.True(Logged.Contains(LogLevel.Error, name));
        Assert.Equal(0, Host.Sequences.Count);
    }

    [Fact]
    public void Stopping_by_name_stops_only_the_sequences_started_by_that_name()
    {
        var first = _runner.StartCoroutine("Hidden");
        var second = _runner.StartCoroutine("Hidden");
        // Started from an enumerator and not by name, so stopping by name must leave it alone
        // until StopAllCoroutines.
        var byReference = _runner.StartCoroutine(_runner.Counting(10));

        _runner.StopCoroutine("Hidden");

        Assert.False(first!.IsRunning);
        Assert.False(second!.IsRunning);
        Assert.True(byReference.IsRunning);
        _runner.StopAllCoroutines();
        Assert.False(byReference.IsRunning);
    }

    [Fact]
    public void A_sequence_may_stop_itself_or_others_from_its_own_step()
    {
        var victim = _runner.StartCoroutine(_runner.Counting(10));
        Sequence? self = null;
        // Calling waits a frame before it runs the action, so self has been assigned by the time
        // the action stops it.
        self = _runner.StartCoroutine(_runner.Calling(() =>
        {
            _runner.StopCoroutine(victim);
            _runner.StopCoroutine(self);
        }));

        Steps(3);

        Assert.False(self.IsRunning);
        Assert.False(victim.IsRunning);
        // After the action the routine still runs to its next yield, but it must not be resumed
        // from there.
        Assert.DoesNotContain("called twice", Events);
    }

    [Fact]
    public void A_failing_sequence_is_logged_and_ends_while_the_others_go_on()
    {
        var failing = _runner.StartCoroutine(_runner.Failing());
        var healthy = _runner.StartCoroutine(_runner.Counting(3));

        Steps(2);

        Assert.False(failing.IsRunning);
        Assert.True(Logged.Contains(LogLevel.Error, "sequence broke"));
        // The healthy sequence was started after the failing one and reaches "step 2" in the
        // second frame. It waits at its last yield then, so it is still running.
        Assert.Contains("step 2", Events);
        Assert.True(healthy.IsRunning);
    }

    [Fact]
    public void A_sequence_started_during_the_sequence_phase_waits_for_the_next_frame()
    {
        _runner.StartCoroutine(_runner.Calling(() => _runner.StartCoroutine(_runner.Counting(3))));
        Steps(1);
        // The new sequence takes its first step inside its start, and must not get a second one in
        // the same frame.
        Assert.Equal(new[] { "step 0" }, Events);

        Steps(1);

        Assert.Equal(new[] { "step 0", "called twice", "step 1" }, Events);
    }

    private class Runner : MonoBehaviour
    {
        public List<string> Events { get; } = new();

        public IEnumerator Counting(int count)
        {
            for (var i = 0; i < count; i++)
            {
                Events.Add("step " + i);
                yield return null;
            }

            Events.Add("done");
        }

        public IEnumerator Waiting(object wait)
        {
            yield return wait;
            Events.Add("waited");
        }

        /// <summary>
        /// Yields an enumerator first, which runs as part of this routine, then a Sequence that
        /// runs by itself and is only waited for.
        /// </summary>
        public IEnumerator Parent(Sequence other)
        {
            Events.Add("parent");
            yield return Inner();
            yield return other;
            Events.Add("parent done");
        }

        public IEnumerator Calling(Action action)
        {
            yield return null;
            action();
            yield return null;
            Events.Add("called twice");
        }

        public IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("sequence broke");
        }

        public int NotARoutine() => 0;

        private IEnumerator Inner()
        {
            Events.Add("step 0");
            yield return null;
            Events.Add("step 1");
            Events.Add("inner done");
        }

        private IEnumerator Hidden()
        {
            Events.Add("hidden");
            // The two yields keep the sequence running after its start, which the test of stopping
            // by name needs.
            yield return null;
            yield return null;
        }

        private IEnumerator HiddenWith(float value)
        {
            // The invariant culture gives "2.5" on machines whose own format would write a comma.
            Events.Add("hidden " + value.ToString(System.Globalization.CultureInfo.InvariantCulture));
            yield return null;
        }
    }

    /// <summary>
    /// Adds nothing, so that Hidden can be found only in the base class.
    /// </summary>
    private sealed class DerivedRunner : Runner
    {
    }
}
