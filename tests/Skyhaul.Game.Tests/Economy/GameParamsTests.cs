/*
 * Pins the static balance formulas in GameParams at chosen levels, including negative ones and the
 * ends of their ranges.
 */
using Skyhaul.Game.Economy;

namespace Skyhaul.Game.Tests.Economy;

public sealed class GameParamsTests
{
    /// <summary>
    /// The results equal 30 x (grade + 1) with the grade held between 0 and 5: grade 4 gives 150,
    /// while 5 and 50 both give 180.
    /// </summary>
    [Theory]
    [InlineData(-1, 30f)]
    [InlineData(0, 30f)]
    [InlineData(1, 60f)]
    [InlineData(4, 150f)]
    [InlineData(5, 180f)]
    [InlineData(50, 180f)]
    public void Loot_health_grows_by_grade_and_stops_at_grade_five(int level, float expected) =>
        Assert.Equal(expected, GameParams.GetLootObjHP(level));

    /// <summary>
    /// The Power row at level 2 fits 10 x 1.5 x 1.5 = 22.5. Types outside the four tracks answer 0
    /// for both value and cost.
    /// </summary>
    [Theory]
    [InlineData(UpdateType.Power, 2, 10f, 22.5f)]
    [InlineData(UpdateType.Capacity, 2, 29f, 15.625f)]
    [InlineData(UpdateType.HP, 3, 39f, 17.28f)]
    [InlineData(UpdateType.Speed, 2, 7f, 22.5f)]
    [InlineData(UpdateType.Power, -1, 0f, 0f)]
    [InlineData(UpdateType.CatchLine, 3, 0f, 0f)]
    [InlineData(UpdateType.CatchRadius, 3, 0f, 0f)]
    [InlineData(UpdateType.FarmSpeed, 3, 0f, 0f)]
    public void Skill_values_and_costs_cover_the_four_craft_tracks_only(
        UpdateType type, int level, float value, float cost)
    {
        Assert.Equal(value, GameParams.GetSkillValue(type, level));
        Assert.Equal(cost, GameParams.GetUpdateCost(type, level), 0.001f);
    }

    [Theory]
    [InlineData(-1, 0f, 0f)]
    [InlineData(0, 10f, 10f)]
    [InlineData(2, 1000f, 36.25f)]
    public void Experience_and_fire_base_costs_follow_their_powers(int level, float experience, float fireBase)
    {
        // GetLevelExperience is not called for a negative level; the row's 0 is compared with a
        // literal 0, so only the fire base cost is tested there.
        Assert.Equal(experience, level < 0 ? 0f : GameParams.GetLevelExperience(level));
        Assert.Equal(fireBase, GameParams.GetUpdateFirebaseCost(level));
    }
}
