/*
 * Checks that a log sink which cannot write loses its own lines and nothing else. A faulty file
 * system makes opening or writing fail on demand, and a string writer stands in for standard error
 * so that the complaints can be counted. The first tests drive the file sink directly; the later
 * ones put sinks into a host with a component that throws each frame, and check that the other
 * components keep updating.
 */
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Storage;

namespace Skyhaul.Platform.Tests.Diagnostics;

/// <summary>
/// The log is where failures go, so it must never be a failure of its own: a frame guard that catches a failure
/// logs it from inside its catch, and a log that throws there ends the process.
/// </summary>
public sealed class LogSinkFailureTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("skyhaul-log-").FullName;
    private readonly FaultyFileSystem _files = new();
    private readonly StringWriter _stderr = new();

    private string LogPath => Path.Combine(_folder, "skyhaul.log");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void On_a_full_disk_lines_are_dropped_stderr_hears_it_once_and_the_file_takes_lines_again_when_it_can()
    {
        using var sink = new FileLogSink(LogPath, _files, _stderr);
        sink.Write(LogLevel.Info, "before");

        _files.Fail(FileOperation.Write);
        sink.Write(LogLevel.Error, "lost 1");
        sink.Write(LogLevel.Error, "lost 2");
        Assert.Equal(2, sink.Dropped);

        // Only the next write can notice that the disk has room again, so that write must first
        // add the warning with the count, then its own line. That makes three lines in the file:
        // one before the failure, the warning, and one after.
        _files.Heal();
        sink.Write(LogLevel.Info, "after");

        // Two writes failed but a single complaint is allowed, otherwise a full disk would flood
        // standard error.
        var said = Assert.Single(_stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("cannot write the log file " + LogPath, said);
        Assert.Contains("No space left on device", said);
        // The sink is still open here, so its lines must reach the file without waiting for
        // Dispose.
        var lines = File.ReadAllLines(LogPath);
        Assert.Equal(3, lines.Length);
        Assert.EndsWith("[info] before", lines[0], StringComparison.Ordinal);
        Assert.EndsWith("[warning] 2 log lines were lost: the file could not be written.", lines[1], StringComparison.Ordinal);
        Assert.EndsWith("[info] after", lines[2], StringComparison.Ordinal);
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_drops_its_lines_without_stopping_anything()
    {
        // Set before the sink is built, so the failure applies whether the file is opened in the
        // constructor or at the first write.
        _files.Fail(FileOperation.Open, "skyhaul.log", FaultyFileSystem.AccessDenied);
        using var sink = new FileLogSink(LogPath, _files, _stderr);

        sink.Write(LogLevel.Error, "one");
        sink.Write(LogLevel.Error, "two");

        Assert.Single(_stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.False(File.Exists(LogPath));
    }

    [Fact]
    public void A_failing_callback_on_a_full_disk_is_dropped_from_the_log_and_the_game_plays_on()
    {
        var sink = new FileLogSink(LogPath, _files, _stderr);
        using var host = new GameHost(new HostServices { LogSinks = [sink] });
        var probe = new GameObject("probe").AddComponent<Counter>();
        new GameObject("bad").AddComponent<Throwing>();
        // Writing fails only after the host and objects exist, so the dropped count below covers
        // just the three frames.
        _files.Fail(FileOperation.Write);

        for (var i = 0; i < 3; i++)
        {
            host.Step(0.016f);
        }

        Assert.Equal(3, probe.Updates);
        // One line is lost for each frame, which also shows that the throwing component is called
        // again after it has failed.
        Assert.Equal(3, sink.Dropped);
    }

    // Any sink, not only the file's: one that throws loses its lines, the others and the frame go on.
    [Fact]
    public void A_sink_that_throws_never_breaks_the_frame_nor_the_other_sinks()
    {
        var memory = new MemoryLogSink();
        // The broken sink comes first, so the memory sink gets its lines only if the exception is
        // contained before the next sink's turn.
        using var host = new GameHost(new HostServices { LogSinks = [new BrokenSink(), memory] });
        var probe = new GameObject("probe").AddComponent<Counter>();
        new GameObject("bad").AddComponent<Throwing>();

        host.Step(0.016f);
        host.Step(0.016f);

        Assert.Equal(2, probe.Updates);
        // Two errors in two frames: each failure is logged once, and the broken sink's own
        // exception does not replace the message.
        Assert.Equal(2, memory.Lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains("boom", StringComparison.Ordinal)));
    }

    private sealed class BrokenSink : ILogSink
    {
        public void Write(LogLevel level, string message) => throw new IOException("No space left on device");
    }

    private sealed class Counter : MonoBehaviour
    {
        public int Updates { get; private set; }

        protected override void Update() => Updates++;
    }

    private sealed class Throwing : MonoBehaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
