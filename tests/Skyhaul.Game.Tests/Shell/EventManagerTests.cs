/*
 * Pins down the static EventManager: when its table comes into being, how a listener is matched
 * for removal, and which listeners Raise runs. Subscribing is enough to create the table, while
 * Raise and Unsubscribe leave it absent. OnReset and OnLoaded count their calls in instance
 * fields, which start at zero because xUnit builds a new instance for each test.
 */
using Orvel;
using Skyhaul.Game.Shell;
using Skyhaul.Platform;

namespace Skyhaul.Game.Tests.Shell;

// The table is the host's: every case starts from a host of its own, with no table.
public sealed class EventManagerTests : IDisposable
{
    private readonly GameHost _host = new();
    private int _resets;
    private int _loads;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Raise_and_unsubscribe_before_any_set_up_do_nothing_and_create_no_table()
    {
        EventManager.Raise(EventName.Reset);
        EventManager.Unsubscribe(EventName.Reset, OnReset);

        Assert.False(EventManager.IsReady);
    }

    [Fact]
    public void A_subscription_made_before_Init_survives_it()
    {
        EventManager.Subscribe(EventName.Reset, OnReset);
        // Init must keep a table that already exists; replacing it would lose the listener and
        // leave the count at 0.
        EventManager.Init();
        EventManager.Raise(EventName.Reset);

        Assert.Equal(1, _resets);
    }

    [Fact]
    public void A_newly_built_listener_of_the_same_method_removes_it_and_leaves_an_empty_entry()
    {
        EventManager.Subscribe(EventName.Reset, OnReset);
        EventManager.Subscribe(EventName.LevelLoaded, OnLoaded);

        // Delegates compare by target and method, so a separate Action over OnReset equals the one
        // subscribed.
        EventManager.Unsubscribe(EventName.Reset, new Action(OnReset));
        EventManager.Raise(EventName.Reset);
        EventManager.Raise(EventName.LevelLoaded);

        Assert.Equal(0, _resets);
        Assert.Equal(1, _loads);
        Assert.True(EventManager.HasEvent(EventName.Reset));
    }

    [Fact]
    public void Raise_runs_only_the_listeners_of_its_name_and_a_listener_may_leave_while_it_runs()
    {
        // Declared before it is assigned because the lambda has to name itself in order to
        // unsubscribe.
        Action? leaver = null;
        leaver = () =>
        {
            _resets++;
            EventManager.Unsubscribe(EventName.Reset, leaver!);
        };
        EventManager.Subscribe(EventName.Reset, leaver);
        EventManager.Subscribe(EventName.Reset, OnReset);
        EventManager.Subscribe(EventName.LevelLoaded, OnLoaded);

        // The first raise runs both listeners, for a count of 2, even though one leaves during it.
        // The second runs OnReset alone, which makes 3.
        EventManager.Raise(EventName.Reset);
        EventManager.Raise(EventName.Reset);
        EventManager.Raise(EventName.LevelFail);

        Assert.Equal(3, _resets);
        Assert.Equal(0, _loads);
        // Raising a name without listeners adds no entry for it.
        Assert.False(EventManager.HasEvent(EventName.LevelFail));
    }

    [Fact]
    public void A_game_on_another_thread_neither_hears_nor_is_heard()
    {
        EventManager.Subscribe(EventName.Reset, OnReset);
        var otherHeard = false;
        var other = new Thread(() =>
        {
            // Created on the new thread, so the subscription and raise that follow use this host's
            // table and not the one of the test's thread.
            using var game = new GameHost();
            EventManager.Subscribe(EventName.Reset, () => otherHeard = true);
            EventManager.Raise(EventName.Reset);
            otherHeard = otherHeard && EventManager.HasEvent(EventName.Reset);
        });
        other.Start();
        // Join makes sure the other thread has finished, and its result is visible, before the
        // asserts read it.
        other.Join();

        Assert.True(otherHeard);
        Assert.Equal(0, _resets);
        EventManager.Raise(EventName.Reset);
        Assert.Equal(1, _resets);
    }

    private void OnReset() => _resets++;

    private void OnLoaded() => _loads++;
}
