using Skyhaul.Game.Economy;
using Skyhaul.Platform.Storage;

namespace Skyhaul.Game.Tests.Economy;

/// <summary>
/// Every curve of the balance over its first twenty levels, as single-precision powers give them (a level's price
/// grows by its factor, never shrinks by it), so a slip in any curve shows in the levels a player reaches.
/// </summary>
public sealed class BalanceCurveTests : IDisposable
{
    private static readonly int[] Levels = [0, 1, 2, 3, 5, 10, 20];

    private readonly EconomyScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Theory]
    // 20 x 1.25^L
    [InlineData(UpdateType.Capacity, "price", new[] { 20f, 25f, 31.25f, 39.0625f, 61.035156f, 186.26451f, 1734.7235f })]
    // floor(1.05^l x (2 + 2l)), damped by 0.97^(l - 14) from 15
    [InlineData(UpdateType.Capacity, "value", new[] { 2f, 4f, 6f, 9f, 15f, 35f, 92f })]
    // 20 x 1.2^L
    [InlineData(UpdateType.Speed, "price", new[] { 20f, 24f, 28.800001f, 34.560005f, 49.76641f, 123.83478f, 766.7526f })]
    [InlineData(UpdateType.Speed, "value", new[] { 15f, 15.5f, 16f, 16.5f, 17.5f, 19.5f, 22f })]
    // 150 x 1.15^L
    [InlineData(UpdateType.CatchRadius, "price", new[] { 150f, 172.5f, 198.375f, 228.13123f, 301.70355f, 606.83356f, 2454.9797f })]
    [InlineData(UpdateType.CatchRadius, "value", new[] { 15f, 15.5f, 16f, 16.5f, 17.5f, 19.5f, 22f })]
    // 400 x 1.3^L
    [InlineData(UpdateType.HP, "price", new[] { 400f, 520f, 675.99994f, 878.7999f, 1485.1718f, 5514.3374f, 76019.8f })]
    // 1.03^l x (20 + 2l)
    [InlineData(UpdateType.HP, "value", new[] { 20f, 22.66f, 25.4616f, 28.4109f, 34.778217f, 53.75664f, 108.366615f })]
    // 5 at 0, then 20 x 1.09^L truncated
    [InlineData(UpdateType.Power, "price", new[] { 5f, 21f, 23f, 25f, 30f, 47f, 112f })]
    // floor(15 x 1.07^l), damped by 0.98^(l - 15) from 11
    [InlineData(UpdateType.Power, "value", new[] { 15f, 16f, 17f, 18f, 21f, 29f, 52f })]
    // a table to 6, then floor(200000 x 3^(L - 8))
    [InlineData(UpdateType.CatchLine, "price", new[] { 200f, 1000f, 2500f, 8000f, 68000f, 1800000f, 1.062882E+11f })]
    [InlineData(UpdateType.CatchLine, "value", new[] { 1f, 2f, 3f, 4f, 6f, 11f, 21f })]
    // the farm tables, each past its end: no further level, the last value kept
    [InlineData(UpdateType.FarmSpeed, "price", new[] { 20f, 150f, 250f, 400f, 800f, -1f, -1f })]
    [InlineData(UpdateType.FarmSpeed, "value", new[] { 10f, 15f, 20f, 30f, 50f, 110f, 110f })]
    [InlineData(UpdateType.FarmCapacity, "price", new[] { 20f, 150f, 250f, 400f, 800f, -1f, -1f })]
    [InlineData(UpdateType.FarmCapacity, "value", new[] { 10f, 40f, 140f, 240f, 600f, 2000f, 2000f })]
    public void Each_tracks_price_and_value_climb_its_curve(UpdateType type, string what, float[] expected)
    {
        var actual = new float[Levels.Length];
        for (var i = 0; i < Levels.Length; i++)
        {
            PlayerPrefs.SetInt("update" + type, Levels[i]);
            var track = new UpdateInfoSettings().GetUpdateInfoByType(type)!;
            actual[i] = what == "price" ? track.Price() : track.CurrentValue();
        }

        Assert.Equal(expected, actual);
    }

    [Theory]
    // 10^(l + 1)
    [InlineData("experience", new[] { 10f, 100f, 1000f, 10000f, 1000000f, 1E+11f, 1E+21f })]
    // 5 x (2.5^l + 1)
    [InlineData("fire base cost", new[] { 10f, 17.5f, 36.25f, 83.125f, 493.28125f, 47688.715f, 454747360f })]
    // 10 x 1.5^l, 10 x 1.5^l, 10 x 1.25^l, 10 x 1.2^l
    [InlineData("Power cost", new[] { 10f, 15f, 22.5f, 33.75f, 75.9375f, 576.6504f, 33252.57f })]
    [InlineData("Speed cost", new[] { 10f, 15f, 22.5f, 33.75f, 75.9375f, 576.6504f, 33252.57f })]
    [InlineData("Capacity cost", new[] { 10f, 12.5f, 15.625f, 19.53125f, 30.517578f, 93.132256f, 867.36176f })]
    [InlineData("HP cost", new[] { 10f, 12f, 14.400001f, 17.280003f, 24.883205f, 61.91739f, 383.3763f })]
    // ceil(i + i x (g x l)) with i, g = 5, 0.5; 18, 0.3; 30, 0.1; speed ceil((0.5 + 0.1 l) x 10)
    [InlineData("Power skill", new[] { 5f, 8f, 10f, 13f, 18f, 30f, 55f })]
    [InlineData("Capacity skill", new[] { 18f, 24f, 29f, 35f, 45f, 72f, 126f })]
    [InlineData("HP skill", new[] { 30f, 33f, 36f, 39f, 45f, 60f, 90f })]
    [InlineData("Speed skill", new[] { 5f, 6f, 7f, 8f, 10f, 15f, 25f })]
    public void The_spare_balance_models_formulas_climb_their_curves(string formula, float[] expected)
    {
        var actual = new float[Levels.Length];
        for (var i = 0; i < Levels.Length; i++)
        {
            var level = Levels[i];
            actual[i] = formula switch
            {
                "experience" => GameParams.GetLevelExperience(level),
                "fire base cost" => GameParams.GetUpdateFirebaseCost(level),
                _ when formula.EndsWith(" cost", StringComparison.Ordinal) => GameParams.GetUpdateCost(Track(formula), level),
                _ => GameParams.GetSkillValue(Track(formula), level),
            };
        }

        Assert.Equal(expected, actual);
    }

    private static UpdateType Track(string formula) => Enum.Parse<UpdateType>(formula.Split(' ')[0]);
}
