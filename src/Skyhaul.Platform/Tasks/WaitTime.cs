namespace Skyhaul.Platform.Tasks;

/// <summary>How waits on frame time decide that their time is up.</summary>
internal static class WaitTime
{
    /// <summary>
    /// Frame times are floats: ten frames of 0.01 s sum to a hair under 0.1 s. Without this slack such a wait
    /// would take one frame more than its time asks for.
    /// </summary>
    private const double Slack = 1e-5;

    public static bool IsReached(double elapsed, double seconds) => elapsed + Slack >= seconds;
}
