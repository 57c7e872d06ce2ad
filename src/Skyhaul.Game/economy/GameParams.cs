/*
 * Computes experience, health, skill values and upgrade costs from a level by plain arithmetic
 * over public static fields. The fields are read at call time, so changing one alters the next
 * result for every caller. The skill and cost methods choose a formula by track and answer 0 for a
 * negative level or a track without one.
 */
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Economy;

/// <summary>
/// An alternative balance model: constants and formulas that the running game does not use; the tracks,
/// the experience table and the catalogue carry their own numbers.
/// </summary>
public sealed class GameParams : MonoBehaviour
{
    public static float InitialAttack = 5f;
    public static float InitialBackpack = 18f;
    public static float InitialHealth = 30f;
    public static float InitialTreeHealth = 30f;
    public static float InitialWalkSpeed = 0.5f;
    public static float InitialCostAttack = 10f;
    public static float InitialCostWalking = 10f;
    public static float InitialCostBackpack = 10f;
    public static float InitialCostHP = 10f;
    public static float InitialNextLevelExp = 10f;
    /// <summary>
    /// Cost rates are the fraction added per level: 0.5 makes each level cost 1.5 times the one
    /// before.
    /// </summary>
    public static float InitialCostRateAttack = 0.5f;
    public static float InitialCostRateWalking = 0.5f;
    public static float InitialCostRateBackpack = 0.25f;
    public static float InitialCostRateHP = 0.2f;
    public static float LevelRate = 1f;
    public static float GrowthRateAttack = 0.5f;
    public static float GrowthRateBackpack = 0.3f;
    public static float GrowthRateHP = 0.1f;
    public static float GrowthRateWalking = 0.1f;
    public static float TreeGrade1 = 1f;
    public static float TreeGrade2 = 2f;
    public static float TreeGrade3 = 3f;
    public static float TreeGrade4 = 4f;
    public static float TreeGrade5 = 5f;
    public static float LevelGrade = 1f;
    public static float InitialCostRateFirebase = 5f;
    public static float GrowthRateFirebase = 2.5f;

    /// <summary>
    /// LevelRate scales the exponent, so with these fields level 0 needs 10 and each further level
    /// ten times more.
    /// </summary>
    public static float GetLevelExperience(int level) => MathF.Pow(InitialNextLevelExp, LevelRate * level + 1f);

    /// <summary>
    /// The grade adds multiples of the starting health: level 1 gives 30 + 30 * 1 = 60, and from
    /// level 5 on it stays at 180.
    /// </summary>
    public static float GetLootObjHP(int level)
    {
        if (level <= 0)
        {
            return InitialTreeHealth;
        }

        var grade = level switch
        {
            1 => TreeGrade1,
            2 => TreeGrade2,
            3 => TreeGrade3,
            4 => TreeGrade4,
            _ => TreeGrade5,
        };
        return InitialTreeHealth + InitialTreeHealth * grade;
    }

    /// <summary>
    /// Speed alone is multiplied by 10 before rounding up, so its level 0 gives 5 from 0.5.
    /// </summary>
    public static float GetSkillValue(UpdateType type, int level)
    {
        if (level < 0)
        {
            return 0f;
        }

        return type switch
        {
            UpdateType.Power => Grown(InitialAttack, GrowthRateAttack, level),
            UpdateType.Capacity => Grown(InitialBackpack, GrowthRateBackpack, level),
            UpdateType.HP => Grown(InitialHealth, GrowthRateHP, level),
            UpdateType.Speed => MathF.Ceiling((InitialWalkSpeed + GrowthRateWalking * level) * 10f),
            _ => 0f,
        };
    }

    /// <summary>
    /// Costs compound and are not rounded: Power at level 2 costs 10 * 1.5 * 1.5 = 22.5.
    /// </summary>
    public static float GetUpdateCost(UpdateType type, int level)
    {
        if (level < 0)
        {
            return 0f;
        }

        return type switch
        {
            UpdateType.Power => InitialCostAttack * MathF.Pow(InitialCostRateAttack + 1f, level),
            UpdateType.Speed => InitialCostWalking * MathF.Pow(InitialCostRateWalking + 1f, level),
            UpdateType.Capacity => InitialCostBackpack * MathF.Pow(InitialCostRateBackpack + 1f, level),
            UpdateType.HP => InitialCostHP * MathF.Pow(InitialCostRateHP + 1f, level),
            _ => 0f,
        };
    }

    /// <summary>
    /// The added 1 sits inside the product, so level 0 costs 10 and level 1 costs 17.5.
    /// </summary>
    public static float GetUpdateFirebaseCost(int level) =>
        level < 0 ? 0f : InitialCostRateFirebase * (MathF.Pow(GrowthRateFirebase, level) + 1f);

    /// <summary>
    /// Growth is linear on the initial value, then rounded up: Power at level 1 is 5 + 5 * 0.5 =
    /// 7.5, giving 8.
    /// </summary>
    private static float Grown(float initial, float growthRate, int level) =>
        MathF.Ceiling(initial + initial * (growthRate * level));
}
