namespace Skyhaul.Platform.Sequences;

/// <summary>Yielded from a sequence: resume once this many seconds of scaled game time have passed. Reusable.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = float.IsNaN(seconds) || seconds < 0f ? 0f : seconds;

    public float Seconds { get; }
}
