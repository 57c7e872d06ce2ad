namespace Skyhaul.Platform.Tasks;

/// <summary>Resumes frame-loop async continuations: those due this frame, and those waiting for its end.</summary>
public sealed class FrameScheduler
{
    internal void RunDue()
    {
    }

    internal void RunEndOfFrame()
    {
    }
}
