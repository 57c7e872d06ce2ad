/*
 * Drives CurrencyController over preference stores that fail or that hold extreme values, and
 * checks the balance, the stored value, the signals and the log. Each test picks its store and
 * passes it to Start, which builds the host around it, before it creates the controller. The
 * constructor's subscription collects the signals, while _log receives what the host logs.
 */
using Skyhaul.Game.Economy;
using Skyhaul.Platform;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Storage;

namespace Skyhaul.Game.Tests.Economy;

/// <summary>
/// The road of a currency change (store, save, signal) runs to its end whatever the disk does, and only finite
/// balances travel it.
/// </summary>
public sealed class CurrencyRoadTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("skyhaul-road-").FullName;
    private readonly MemoryLogSink _log = new();
    private readonly SignalBus _bus = new();
    private readonly List<CurrencyChangedSignal> _signals = new();
    /// <summary>
    /// Stays null until Start, because the store differs from test to test; Dispose allows for a
    /// test that ended before that.
    /// </summary>
    private GameHost? _host;

    public CurrencyRoadTests()
    {
        _bus.DeclareSignal<CurrencyChangedSignal>();
        _bus.Subscribe<CurrencyChangedSignal>(_signals.Add);
    }

    public void Dispose()
    {
        // The host goes first, since its data folder is the one being deleted.
        _host?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The cases are names and not store objects, so each run builds a store with no state left
    /// from another.
    /// </summary>
    public static TheoryData<string> FailingStores() => ["throwing store", "full disk"];

    [Theory]
    [MemberData(nameof(FailingStores))]
    public void A_save_that_fails_never_stops_a_change_before_its_signal(string store)
    {
        var path = Path.Combine(_folder, "prefs.json");
        var files = new FaultyFileSystem();
        IPreferenceStore preferences = store == "throwing store" ? new ThrowingStore() : new FilePreferenceStore(path, files);
        Start(preferences);
        var currencies = new CurrencyController(_bus);
        // Writes begin to fail only after the host and the controller are up, so the failures come
        // from the changes and not from the start.
        files.Fail(FileOperation.Write);

        var ranOn = 0;
        for (var i = 0; i < 3; i++)
        {
            currencies.ChangeCurrency(СurrencyType.Coins, 10f);
            ranOn++;
        }

        Assert.Equal(3, ranOn);
        Assert.Equal(30f, currencies.GetCurrency(СurrencyType.Coins));
        Assert.Equal([10f, 20f, 30f], _signals.Select(s => s.AllValue));
        // Three saves fail but one error is logged, so a dead disk does not fill the log with a
        // line per change.
        Assert.Single(_log.Lines, l => l.Level == LogLevel.Error);

        // The balance is in the store's memory, so the first save that can writes it.
        files.Heal();
        // Only the file store can recover; the throwing one fails on each save. A second store
        // object reads the file, so 31 must come from disk, which shows that the 30 gathered
        // during the failure was kept.
        if (preferences is FilePreferenceStore)
        {
            currencies.ChangeCurrency(СurrencyType.Coins, 1f);
            Assert.Equal(31f, new FilePreferenceStore(path).GetFloat("currencyCoins"));
        }
    }

    [Fact]
    public void A_sum_past_the_float_range_is_refused_logged_and_neither_stored_nor_signalled()
    {
        Start(new MemoryPreferenceStore());
        var currencies = new CurrencyController(_bus);

        // One such amount is just inside the float range, whose top is about 3.403e38; two add up
        // to infinity. The refused change leaves the balance at the first amount.
        currencies.ChangeCurrency(СurrencyType.Coins, 3.4e38f);
        currencies.ChangeCurrency(СurrencyType.Coins, 3.4e38f);

        Assert.Equal(3.4e38f, currencies.GetCurrency(СurrencyType.Coins));
        Assert.Equal(3.4e38f, GameStorage.GetCurrency(СurrencyType.Coins));
        Assert.Single(_signals);
        Assert.True(_log.Contains(LogLevel.Error, "the balance would overflow"));

        // Taking away stays allowed, down past zero and back from the top.
        currencies.ChangeCurrency(СurrencyType.Coins, -3.4e38f);
        currencies.ChangeCurrency(СurrencyType.Coins, -50f);
        Assert.Equal(-50f, currencies.GetCurrency(СurrencyType.Coins));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_change_that_is_no_finite_number_is_refused(float change)
    {
        Start(new MemoryPreferenceStore());
        var currencies = new CurrencyController(_bus);
        // Starting from 2 lets the checks tell a refused change from a balance reset to 0.
        currencies.ChangeCurrency(СurrencyType.Exp, 2f);

        currencies.ChangeCurrency(СurrencyType.Exp, change);

        Assert.Equal(2f, currencies.GetCurrency(СurrencyType.Exp));
        Assert.Equal(2f, GameStorage.GetCurrency(СurrencyType.Exp));
        Assert.Single(_signals);
        Assert.True(_log.Contains(LogLevel.Error, "not a finite number"));
    }

    private void Start(IPreferenceStore store) =>
        _host = new GameHost(new HostServices { Preferences = store, LogSinks = [_log], DataFolder = new DataDirectory(_folder) });

    /// <summary>A store whose every save throws, as a store on a dead disk might.</summary>
    private sealed class ThrowingStore : MemoryPreferenceStore
    {
        /// <summary>
        /// Only saving fails; reading and setting values still work in memory, which is why the
        /// balance can go on to 30.
        /// </summary>
        public override void Save() => throw new IOException("No space left on device");
    }
}
