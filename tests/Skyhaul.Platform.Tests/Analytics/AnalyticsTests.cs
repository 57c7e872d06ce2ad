/*
 * Checks the path of a design event from the static facade, through the sink of the live
 * `GameHost`, to a line of JSON on disk. Lines are appended by a background writer with a bounded
 * queue, so a test must call `Flush` or dispose the sink before it reads the file. The tests also
 * cover what happens when the queue fills, when a write fails, and when writing works again. Some
 * drive the sink or the writer directly, without a host.
 */
using Skyhaul.Platform.Storage;
using System.Text.Json;
using Skyhaul.Platform.Analytics;
using Skyhaul.Platform.Diagnostics;
using AnalyticsFacade = Skyhaul.Platform.Analytics.Analytics;

namespace Skyhaul.Platform.Tests.Analytics;

public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so tests can reuse names such
    /// as "not-a-folder" without colliding.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("skyhaul-analytics-").FullName;

    /// <summary>
    /// Runs after the test method has returned, when its `using` locals are already disposed and no
    /// longer write into the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Each_event_is_one_json_line_in_the_file_with_the_id_the_facade_returned()
    {
        var file = Path.Combine(_folder, JsonLinesAnalyticsSink.DefaultFileName);
        // The facade takes no sink argument, so the host has to exist before the first event is
        // sent.
        using var host = new GameHost(new HostServices { Analytics = new JsonLinesAnalyticsSink(file) });

        var first = AnalyticsFacade.DesignEvent("level_1_unlocked", null);
        // The quotes in the name test escaping, and the three values test that int, string and
        // float keep their JSON kind. 0.5 is exact in binary, so it can be compared as a double
        // without a tolerance.
        var second = AnalyticsFacade.DesignEvent(
            "shop \"open\"", new Dictionary<string, object> { ["slot"] = 3, ["tab"] = "hero", ["rate"] = 0.5f });
        AnalyticsFacade.Flush();

        var lines = File.ReadAllLines(file);
        Assert.Equal(2, lines.Length);
        using var one = JsonDocument.Parse(lines[0]);
        using var two = JsonDocument.Parse(lines[1]);
        Assert.Equal(first, one.RootElement.GetProperty("id").GetString());
        Assert.Equal("level_1_unlocked", one.RootElement.GetProperty("name").GetString());
        // Null dimensions leave the property out altogether instead of writing a JSON null.
        Assert.False(one.RootElement.TryGetProperty("dimensions", out _));
        Assert.Equal(second, two.RootElement.GetProperty("id").GetString());
        Assert.Equal("shop \"open\"", two.RootElement.GetProperty("name").GetString());
        var dimensions = two.RootElement.GetProperty("dimensions");
        Assert.Equal(3, dimensions.GetProperty("slot").GetInt32());
        Assert.Equal("hero", dimensions.GetProperty("tab").GetString());
        Assert.Equal(0.5, dimensions.GetProperty("rate").GetDouble());
        Assert.NotEqual(first, second);
    }

    [Fact]
    public void Disposing_writes_what_is_queued_and_later_events_are_dropped()
    {
        // The "nested" folder does not exist yet, so the sink has to create it.
        var path = Path.Combine(_folder, "nested", "events.jsonl");
        var sink = new JsonLinesAnalyticsSink(path);
        for (var i = 0; i < 50; i++)
        {
            sink.Submit(Event("e" + i));
        }

        sink.Dispose();
        // A submit after disposal must not throw. It only raises `Dropped` to 1, and the file
        // stays at 50 lines.
        sink.Submit(Event("late"));

        Assert.Equal(50, File.ReadAllLines(path).Length);
        Assert.Equal(1, sink.Dropped);
    }

    [Fact]
    public void A_stalled_writer_never_blocks_the_submitter_and_a_full_queue_drops_the_newest()
    {
        // `release` holds the writer thread inside its callback, and `writing` reports that it got
        // there. Both are declared before the writer, so they are disposed after it.
        using var release = new ManualResetEventSlim();
        using var writing = new ManualResetEventSlim();
        var written = new List<string>();
        using var writer = new BackgroundLineWriter(3, (_, text) =>
        {
            writing.Set();
            release.Wait();
            lock (written)
            {
                written.Add(text);
            }
        });

        Assert.True(writer.TryEnqueue("a", "1"));
        // Wait until "1" has left the queue. If it still held one of the 3 places, only two of the
        // later lines would fit and the counts below would vary with timing.
        Assert.True(writing.Wait(TimeSpan.FromSeconds(10)));
        var accepted = 0;
        // 2, 3 and 4 fill the queue; 5 and 6 are refused, which gives 3 accepted and 2 dropped.
        for (var i = 2; i <= 6; i++)
        {
            accepted += writer.TryEnqueue("a", i.ToString(System.Globalization.CultureInfo.InvariantCulture)) ? 1 : 0;
        }

        Assert.Equal(3, accepted);
        Assert.Equal(2, writer.Dropped);
        // The callback is still held, so the flush runs out of time and says so by returning
        // false.
        Assert.False(writer.Flush(TimeSpan.FromMilliseconds(20)));

        release.Set();
        Assert.True(writer.Flush(TimeSpan.FromSeconds(10)));
        // "1" was written alone; the three lines that queued up behind it went out as one text, in
        // order, each with its own newline.
        Assert.Equal(["1\n", "2\n3\n4\n"], written);
    }

    [Fact]
    public void A_failing_file_loses_its_lines_but_not_the_writer()
    {
        // A plain file stands where the path needs a folder, so appending below it has to fail.
        var blocker = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(blocker, "");
        var good = Path.Combine(_folder, "good.jsonl");
        using var writer = new BackgroundLineWriter(16);

        writer.TryEnqueue(Path.Combine(blocker, "events.jsonl"), "lost");
        // True means the queue was worked through, not that the line reached the disk: "lost" is
        // gone here.
        Assert.True(writer.Flush(TimeSpan.FromSeconds(10)));
        writer.TryEnqueue(good, "kept");

        Assert.True(writer.Flush(TimeSpan.FromSeconds(10)));
        Assert.Equal(["kept"], File.ReadAllLines(good));
    }

    [Fact]
    public void A_headless_host_keeps_its_events_in_memory()
    {
        // With no services given, the host falls back to the in-memory sink.
        using var host = new GameHost();

        var id = AnalyticsFacade.DesignEvent("level_2_unlocked", null);

        var kept = Assert.Single(Assert.IsType<MemoryAnalyticsSink>(host.Analytics).Events);
        Assert.Equal(id, kept.Id);
    }

    [Fact]
    public void A_write_that_fails_on_the_writer_thread_is_logged_on_the_game_thread()
    {
        var blocker = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(blocker, "");
        var log = new MemoryLogSink();
        using var host = new GameHost(new HostServices
        {
            Analytics = new JsonLinesAnalyticsSink(Path.Combine(blocker, "events.jsonl")),
            LogSinks = [log],
        });

        AnalyticsFacade.DesignEvent("lost", null);
        // The log is checked right after this call with no frame stepped, so the warning must have
        // been logged by the time `Flush` returns.
        AnalyticsFacade.Flush();

        Assert.True(log.Contains(LogLevel.Warning, "Could not append 1 design events"));
    }

    [Fact]
    public void On_a_full_disk_events_are_lost_with_one_warning_per_kind_of_failure_and_written_again_when_it_can()
    {
        var file = Path.Combine(_folder, "events.jsonl");
        var files = new FaultyFileSystem();
        var log = new MemoryLogSink();
        using var host = new GameHost(new HostServices { Analytics = new JsonLinesAnalyticsSink(file, fileSystem: files), LogSinks = [log] });

        files.Fail(FileOperation.Write);
        for (var i = 0; i < 5; i++)
        {
            AnalyticsFacade.DesignEvent("lost_" + i, null);
            // Flushing inside the loop makes each event a failed write of its own. Batched
            // together, they could fail once, and a single warning would prove nothing.
            AnalyticsFacade.Flush();
        }

        files.Heal();
        AnalyticsFacade.DesignEvent("kept", null);
        AnalyticsFacade.Flush();
        AnalyticsFacade.DesignEvent("kept_too", null);

        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("No space left on device", StringComparison.Ordinal));
        Assert.True(log.Contains(LogLevel.Info, "Design events reach " + file + " again"));
        // The quotes are part of the search text, so "kept_too" cannot satisfy it.
        Assert.Contains("\"kept\"", File.ReadAllText(file));
    }

    private static DesignEvent Event(string name) => new(Guid.NewGuid().ToString("N"), name, null, DateTimeOffset.UtcNow);
}
