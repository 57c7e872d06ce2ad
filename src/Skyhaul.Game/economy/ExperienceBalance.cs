namespace Skyhaul.Game.Economy;

/// <summary>The experience that finishes each level; levels past the table need its last entry.</summary>
public sealed class ExperienceBalance
{
    public readonly float[] LevelExp =
        [4f, 80f, 700f, 4000f, 11000f, 27000f, 62000f, 147000f, 375000f, 980000f, 2000000f];

    public float GetLevelExperience(int level) =>
        level >= LevelExp.Length ? LevelExp[^1] : LevelExp[Math.Max(level, 0)];
}
