/*
 * Fires signals before and after a subscriber's owner goes, and compares the lines its handlers
 * left in _heard. An owned subscription is known to both the bus and the owner's
 * SignalSubscriptions, which is how the owner can end it. Listener plays this part as a component,
 * while PlainOwner shows that any ISubscriptionOwner will do. Where a component is destroyed, the
 * tests step the host one frame before firing again, so that the destruction has been carried out.
 */
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Tests.Injection;

/// <summary>Subscriptions made with an owner end when the owner does; those made without one stay until unsubscribed.</summary>
public sealed class OwnedSubscriptionTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly SignalBus _bus = new();
    private readonly List<string> _heard = new();
    private readonly Scene _level;

    public OwnedSubscriptionTests()
    {
        // Signals must be declared before anyone subscribes to them; Undeclared is left out on
        // purpose for the last test.
        _bus.DeclareSignal<Ping>();
        _bus.DeclareSignal<Pong>();
        _level = _host.CreateScene("level");
        // New game objects go into the active scene, so unloading this one takes the listeners
        // with it.
        _host.ActiveScene = _level;
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("disable object", true)]
    [InlineData("disable component", true)]
    [InlineData("destroy component", false)]
    [InlineData("destroy object", false)]
    [InlineData("destroy parent", false)]
    [InlineData("unload scene", false)]
    [InlineData("destroy never woken", false)]
    public void An_owned_subscription_lasts_until_its_component_is_destroyed(string change, bool stillHears)
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        if (change == "destroy never woken")
        {
            // Switched off before the listener is added, so its Awake never runs. The subscription
            // has to end with the component all the same.
            parent.SetActive(false);
        }

        var listener = child.AddComponent<Listener>();
        listener.Listen(_bus, _heard);
        // Fired before the change in every row. Even the listener that never woke hears both
        // signals, since hearing does not depend on being active.
        _bus.Fire(new Ping(1));
        _bus.Fire(new Pong());

        switch (change)
        {
            case "disable object":
                child.SetActive(false);
                break;
            case "disable component":
                listener.Enabled = false;
                break;
            case "destroy component":
                SceneObject.Destroy(listener);
                break;
            case "destroy object":
                SceneObject.Destroy(child);
                break;
            case "destroy parent" or "destroy never woken":
                SceneObject.Destroy(parent);
                break;
            case "unload scene":
                _host.UnloadScene(_level);
                break;
        }

        _host.Step(0.016f);
        _bus.Fire(new Ping(2));
        _bus.Fire(new Pong());

        var expected = stillHears ? new[] { "ping 1", "pong", "ping 2", "pong" } : new[] { "ping 1", "pong" };
        Assert.Equal(expected, _heard);
        // Silence alone could mean that the bus skips a dead listener; a count of 0 shows that it
        // has let go of the subscription.
        Assert.Equal(stillHears ? 1 : 0, _bus.SubscriberCount<Ping>());
        Assert.Equal(stillHears ? 1 : 0, _bus.SubscriberCount<Pong>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_owner_destroyed_by_an_earlier_handler_still_hears_that_fire_but_no_later_one(bool unloadAtOnce)
    {
        var listener = new GameObject("late").AddComponent<Listener>();
        // Subscribed ahead of the listener, so it runs first and ends the owner while the same
        // fire is still going on.
        _bus.Subscribe<Ping>(_ =>
        {
            _heard.Add("first");
            if (unloadAtOnce)
            {
                _host.UnloadScene(_level);
            }
            else
            {
                SceneObject.Destroy(listener);
            }
        });
        listener.Listen(_bus, _heard);

        _bus.Fire(new Ping(1));
        _host.Step(0.016f);
        // The first handler has no owner and runs again, repeating the unload or destroy on
        // something already gone; that must not disturb the result.
        _bus.Fire(new Ping(2));

        Assert.Equal(new[] { "first", "ping 1", "first" }, _heard);
    }

    [Fact]
    public void An_ownerless_subscription_outlives_the_component_it_calls()
    {
        var listener = new GameObject("kept").AddComponent<Listener>();
        // Bypasses Listen, which would make the listener the owner. That is also why Heard has to
        // be set by hand.
        _bus.Subscribe<Ping>(listener.OnPing);
        listener.Heard = _heard;

        SceneObject.Destroy(listener.GameObject);
        _host.Step(0.016f);
        _bus.Fire(new Ping(3));
        // This creates a new delegate, but delegates with the same target and method are equal, so
        // the bus finds the earlier subscription.
        _bus.Unsubscribe<Ping>(listener.OnPing);
        _bus.Fire(new Ping(4));

        Assert.Equal(new[] { "ping 3" }, _heard);
    }

    [Fact]
    public void A_destroyed_component_subscribes_nothing()
    {
        var listener = new GameObject("gone").AddComponent<Listener>();
        SceneObject.Destroy(listener.GameObject);
        _host.Step(0.016f);

        // The C# object outlives its destruction and can still offer itself as owner. The bus must
        // take the call quietly and record nothing.
        listener.Listen(_bus, _heard);
        _bus.Fire(new Ping(5));

        Assert.Empty(_heard);
        Assert.Equal(0, _bus.SubscriberCount<Ping>());
    }

    [Fact]
    public void Any_owner_ends_all_its_subscriptions_at_once_and_afterwards_subscribes_nothing()
    {
        var owner = new PlainOwner();
        var other = new SignalBus();
        other.DeclareSignal<Ping>();
        _bus.Subscribe<Ping>(owner, p => _heard.Add("bus " + p.Value));
        _bus.Subscribe<Pong>(owner, () => _heard.Add("pong"));
        other.Subscribe<Ping>(owner, p => _heard.Add("other " + p.Value));
        _bus.Subscribe<Ping>(p => _heard.Add("ownerless " + p.Value));
        // Two on the first bus and one on the second; the ownerless subscription belongs to
        // nobody's record.
        Assert.Equal(3, owner.Subscriptions.Count);

        // Ending is final: the owner is not ready for reuse, so the subscription tried on the next
        // line never hears anything.
        owner.Subscriptions.EndAll();
        _bus.Subscribe<Ping>(owner, p => _heard.Add("after " + p.Value));
        _bus.Fire(new Ping(6));
        _bus.Fire(new Pong());
        other.Fire(new Ping(7));

        Assert.Equal(new[] { "ownerless 6" }, _heard);
        Assert.Equal(0, owner.Subscriptions.Count);
    }

    [Fact]
    public void An_owned_subscription_to_an_undeclared_signal_names_it_and_records_nothing()
    {
        var owner = new PlainOwner();
        var error = Assert.Throws<InvalidOperationException>(() => _bus.Subscribe<Undeclared>(owner, () => { }));

        Assert.Contains("Undeclared", error.Message);
        // A record left behind here would stand for a subscription that the bus never accepted.
        Assert.Equal(0, owner.Subscriptions.Count);
    }

    private sealed record Ping(int Value);

    private sealed record Pong;

    private sealed record Undeclared;

    private sealed class PlainOwner : ISubscriptionOwner
    {
        public SignalSubscriptions Subscriptions { get; } = new();
    }

    private sealed class Listener : MonoBehaviour
    {
        public List<string> Heard { get; set; } = new();

        public void Listen(SignalBus bus, List<string> heard)
        {
            Heard = heard;
            // Passing this makes the component the owner, which ties the handler to its
            // destruction.
            bus.Subscribe<Ping>(this, OnPing);
            bus.Subscribe<Pong>(this, OnPong);
        }

        public void OnPing(Ping ping) => Heard.Add("ping " + ping.Value);

        private void OnPong() => Heard.Add("pong");
    }
}
