/*
 * Counts the subscribers on the signal bus before and after a HUD widget, or the whole scene, goes
 * away, to pin which subscriptions end with their component. Counts takes the snapshots under
 * short signal names, and Widget turns the theory's text into a component of the HUD. The expected
 * strings are differences between two snapshots, so they depend on the key names in Counts and on
 * the order in which it adds them.
 */
using Skyhaul.Game.Economy;
using Skyhaul.Game.Tests.Hud;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Tests.Content;

/// <summary>Which signal subscriptions end with their component and which outlive it.</summary>
public sealed class SubscriptionLifetimeTests
{
    [Theory]
    [InlineData("coins counter", "CurrencyChanged -1")]
    [InlineData("backpack bar", "BackpackChanged -1", "UpgradeFire -1")]
    [InlineData("upgrade panel", "CurrencyChanged -1", "UpgradeClicked -1")]
    [InlineData("farm panel", "FarmClicked -1", "ApplicationPause -1")]
    [InlineData("settings panel", "SettingsClicked -1")]
    [InlineData("coin fly-in")]
    public void A_HUD_widget_destroyed_mid_scene_ends_its_own_subscriptions_and_only_the_coin_fly_in_keeps_its(
        string widget, params string[] changes)
    {
        using var hud = new HudScene();
        // The baseline is taken after one step, so subscriptions made during that frame are part
        // of it.
        hud.Step();
        var before = Counts(hud.Bus);

        SceneObject.Destroy(Widget(hud, widget));
        // The recount waits for a step, so clean-up that runs with the frame is included.
        hud.Step();

        var changed = new List<string>();
        var after = Counts(hud.Bus);
        foreach (var (signal, count) in after)
        {
            if (count != before[signal])
            {
                // A drop from 2 to 1 reads "CurrencyChanged -1"; a gain would carry no plus sign
                // and would fail the comparison too.
                changed.Add(signal + " " + (count - before[signal]));
            }
        }

        // The comparison is ordered. The coin fly-in row passes no strings, so it demands that no
        // count moved.
        Assert.Equal(changes, changed);
    }

    [Fact]
    public void A_destroyed_coin_fly_in_still_sends_its_burst()
    {
        using var hud = new HudScene();
        hud.Step();
        SceneObject.Destroy(hud.Layout.CoinFlyIn);
        hud.Step();

        hud.Currency.ChangeCurrency(СurrencyType.Coins, 3f);

        Assert.Contains(hud.Layout.CoinFlyIn._coinInst, icon => icon.GameObject.ActiveSelf);
    }

    [Fact]
    public void Unloading_the_game_scene_ends_every_component_subscription_and_keeps_the_two_that_last_for_the_scene()
    {
        using var game = new GameSession();
        var bus = game.Service<SignalBus>();
        // Without a subscriber to begin with, a count of zero after the unload would prove
        // nothing.
        Assert.All(Counts(bus), entry => Assert.True(entry.Value > 0, entry.Key + " has no subscriber in the running scene"));

        game.Host.UnloadScene(game.Host.ActiveScene);

        // Left: the coin fly-in and the experience controller, both on coin changes.
        var left = Counts(bus);
        Assert.Equal(2, left["CurrencyChanged"]);
        // Taken out so that the check for zero can run over the whole remainder.
        left.Remove("CurrencyChanged");
        Assert.All(left, entry => Assert.Equal(0, entry.Value));
    }

    private static Component Widget(HudScene hud, string name) => name switch
    {
        "coins counter" => hud.Layout.Coins,
        "backpack bar" => hud.Layout.Backpack,
        "upgrade panel" => hud.Layout.Upgrades,
        "farm panel" => hud.Layout.Farm,
        "settings panel" => hud.Layout.Settings,
        "coin fly-in" => hud.Layout.CoinFlyIn,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, null),
    };

    /// <summary>
    /// A signal missing from this list goes unnoticed by the tests that compare snapshots.
    /// </summary>
    private static Dictionary<string, int> Counts(SignalBus bus) => new()
    {
        ["SettingsClicked"] = bus.SubscriberCount<SettingsClickedSignal>(),
        ["BackpackChanged"] = bus.SubscriberCount<BackpackChangedSignal>(),
        ["CurrencyChanged"] = bus.SubscriberCount<CurrencyChangedSignal>(),
        ["FarmClicked"] = bus.SubscriberCount<FarmClickedSignal>(),
        ["ApplicationPause"] = bus.SubscriberCount<ApplicationPauseSignal>(),
        ["UpgradeClicked"] = bus.SubscriberCount<UpgradeClickedSignal>(),
        ["UpgradeFire"] = bus.SubscriberCount<UpgradeFireSignal>(),
        ["ApplyHeroDamage"] = bus.SubscriberCount<ApplyHeroDamageSignal>(),
    };
}
