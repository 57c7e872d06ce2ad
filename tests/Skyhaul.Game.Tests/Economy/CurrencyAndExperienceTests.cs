/*
 * Covers CurrencyController, which keeps the balances, stores them and announces each change on
 * the signal bus, and ExperienceController, which turns changes of the Exp currency into levels.
 * Create joins the two on the test's bus, so a gain sent through the currency reaches the
 * experience by signal, and a level-up empties the balance again. The tests write starting values
 * to GameStorage before they build a controller. The remaining tests cover the level table and the
 * analytics events that go out by name.
 */
using Skyhaul.Game.Economy;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Injection;

namespace Skyhaul.Game.Tests.Economy;

public sealed class CurrencyAndExperienceTests : IDisposable
{
    private readonly EconomyScope _scope = new();
    private readonly SignalBus _bus = new();
    private readonly List<CurrencyChangedSignal> _signals = new();

    public CurrencyAndExperienceTests()
    {
        _bus.DeclareSignal<CurrencyChangedSignal>();
        _bus.Subscribe<CurrencyChangedSignal>(_signals.Add);
    }

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// 20 - 30 leaves -10, so spending more than is held is not stopped here; a caller has to check
    /// the balance first. A change of 0 is also stored and signalled.
    /// </summary>
    [Fact]
    public void A_change_has_no_bounds_is_stored_and_is_announced()
    {
        GameStorage.SetCurrency(СurrencyType.Coins, 20f);
        var currencies = new CurrencyController(_bus);

        currencies.ChangeCurrency(СurrencyType.Coins, -30f);
        currencies.ChangeCurrency(СurrencyType.Diamond, 0f);

        Assert.Equal(-10f, currencies.GetCurrency(СurrencyType.Coins));
        Assert.Equal(-10f, GameStorage.GetCurrency(СurrencyType.Coins));
        // Each signal carries the change and the balance after it, so a listener need not ask the
        // controller.
        Assert.Collection(
            _signals,
            s => Assert.Equal((СurrencyType.Coins, -30f, -10f), (s.СurrencyType, s.Count, s.AllValue)),
            s => Assert.Equal((СurrencyType.Diamond, 0f, 0f), (s.СurrencyType, s.Count, s.AllValue)));
        // A balance of 0 reads the same as a missing one, so only the key proves that the zero
        // change was written.
        Assert.True(Skyhaul.Platform.Storage.PlayerPrefs.HasKey("currencyDiamond"));
    }

    /// <summary>
    /// A currency with nothing stored, here Coins, starts at 0.
    /// </summary>
    [Fact]
    public void Balances_load_from_the_store_for_every_currency()
    {
        GameStorage.SetCurrency(СurrencyType.Fuel, 3f);
        GameStorage.SetCurrency(СurrencyType.Caps, 9.5f);

        var currencies = new CurrencyController(_bus);

        Assert.Equal(3f, currencies.GetCurrency(СurrencyType.Fuel));
        Assert.Equal(9.5f, currencies.GetCurrency(СurrencyType.Caps));
        Assert.Equal(0f, currencies.GetCurrency(СurrencyType.Coins));
    }

    // Gains go through the currency, as catches do; the level's requirement comes from the table.
    [Theory]
    [InlineData(0, 0f, new[] { 3f }, 0, 3f, new string[0])]
    [InlineData(0, 0f, new[] { 3f, 1f }, 1, 0f, new[] { "level_1_unlocked" })]
    [InlineData(0, 0f, new[] { 1000f }, 1, 0f, new[] { "level_1_unlocked" })]
    [InlineData(0, 0f, new[] { 1000f, 5f }, 1, 5f, new[] { "level_1_unlocked" })]
    [InlineData(0, 0f, new[] { 4f, 80f, 700f }, 3, 0f, new[] { "level_1_unlocked", "level_2_unlocked", "level_3_unlocked" })]
    [InlineData(1, 70f, new[] { 9f }, 1, 79f, new string[0])]
    [InlineData(10, 0f, new[] { 1999999f }, 10, 1999999f, new string[0])]
    [InlineData(25, 1999999f, new[] { 1f }, 26, 0f, new[] { "level_26_unlocked" })]
    [InlineData(2, 10f, new[] { -30f }, 2, -20f, new string[0])]
    public void Experience_raises_at_most_one_level_per_gain_and_drops_the_rest(
        int level, float stored, float[] gains, int expectedLevel, float expectedExp, string[] expectedEvents)
    {
        // Level 0 needs 4, so a gain of 3 stays and 1 more raises the level. A gain of 1000 also
        // gives just one level, and the other 996 are lost. Level 25 still rises at 2000000, so
        // levels do not end with the table. A loss can take the experience below zero, 10 - 30 =
        // -20, without lowering the level.
        GameStorage.LevelIndex = level;
        GameStorage.SetCurrency(СurrencyType.Exp, stored);
        var (currencies, experience) = Create();

        foreach (var gain in gains)
        {
            currencies.ChangeCurrency(СurrencyType.Exp, gain);
        }

        Assert.Equal((expectedLevel, expectedExp), (experience.Level, experience.CurrentExp));
        // The currency balance, its stored copy and the experience must agree after each level-up;
        // if the balance kept the old sum, the next gain would start from it.
        Assert.Equal(expectedExp, currencies.GetCurrency(СurrencyType.Exp));
        Assert.Equal(expectedExp, GameStorage.GetCurrency(СurrencyType.Exp));
        Assert.Equal(expectedLevel, GameStorage.LevelIndex);
        Assert.Equal(expectedEvents, _scope.EventNames());

        // A restart resumes from the store.
        var (_, restarted) = Create();
        Assert.Equal((expectedLevel, expectedExp), (restarted.Level, restarted.CurrentExp));
    }

