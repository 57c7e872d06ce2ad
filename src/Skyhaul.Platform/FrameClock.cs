/*
 * GameHost calls Advance first in each frame, so the later phases read one settled pair of scaled
 * and unscaled times.
 */
namespace Skyhaul.Platform;

/// <summary>One host's frame time. Each host has its own, so hosts in parallel tests never share time.</summary>
public sealed class FrameClock
{
    private float _timeScale = 1f;

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public float Elapsed { get; private set; }

    public float UnscaledElapsed { get; private set; }

    public int FrameCount { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        // NaN < 0 is false, so NaN needs its own test; zero stops scaled time only.
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    internal void Advance(float unscaledDelta)
    {
        // A negative or NaN delta becomes a zero-length frame that still counts.
        if (unscaledDelta < 0f || float.IsNaN(unscaledDelta))
        {
            unscaledDelta = 0f;
        }

        UnscaledDeltaTime = unscaledDelta;
        // 0.02 at scale 0.5 gives 0.01.
        DeltaTime = unscaledDelta * _timeScale;
        UnscaledElapsed += unscaledDelta;
        Elapsed += DeltaTime;
        FrameCount++;
    }
}
