using System.Globalization;
using Skyhaul.Platform.Analytics;
using Skyhaul.Platform.Diagnostics;

namespace Skyhaul.Game.Economy;

/// <summary>The game's design events, each sent by name with no dimensions and echoed to the debug log.</summary>
public static class AnalyticsManager
{
    public static void WallUnlocked(int level) => Send("level_{0}_unlocked", level);

    // The service has always received "powe"; the dashboards are keyed on it, so only the log says "power".
    public static void UpdatePower(int level) => Send("level_{0}_powe", "level_{0}_power", level);

    public static void UpdateCapacity(int level) => Send("level_{0}_capacity", level);

    public static void UpdateCatchRay(int level) => Send("level_{0}_ray", level);

    public static void UpdateSpeed(int level) => Send("level_{0}_speed", level);

    public static void UpdateHealth(int level) => Send("level_{0}_HP", level);

    public static void UpdateFarmSpeed(int level) => Send("level_{0}_farm_speed", level);

    public static void UpdateFarmCapacity(int level) => Send("level_{0}_farm_capacity", level);

    private static void Send(string eventFormat, int level) => Send(eventFormat, eventFormat, level);

    private static void Send(string eventFormat, string logFormat, int level)
    {
        Analytics.DesignEvent(string.Format(CultureInfo.InvariantCulture, eventFormat, level), null);
        Log.Info(string.Format(CultureInfo.InvariantCulture, logFormat, level));
    }
}
