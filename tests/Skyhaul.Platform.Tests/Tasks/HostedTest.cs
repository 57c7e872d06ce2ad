using Skyhaul.Platform.Diagnostics;

namespace Skyhaul.Platform.Tests.Tasks;

/// <summary>A test with its own host, driven frame by frame, whose log lines it keeps.</summary>
public abstract class HostedTest : IDisposable
{
    protected HostedTest() => Host = new GameHost(new HostServices { LogSinks = [Logged] });

    protected GameHost Host { get; }

    protected MemoryLogSink Logged { get; } = new();

    public void Dispose() => Host.Dispose();

    protected void Steps(int count, float deltaTime = 0.016f)
    {
        for (var i = 0; i < count; i++)
        {
            Host.Step(deltaTime);
        }
    }
}
