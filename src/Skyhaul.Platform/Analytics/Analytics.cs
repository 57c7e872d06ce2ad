using Skyhaul.Platform.Diagnostics;

namespace Skyhaul.Platform.Analytics;

/// <summary>The analytics facade: design events go to the running host's sink (<see cref="GameHost.Analytics"/>).</summary>
public static class Analytics
{
    /// <summary>Submits a design event and returns its id. Nothing waits for delivery and failures stay here.</summary>
    public static string DesignEvent(string eventName, IReadOnlyDictionary<string, object>? dimensions)
    {
        var sink = GameHost.Require().Analytics;
        var designEvent = new DesignEvent(Guid.NewGuid().ToString("N"), eventName, dimensions, DateTimeOffset.UtcNow);
        try
        {
            sink.Submit(designEvent);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning("Design event " + eventName + " was not recorded: " + e.Message);
        }

        return designEvent.Id;
    }

    /// <summary>Waits until the events submitted so far are delivered (exit, tests).</summary>
    public static void Flush() => GameHost.Require().Analytics.Flush();
}
