/*
 * Checks when and on which thread code resumes after awaiting Frames, and what Forget does with
 * failed or cancelled tasks. HostedTest supplies the host, and time passes only when a test calls
 * Step, so frame numbers are exact. Work started through Run begins before the first frame, at
 * count 0; work given to a Starter begins inside that frame's Update. Both hand their task to
 * Forget, so a failure shows up in Logged and is not thrown at the test.
 */
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Tasks;

namespace Skyhaul.Platform.Tests.Tasks;

public sealed class FrameTaskTests : HostedTest
{
    private readonly List<string> _events = new();
    /// <summary>
    /// Last phase the host reported. Read inside a continuation it names the phase before the one
    /// now running: Tweens for a next-frame wait, Render for an end-of-frame wait.
    /// </summary>
    private FramePhase _lastPhase;

    public FrameTaskTests() => Host.PhaseObserver = phase => _lastPhase = phase;

    /// <summary>
    /// Each step is 10 ms of real time. At scale 0.5 a frame adds 5 ms, so 100 ms takes 20 frames;
    /// 15 ms needs 2 whole frames; zero and negative delays still wait for one.
    /// </summary>
    [Theory]
    [InlineData(1f, 100, 10)]
    [InlineData(0.5f, 100, 20)]
    [InlineData(2f, 100, 5)]
    [InlineData(1f, 0, 1)]
    [InlineData(1f, -5, 1)]
    [InlineData(1f, 15, 2)]
    public void A_delay_counts_scaled_game_time_once_per_frame(float timeScale, int milliseconds, int expectedFrames)
    {
        Host.Clock.TimeScale = timeScale;
        var resumedAt = -1;
        Run(async () =>
        {
            await Frames.Delay(milliseconds);
            resumedAt = Host.Clock.FrameCount;
        });

        // The limit is twice the longest case, so a delay that never ends fails the assert instead
        // of hanging the run.
        for (var i = 0; i < 40 && resumedAt < 0; i++)
        {
            Host.Step(0.01f);
        }

        Assert.Equal(expectedFrames, resumedAt);
    }

    [Fact]
    public void A_delay_started_during_a_frame_counts_from_the_next_frame()
    {
        var resumedAt = -1;
        var starter = new GameObject("starter").AddComponent<Starter>();
        starter.Work = async () =>
        {
            await Frames.Delay(20);
            resumedAt = Host.Clock.FrameCount;
        };

        for (var i = 0; i < 5; i++)
        {
            Host.Step(0.01f);
        }

        Assert.Equal(3, resumedAt); // started in frame 1's Update; frames 2 and 3 make 20 ms
    }

    [Fact]
    public void Code_runs_synchronously_up_to_its_first_await()
    {
        Run(async () =>
        {
            _events.Add("before");
            await Frames.NextFrame();
            _events.Add("after");
        });

        // No frame has run yet, so "before" can only have been added inside the Run call.
        Assert.Equal(new[] { "before" }, _events);
        Host.Step(0.016f);
        Assert.Equal(new[] { "before", "after" }, _events);
    }

    [Fact]
    public void Next_frame_resumes_in_the_continuation_phase_of_the_following_frame()
    {
        var resumed = new List<(int Frame, FramePhase After)>();
        var starter = new GameObject("starter").AddComponent<Starter>();
        starter.Work = async () =>
        {
            await Frames.NextFrame();
            resumed.Add((Host.Clock.FrameCount, _lastPhase));
            await Frames.NextFrame();
            resumed.Add((Host.Clock.FrameCount, _lastPhase));
        };

        Steps(4);

        // Work starts in frame 1. The second wait is requested during frame 2's continuation phase
        // and must not be served in that same pass, so it resumes in frame 3.
        Assert.Equal(new[] { (2, FramePhase.Tweens), (3, FramePhase.Tweens) }, resumed);
    }

    [Fact]
    public void End_of_frame_resumes_after_late_update_and_render_of_the_same_frame()
    {
        var resumed = new List<(int Frame, FramePhase After)>();
        var starter = new GameObject("starter").AddComponent<Starter>();
        starter.Work = async () =>
        {
            // Requested from Update, while the end of frame 1 is still ahead, so it resumes in
            // that same frame.
            await Frames.EndOfFrame();
            resumed.Add((Host.Clock.FrameCount, _lastPhase));
            await Frames.EndOfFrame(); // from the end-of-frame phase itself: the next frame's end
            resumed.Add((Host.Clock.FrameCount, _lastPhase));
        };

        Steps(3);

        Assert.Equal(new[] { (1, FramePhase.Render), (2, FramePhase.Render) }, resumed);
    }

    [Fact]
    public void Wait_until_resumes_in_the_first_later_frame_where_the_condition_holds()
    {
        var open = false;
        var resumedAt = -1;
        Run(async () =>
        {
            await Frames.WaitUntil(() => open);
            resumedAt = Host.Clock.FrameCount;
        });

        Steps(3);
        // The condition turns true between frames 3 and 4, so frame 4 is the first to see it; the
        // further step shows that the task resumes only once.
        open = true;
        Steps(2);

        Assert.Equal(4, resumedAt);
    }

