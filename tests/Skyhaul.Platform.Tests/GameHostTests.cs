/*
 * Checks what a GameHost owns and how the static facades find it. A host becomes current when it
 * is constructed, so the tests call Log, Rand and Application without naming one and then look at
 * what reached the services given in HostServices. The tests dispose the hosts they make, since
 * one left current would go on answering facade calls on that thread. The nested sinks and local
 * state only record what was done to them, so it can still be read after disposal.
 */
using Skyhaul.Platform.Analytics;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Storage;

namespace Skyhaul.Platform.Tests;

/// <summary>What a host owns, what it leaves behind, and what the facades do without one.</summary>
public sealed class GameHostTests
{
    [Fact]
    public void Disposing_a_host_disposes_what_it_was_given_and_its_own_state_and_leaves_no_host_current()
    {
        var log = new DisposableLog();
        var analytics = new DisposableAnalytics();
        var host = new GameHost(new HostServices { LogSinks = [log], Analytics = analytics });
        var local = host.Local<DisposableLocal>();
        // Written while the host is current, so the sink holds exactly one line; the comparison at
        // the end would also fail if disposal logged something itself.
        Log.Info("before");

        host.Dispose();

        Assert.True(log.Disposed);
        Assert.True(analytics.Disposed);
        Assert.True(local.Disposed);
        Assert.Null(GameHost.Current);
        Assert.Equal(["before"], log.Lines);
    }

    [Fact]
    public void A_host_made_later_stays_current_when_an_earlier_one_is_disposed()
    {
        var first = new GameHost();
        using var second = new GameHost();

        // The second host took over as current when it was made, so ending the first, out of
        // order, must not clear or replace it.
        first.Dispose();

        Assert.Same(second, GameHost.Current);
    }

    [Fact]
    public void Each_host_has_its_own_local_state_made_once()
    {
        using var first = new GameHost();
        using var second = new GameHost();

        Assert.Same(first.Local<DisposableLocal>(), first.Local<DisposableLocal>());
        Assert.NotSame(first.Local<DisposableLocal>(), second.Local<DisposableLocal>());
    }

    [Fact]
    public void A_seed_makes_the_draws_repeat_and_each_host_draws_on_its_own()
    {
        using var first = new GameHost(new HostServices { RandomSeed = 5 });
        var drawn = new[] { Rand.Range(0, 1000), Rand.Range(0, 1000), Rand.Range(0, 1000) };
        // Making this host moves the Rand facade to its generator. Both start from seed 5, so the
        // three draws repeat; a sequence carried on from the first host would give its fourth to
        // sixth draws instead.
        using var second = new GameHost(new HostServices { RandomSeed = 5 });

        Assert.Equal(drawn, new[] { Rand.Range(0, 1000), Rand.Range(0, 1000), Rand.Range(0, 1000) });
    }

    [Fact]
    public void Web_pages_go_to_the_given_opener_and_without_one_only_to_the_log()
    {
        var opened = new List<string>();
        using (new GameHost(new HostServices { UrlOpener = opened.Add }))
        {
            Application.OpenURL("https://example.org/terms-of-service/");
        }

        var log = new MemoryLogSink();
        using (new GameHost(new HostServices { LogSinks = [log] }))
        {
            Application.OpenURL("https://example.org/other/");
        }

        Assert.Equal(["https://example.org/terms-of-service/"], opened);
        Assert.True(log.Contains(LogLevel.Info, "https://example.org/other/"));
    }

    [Fact]
    public void A_page_that_did_not_open_is_told_on_the_frame_thread_in_the_next_frame_whichever_thread_reports_it()
    {
        using var host = new GameHost();
        var told = new List<(string Url, int Thread, int Frame)>();
        host.UrlNotOpened += url => told.Add((url, Environment.CurrentManagedThreadId, host.Clock.FrameCount));

        Application.OpenURL("https://example.org/no-opener/");
        var other = new Thread(() => host.ReportUrlNotOpened("https://example.org/no-browser/"));
        other.Start();
        // Waiting for the thread means its report has certainly been made, so the empty list below
        // shows that reports are held back, not that one is still on its way.
        other.Join();
        Assert.Empty(told);
        // Delivers both held reports in the order they were made. This is the first step, hence
        // frame 1 in the expected tuples.
        host.Step(0.016f);

        var frameThread = Environment.CurrentManagedThreadId;
        Assert.Equal([("https://example.org/no-opener/", frameThread, 1), ("https://example.org/no-browser/", frameThread, 1)], told);
    }

    [Fact]
    public void Without_a_host_the_facades_say_so()
    {
        Exception? thrown = null;
        // A new thread has no host of its own. The exception is caught there and carried back,
        // since one left unhandled on a plain thread would end the test process.
        var thread = new Thread(() => thrown = Record.Exception(() => PlayerPrefs.GetInt("LevelIndex")));
        thread.Start();
        thread.Join();

        var error = Assert.IsType<InvalidOperationException>(thrown);
        Assert.Contains("No GameHost runs on this thread", error.Message, StringComparison.Ordinal);
    }

    private sealed class DisposableLog : ILogSink, IDisposable
    {
        public List<string> Lines { get; } = new();

        public bool Disposed { get; private set; }

        public void Write(LogLevel level, string message) => Lines.Add(message);

        public void Dispose() => Disposed = true;
    }

    private sealed class DisposableAnalytics : IAnalyticsSink, IDisposable
    {
        public bool Disposed { get; private set; }

        public void Submit(DesignEvent designEvent)
        {
        }

        public void Flush()
        {
        }

        public void Dispose() => Disposed = true;
    }

    private sealed class DisposableLocal : IDisposable
    {
        public bool Disposed { get; private set; }

        public void Dispose() => Disposed = true;
    }
}
