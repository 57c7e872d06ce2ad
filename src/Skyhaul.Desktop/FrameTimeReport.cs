using System.Globalization;

namespace Skyhaul.Desktop;

/// <summary>
/// Mean time between frames, for measuring the render path. The first seconds load the game, upload its meshes and
/// show the boot overlay, so they are left out.
/// </summary>
public sealed class FrameTimeReport
{
    /// <summary>Seconds after the first frame left out: the load and the boot overlay's hold and fade.</summary>
    public const double WarmUpSeconds = 5.0;

    private double? _start;
    private double _first;
    private double _last;
    private int _measured = -1;

    /// <summary>Notes the end of a frame at <paramref name="seconds"/> on a steady clock.</summary>
    public void Mark(double seconds)
    {
        _start ??= seconds;
        if (seconds - _start.Value < WarmUpSeconds)
        {
            return;
        }

        if (_measured < 0)
        {
            _first = seconds;
        }

        _measured++;
        _last = seconds;
    }

    /// <summary>Frames measured after the warm-up (the first frame after it only starts the clock).</summary>
    public int Measured => Math.Max(0, _measured);

    /// <summary>Mean milliseconds a frame after the warm-up, or NaN when none were measured.</summary>
    public double MeanMilliseconds => Measured > 0 ? (_last - _first) * 1000.0 / Measured : double.NaN;

    /// <summary>One line a script can read: "frame time: mean 12.345 ms over 540 frames".</summary>
    public string Summary() => Measured > 0
        ? string.Create(CultureInfo.InvariantCulture, $"frame time: mean {MeanMilliseconds:F3} ms over {Measured} frames")
        : string.Create(CultureInfo.InvariantCulture, $"frame time: not measured (the run ended within {WarmUpSeconds} s)");
}
