namespace Skyhaul.Platform;

/// <summary>Frame time of the running host. Scaled values follow <see cref="TimeScale"/>.</summary>
public static class Time
{
    private static FrameClock Clock => GameHost.Require().Clock;

    /// <summary>Scaled seconds of the current frame.</summary>
    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Scaled seconds since the host started.</summary>
    public static float Elapsed => Clock.Elapsed;

    public static float UnscaledElapsed => Clock.UnscaledElapsed;

    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
