/*
 * Checks RestartCoroutine, which takes an earlier Sequence and a method name, and reuses that
 * object if it has ended and belongs to the same owner, or else starts a new one beside it. The
 * Timer component supplies the routines and records what they do in Ticks and Events. A routine's
 * first step runs inside the call that starts it, so tick counts include one before any frame
 * passes. Tests advance frames with Steps and read Host.Sequences.Count to see what is still
 * running.
 */
using System.Collections;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Sequences;
using Skyhaul.Platform.Tests.Tasks;

namespace Skyhaul.Platform.Tests.Sequences;

public sealed class SequenceRestartTests : HostedTest
{
    private readonly Timer _timer;

    public SequenceRestartTests() => _timer = new GameObject("timer").AddComponent<Timer>();

    [Fact]
    public void Restarting_an_ended_sequence_runs_the_method_again_in_the_same_object()
    {
        var first = _timer.RestartCoroutine(null, "Ticking");
        // Ticking takes its first tick in the start, two more in later frames, and ends in the
        // third, so five frames are more than enough.
        Steps(5);
        Assert.False(first!.IsRunning);

        var again = _timer.RestartCoroutine(first, "Ticking");

        Assert.Same(first, again);
        Assert.True(again!.IsRunning);
        Assert.Equal("Ticking", again.MethodName);
        Steps(5);
        Assert.Equal(6, _timer.Ticks);
        Assert.False(again.IsRunning);
        Assert.Equal(0, Host.Sequences.Count);
    }

    [Fact]
    public void A_previous_sequence_still_running_or_of_another_owner_goes_on_beside_a_new_one()
    {
        var running = _timer.RestartCoroutine(null, "Ticking");
        var other = new GameObject("other").AddComponent<Timer>();
        var ended = other.RestartCoroutine(null, "Instant");
        Assert.False(ended!.IsRunning);

        var beside = _timer.RestartCoroutine(running, "Ticking");
        var own = _timer.RestartCoroutine(ended, "Ticking");

        Assert.NotSame(running, beside);
        Assert.NotSame(ended, own);
        Assert.True(running!.IsRunning && beside!.IsRunning && own!.IsRunning);
        Assert.False(ended.IsRunning);
        Steps(1);
        // Three Ticking sequences have run one step in their start and one in this frame: 3 + 3 =
        // 6.
        Assert.Equal(6, _timer.Ticks);
    }

    [Fact]
    public void A_sequence_stopped_during_the_sequence_phase_and_restarted_there_runs_once()
    {
        Sequence? ticking = _timer.RestartCoroutine(null, "Ticking");
        Sequence? restarted = null;
        _timer.StartCoroutine(_timer.Calling(() =>
        {
            _timer.StopCoroutine(ticking);
            restarted = _timer.RestartCoroutine(ticking, "Ticking");
        }));
        Steps(1);
        // One tick comes from the start, one from this frame's step before the stop, and one from
        // the restart itself.
        Assert.Equal(3, _timer.Ticks);
        Assert.Equal(1, Host.Sequences.Count);

        Steps(1);

        Assert.True(restarted!.IsRunning);
        // Exactly one more tick: if the reused object were still listed from before the stop, it
        // would advance twice in this frame.
        Assert.Equal(4, _timer.Ticks);
        Steps(5);
        Assert.Equal(0, Host.Sequences.Count);
    }

    [Theory]
    [InlineData(2.5f, "with 2.5")]
    [InlineData(3, "with 3")]
    public void Restarting_with_an_argument_passes_it_or_converts_it_as_a_start_by_name_does(object value, string expected)
    {
        // The branches pass the value as a float or as an int rather than as object. The int 3
        // must then be converted to the float that With takes.
        var started = value is float f ? _timer.RestartCoroutine(null, "With", f) : _timer.RestartCoroutine(null, "With", (int)value);

        Assert.NotNull(started);
        Assert.Equal(expected, Assert.Single(_timer.Events));
    }

    [Fact]
    public void Restarting_an_unknown_name_logs_an_error_and_starts_nothing()
    {
        Assert.Null(_timer.RestartCoroutine(null, "Missing", 1f));
        Assert.Null(_timer.RestartCoroutine(null, "Missing"));

        Assert.True(Logged.Contains(LogLevel.Error, "Missing"));
        Assert.Equal(0, Host.Sequences.Count);
    }

    [Fact]
    public void A_wait_keeps_the_length_it_started_with_when_its_seconds_change()
    {
        var wait = new WaitForSeconds(1f);
        _timer.StartCoroutine(_timer.Waiting(wait, "first"));
        // Both sequences share one wait object. The first must keep its 1 second while the second
        // takes 0.2, so after 0.3 seconds only the second is done, and after 1.1 both are.
        wait.Seconds = 0.2f;
        _timer.StartCoroutine(_timer.Waiting(wait, "second"));

        Steps(3, 0.1f);
        Assert.Equal(new[] { "second" }, _timer.Events);
        Steps(8, 0.1f);
        Assert.Equal(new[] { "second", "first" }, _timer.Events);

        wait.Seconds = -1f;
        // A negative length is stored as zero.
        Assert.Equal(0f, wait.Seconds);
    }

    private sealed class Timer : MonoBehaviour
    {
        public List<string> Events { get; } = new();

        public int Ticks { get; private set; }

        public IEnumerator Calling(Action action)
        {
            // Waits one frame so that the action runs during a later frame's sequence phase and
            // not inside StartCoroutine.
            yield return null;
            action();
        }

        public IEnumerator Waiting(WaitForSeconds wait, string name)
        {
            yield return wait;
            Events.Add(name);
        }

        /// <summary>
        /// Started by its name as text, like Instant and With, so renaming it means changing those
        /// strings too.
        /// </summary>
        private IEnumerator Ticking()
        {
            for (var i = 0; i < 3; i++)
            {
                Ticks++;
                yield return null;
            }
        }

        private IEnumerator Instant()
        {
            yield break;
        }

        private IEnumerator With(float value)
        {
            Events.Add("with " + value.ToString(System.Globalization.CultureInfo.InvariantCulture));
            yield return null;
        }
    }
}
