namespace Skyhaul.Platform.Tasks;

/// <summary>
/// The frame thread's context while a frame runs: continuations of awaited tasks that complete elsewhere
/// (another thread, a timer) are posted here and run in the next continuation phase, on the frame thread.
/// </summary>
internal sealed class FrameSynchronizationContext : SynchronizationContext
{
    private readonly FrameScheduler _scheduler;

    public FrameSynchronizationContext(FrameScheduler scheduler) => _scheduler = scheduler;

    public override void Post(SendOrPostCallback d, object? state) => _scheduler.Post(d, state);

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (!_scheduler.IsFrameThread)
        {
            throw new NotSupportedException("The frame loop does not block for other threads; post instead.");
        }

        d(state);
    }

    public override SynchronizationContext CreateCopy() => this;
}