    [Fact]
    public void Awaited_tasks_completed_on_another_thread_resume_on_the_frame_thread()
    {
        var frameThread = Environment.CurrentManagedThreadId;
        // A source made without options may run continuations inside SetResult on the completing
        // thread. Only the context captured at the await brings the work back to the frame thread.
        var outside = new TaskCompletionSource();
        int? resumedOn = null;
        var starter = new GameObject("starter").AddComponent<Starter>();
        starter.Work = async () =>
        {
            await Nested(outside.Task); // not a frame wait: it resumes through the frame's context
            resumedOn = Environment.CurrentManagedThreadId;
        };
        // Frame 1 starts the work in Update; frame 2 ends the frame wait inside Nested and reaches
        // the outside task.
        Host.Step(0.016f);
        Host.Step(0.016f); // now waiting on the outside task

        var completer = new Thread(() => outside.SetResult());
        completer.Start();
        completer.Join();
        // The outside task is already complete, but its continuation is only queued until a frame
        // runs it.
        Assert.Null(resumedOn);
        Host.Step(0.016f);

        Assert.Equal(frameThread, resumedOn);
        Assert.Equal(0, Host.Tasks.PendingCount);
    }

    [Fact]
    public void A_frame_wait_awaited_on_another_thread_still_resumes_on_the_frame_thread()
    {
        var frameThread = Environment.CurrentManagedThreadId;
        // The wait is created here but awaited on a worker that lacks the frame's context, so the
        // wait itself has to know where to resume.
        var wait = Frames.NextFrame();
        int? resumedOn = null;
        var worker = new Thread(() => Run(async () =>
        {
            await wait;
            resumedOn = Environment.CurrentManagedThreadId;
        }));
        worker.Start();
        worker.Join();

        Steps(3);

        Assert.Equal(frameThread, resumedOn);
    }

    [Fact]
    public void Forget_logs_a_failure_after_an_await_instead_of_losing_it()
    {
        Failing(afterAwait: true).Forget();
        Assert.Empty(Logged.Lines);

        Host.Step(0.016f);

        Assert.True(Logged.Contains(LogLevel.Error, "lost catch"));
    }

    [Fact]
    public void Forget_logs_a_failure_before_the_first_await_at_once()
    {
        // An async method stores even an early exception in its task. Forget therefore receives a
        // task that has already failed and can log it without a frame.
        Failing(afterAwait: false).Forget();

        Assert.True(Logged.Contains(LogLevel.Error, "lost catch"));
    }

    [Fact]
    public void Forget_does_not_log_a_cancelled_task()
    {
        Task.FromCanceled(new CancellationToken(true)).Forget();

        Assert.Empty(Logged.Lines);
    }

    [Fact]
    public void Disposing_the_host_drops_every_pending_continuation()
    {
        var resumed = false;
        // One wait of each sort, next frame and end of frame, so the count of 2 and the later 0
        // cover both.
        Run(async () =>
        {
            await Frames.NextFrame();
            resumed = true;
        });
        Run(async () =>
        {
            await Frames.EndOfFrame();
            resumed = true;
        });
        Assert.Equal(2, Host.Tasks.PendingCount);

        // HostedTest disposes the host again after the test, so a second disposal has to be
        // harmless, as does the Step below.
        Host.Dispose();

        Assert.Equal(0, Host.Tasks.PendingCount);
        Host.Step(0.016f);
        Assert.False(resumed);
    }

    [Fact]
    public void A_failing_wait_condition_is_logged_and_leaves_its_task_waiting()
    {
        var resumed = false;
        Run(async () =>
        {
            await Frames.WaitUntil(() => throw new InvalidOperationException("bad condition"));
            resumed = true;
        });

        Steps(3);

        Assert.False(resumed);
        Assert.True(Logged.Contains(LogLevel.Error, "bad condition"));
        // The failed wait is dropped after its error and not tried again in later frames, so its
        // task never completes.
        Assert.Equal(0, Host.Tasks.PendingCount);
    }

    /// <summary>
    /// The frame wait comes first so that the outside task is awaited from within a frame, where
    /// the frame's context is current.
    /// </summary>
    private static async Task Nested(Task outside)
    {
        await Frames.NextFrame();
        await outside;
    }

    private static async Task Failing(bool afterAwait)
    {
        if (afterAwait)
        {
            await Frames.NextFrame();
        }

        throw new InvalidOperationException("lost catch");
    }

    private static void Run(Func<Task> work) => work().Forget();

    private sealed class Starter : MonoBehaviour
    {
        public Func<Task>? Work { get; set; }

        protected override void Update()
        {
            if (Work is { } work)
            {
                // Cleared before the call so that the work starts once, not again in each later
                // Update.
                Work = null;
                work().Forget();
            }
        }
    }
}
