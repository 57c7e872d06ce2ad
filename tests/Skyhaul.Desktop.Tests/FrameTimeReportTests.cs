/*
 * Feeds FrameTimeReport invented clock readings in seconds, so the mean, the frame count and the
 * summary text can be checked without real timing.
 */
namespace Skyhaul.Desktop.Tests;

public class FrameTimeReportTests
{
    [Fact]
    public void The_mean_leaves_the_warm_up_seconds_out()
    {
        var report = new FrameTimeReport();
        var t = 100.0;
        report.Mark(t);
        while (t < 100.0 + FrameTimeReport.WarmUpSeconds - 0.25)
        {
            t += 0.25; // slow loading frames
            report.Mark(t);
        }

        // The measured stretch starts exactly where the warm-up ends. Had the slow step leading
        // here counted, there would be 101 frames and a mean above 10 ms.
        t = 100.0 + FrameTimeReport.WarmUpSeconds;
        report.Mark(t);
        for (var i = 0; i < 100; i++)
        {
            t += 0.010;
            report.Mark(t);
        }

        Assert.Equal(100, report.Measured);
        // Six decimals absorb the rounding from adding 0.010 repeatedly.
        Assert.Equal(10.0, report.MeanMilliseconds, 6);
        Assert.Equal("frame time: mean 10.000 ms over 100 frames", report.Summary());
    }

    [Fact]
    public void A_run_inside_the_warm_up_reports_no_figure()
    {
        var report = new FrameTimeReport();
        report.Mark(1.0);
        report.Mark(2.0);

        Assert.True(double.IsNaN(report.MeanMilliseconds));
        Assert.StartsWith("frame time: not measured", report.Summary());
    }
}
