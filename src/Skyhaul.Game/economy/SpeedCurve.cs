namespace Skyhaul.Game.Economy;

/// <summary>Half a unit per level, tapering to a quarter from level 9; shared by craft speed and catch radius.</summary>
internal static class SpeedCurve
{
    public static float Value(float baseValue, int level)
    {
        var value = baseValue + 0.5f * level;
        return level >= 9 ? value - 0.25f * (level - 8) : value;
    }
}
