using System.Runtime.CompilerServices;

namespace Skyhaul.Platform.Tasks;

/// <summary>
/// An await on the frame loop (made by <see cref="Frames"/>). The code after the await runs on the frame
/// thread, from the host's continuation or end-of-frame phase.
/// </summary>
public readonly struct FrameWait : ICriticalNotifyCompletion
{
    private readonly GameHost _host;
    private readonly FrameWaitKind _kind;
    private readonly double _seconds;
    private readonly Func<bool>? _condition;

    internal FrameWait(GameHost host, FrameWaitKind kind, double seconds, Func<bool>? condition)
    {
        _host = host;
        _kind = kind;
        _seconds = seconds;
        _condition = condition;
    }

    /// <summary>Always false: even a wait that is already met resumes on the frame loop, never inline.</summary>
    public bool IsCompleted => false;

    public FrameWait GetAwaiter() => this;

    public void GetResult()
    {
    }

    public void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

    public void UnsafeOnCompleted(Action continuation) =>
        _host.Tasks.Schedule(_kind, continuation, _host.Clock.FrameCount, _seconds, _condition);
}
