/*
 * Covers two ways of calling back: plain multicast delegates and `SignalBus`. Both run over the
 * handlers present when the call began, so changes made by a handler count only from the next
 * call. The handlers write to `_calls`, whose order is then compared.
 */
using Skyhaul.Platform.Injection;

namespace Skyhaul.Platform.Tests;

/// <summary>Plain delegates are the game's callback lists; these pin the rules the game relies on.</summary>
public sealed class CallbackSemanticsTests
{
    private readonly List<string> _calls = new();

    [Fact]
    public void A_callback_list_runs_over_a_snapshot_and_removes_exactly_the_target_and_method()
    {
        // Both listeners share one method and differ only in target, so removing `b.Handle` must
        // leave `a` in place.
        var a = new Listener("a", _calls);
        var b = new Listener("b", _calls);
        Action? list = null;
        list += a.Handle;
        list += b.Handle;
        // Delegates are immutable: `-=` stores a new list while the running call keeps the old
        // one. The first call gives a, b and the second only a.
        list += () => list -= b.Handle; // removal while running: b still runs this time

        list.Invoke();
        list?.Invoke();

        Assert.Equal(new[] { "a", "b", "a" }, _calls);
    }

    [Fact]
    public void Signals_deliver_in_subscription_order_over_a_snapshot_and_allow_firing_inside_a_handler()
    {
        var bus = new SignalBus();
        bus.DeclareSignal<Ping>();
        bus.DeclareSignal<Pong>();
        // A named local function, so that the same handler can be unsubscribed later.
        void Late(Ping _) => _calls.Add("late");
        bus.Subscribe<Ping>(p =>
        {
            _calls.Add("first " + p.Value);
            bus.Subscribe<Ping>(Late);
            // The nested fire finishes before the outer one goes on, which puts "pong" ahead of
            // "second".
            bus.Fire(new Pong());
        });
        bus.Subscribe<Ping>(() => _calls.Add("second"));
        bus.Subscribe<Pong>(() => _calls.Add("pong"));

        bus.Fire(new Ping(1));

        Assert.Equal(new[] { "first 1", "pong", "second" }, _calls);
        bus.Unsubscribe<Ping>(Late);
        // `Late` had joined during the fire without being run; removing it leaves the two original
        // `Ping` handlers.
        Assert.Equal(2, bus.SubscriberCount<Ping>());
    }

    [Fact]
    public void Firing_an_undeclared_signal_names_it()
    {
        var bus = new SignalBus();
        var error = Assert.Throws<InvalidOperationException>(() => bus.Fire(new Ping(0)));
        Assert.Contains("Ping", error.Message);
        Assert.Contains("never declared", error.Message);
    }

    private sealed record Ping(int Value);

    private sealed record Pong;

    private sealed class Listener(string name, List<string> calls)
    {
        public void Handle() => calls.Add(name);
    }
}
