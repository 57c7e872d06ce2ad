using System.Globalization;

namespace Skyhaul.Desktop;

/// <summary>
/// Mean time between frames, for measuring the render path. The first frames load the game and upload its meshes,
/// so they are left out.
/// </summary>
public sealed class FrameTimeReport
{
    /// <summary>Frames left out at the start.</summary>
    public const int WarmUpFrames = 60;

    private int _marks;
    private double _first;
    private double _last;

    /// <summary>Notes the end of a frame at <paramref name="seconds"/> on a steady clock.</summary>
    public void Mark(double seconds)
    {
        _marks++;
        if (_marks == WarmUpFrames)
        {
            _first = seconds;
        }

        _last = seconds;
    }

    /// <summary>Frames measured after the warm-up.</summary>
    public int Measured => Math.Max(0, _marks - WarmUpFrames);

    /// <summary>Mean milliseconds a frame after the warm-up, or NaN when none were measured.</summary>
    public double MeanMilliseconds => Measured > 0 ? (_last - _first) * 1000.0 / Measured : double.NaN;

    /// <summary>One line a script can read: "frame time: mean 12.345 ms over 540 frames".</summary>
    public string Summary() => Measured > 0
        ? string.Create(CultureInfo.InvariantCulture, $"frame time: mean {MeanMilliseconds:F3} ms over {Measured} frames")
        : $"frame time: not measured (fewer than {WarmUpFrames + 1} frames)";
}
