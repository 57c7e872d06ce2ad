namespace Skyhaul.Platform.Tasks;

/// <summary>Awaits on the frame loop of the running host, for plain <c>async Task</c> methods.</summary>
public static class Frames
{
    /// <summary>Resumes in the continuation phase of the next frame.</summary>
    public static FrameWait NextFrame() => new(GameHost.Require(), FrameWaitKind.NextFrame, 0d, null);

    /// <summary>Resumes at the end of this frame (after LateUpdate and render); from the end-of-frame phase itself, at the end of the next one.</summary>
    public static FrameWait EndOfFrame() => new(GameHost.Require(), FrameWaitKind.EndOfFrame, 0d, null);

    /// <summary>
    /// Resumes once <paramref name="milliseconds"/> of scaled game time have passed, counted from the next frame
    /// and tested once per frame; 0 or less resumes next frame.
    /// </summary>
    public static FrameWait Delay(int milliseconds) =>
        new(GameHost.Require(), FrameWaitKind.Delay, Math.Max(0, milliseconds) / 1000d, null);

    /// <summary>Resumes in the first frame, from the next one on, in which <paramref name="condition"/> holds.</summary>
    public static FrameWait WaitUntil(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return new FrameWait(GameHost.Require(), FrameWaitKind.Until, 0d, condition);
    }
}
