using Skyhaul.Platform.Diagnostics;

namespace Skyhaul.Platform.Tests.Tasks;

/// <summary>A test with its own host, driven frame by frame, that hears this thread's log lines.</summary>
public abstract class HostedTest : IDisposable
{
    protected HostedTest() => Log.AddThreadSink(Logged);

    protected GameHost Host { get; } = new();

    protected MemoryLogSink Logged { get; } = new();

    public void Dispose()
    {
        Log.RemoveThreadSink(Logged);
        Host.Dispose();
    }

    protected void Steps(int count, float deltaTime = 0.016f)
    {
        for (var i = 0; i < count; i++)
        {
            Host.Step(deltaTime);
        }
    }
}
