namespace Skyhaul.Platform.Sequences;

/// <summary>
/// Yielded from a sequence: resume once this many seconds of scaled game time have passed. Reusable: a sequence
/// takes the number when it starts waiting, so changing it affects only the waits that start afterwards.
/// </summary>
public sealed class WaitForSeconds
{
    private float _seconds;

    public WaitForSeconds(float seconds) => Seconds = seconds;

    /// <summary>A negative or not-a-number wait is no wait.</summary>
    public float Seconds
    {
        get => _seconds;
        set => _seconds = float.IsNaN(value) || value < 0f ? 0f : value;
    }
}