    [Fact]
    public void A_level_up_tells_the_level_first_then_the_experience_and_logs_the_event()
    {
        var (currencies, experience) = Create();
        var heard = new List<string>();
        experience.OnLevelChanged += l => heard.Add("level " + l);
        experience.OnExpChanged += (exp, max, added) => heard.Add($"exp {exp} {max} {added}");

        currencies.ChangeCurrency(СurrencyType.Exp, 3f);
        currencies.ChangeCurrency(СurrencyType.Exp, 1f);

        // The second gain reaches 3 + 1 = 4. The level is told first, so the experience event
        // already carries the new level's requirement of 80, with 0 held and 1 as the amount
        // added, although that amount was used up by the level-up.
        Assert.Equal(["exp 3 4 3", "level 1", "exp 0 80 1"], heard);
        Assert.Equal(80f, experience.MaxLevelExp);
        Assert.True(_scope.LogLines.Contains(LogLevel.Info, "level_1_unlocked"));
        // The balance is emptied without a second signal.
        Assert.Equal(2, _signals.Count);
    }

    [Fact]
    public void Other_currencies_leave_the_experience_alone()
    {
        var (currencies, experience) = Create();

        currencies.ChangeCurrency(СurrencyType.Fuel, 50f);
        currencies.ChangeCurrency(СurrencyType.Coins, 50f);

        Assert.Equal((0, 0f), (experience.Level, experience.CurrentExp));
        Assert.Equal(50f, GameStorage.GetCurrency(СurrencyType.Fuel));
    }

    /// <summary>
    /// Level 10 has the last entry, and higher levels reuse its 2000000 instead of reading past the
    /// table.
    /// </summary>
    [Theory]
    [InlineData(0, 4f)]
    [InlineData(1, 80f)]
    [InlineData(9, 980000f)]
    [InlineData(10, 2000000f)]
    [InlineData(11, 2000000f)]
    [InlineData(500, 2000000f)]
    public void Each_level_needs_its_table_entry_and_the_last_one_holds_beyond(int level, float expected)
    {
        Assert.Equal(expected, new ExperienceBalance().GetLevelExperience(level));
    }

    /// <summary>
    /// Construct is not called here, so there is no bus or currency to work with. A value of 100
    /// would pass level 0's requirement of 4, yet the call must neither throw nor raise the level
    /// nor send an event.
    /// </summary>
    [Fact]
    public void An_experience_controller_without_its_services_stays_inert()
    {
        var manager = new GameManager();

        manager.OnValueChanged(СurrencyType.Exp, 100);

        Assert.Equal((0, 0f), (manager.Experience.Level, manager.Experience.CurrentExp));
        Assert.Empty(_scope.Events.Events);
    }

    [Theory]
    [InlineData("WallUnlocked", "level_3_unlocked", "level_3_unlocked")]
    [InlineData("UpdatePower", "level_3_powe", "level_3_power")]
    [InlineData("UpdateCapacity", "level_3_capacity", "level_3_capacity")]
    [InlineData("UpdateCatchRay", "level_3_ray", "level_3_ray")]
    [InlineData("UpdateSpeed", "level_3_speed", "level_3_speed")]
    [InlineData("UpdateHealth", "level_3_HP", "level_3_HP")]
    [InlineData("UpdateFarmSpeed", "level_3_farm_speed", "level_3_farm_speed")]
    [InlineData("UpdateFarmCapacity", "level_3_farm_capacity", "level_3_farm_capacity")]
    public void Each_design_event_goes_out_by_name_without_dimensions_and_to_the_log(
        string operation, string eventName, string logLine)
    {
        // The methods are found by name at run time, so renaming one breaks this test and not the
        // build. They are static, hence the null target, and 3 is the level passed in.
        typeof(AnalyticsManager).GetMethod(operation)!.Invoke(null, [3]);

        var sent = Assert.Single(_scope.Events.Events);
        Assert.Equal(eventName, sent.EventName);
        Assert.Null(sent.Dimensions);
        Assert.Equal([(LogLevel.Info, logLine)], _scope.LogLines.Lines);
    }

    /// <summary>
    /// Construct gets the same bus and the same currency controller that the test uses; with
    /// another bus the gains would not be heard. A second call in one test acts as a restart,
    /// taking its state from the store alone.
    /// </summary>
    private (CurrencyController Currencies, ExperienceController Experience) Create()
    {
        var currencies = new CurrencyController(_bus);
        var experience = new ExperienceController();
        experience.Construct(_bus, currencies);
        return (currencies, experience);
    }
}
