/*
 * Checks how DiContainer makes, shares, injects and ends objects. xUnit builds the class anew for
 * each test, so each starts with its own host, container and Journal. The nested types write to
 * that Journal from constructors, Construct, Tick and Initialize, and order is checked by
 * comparing its lines. Resolve makes a bound object on demand, while Start makes the NonLazy
 * singles, injects the queued objects, then runs Initialize; after that the host's Step drives the
 * tickables. Construct is found by name, even when private, and runs after the constructor.
 */
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Tests.Injection;

public sealed class ContainerTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom, so the host is current before the container is
    /// made; Dispose takes the two down in the opposite order.
    /// </summary>
    private readonly GameHost _host = new();
    private readonly DiContainer _container = new();
    private readonly Journal _journal = new();

    /// <summary>
    /// Bound ahead of each test body, so a nested type can ask for a Journal without the test
    /// binding one.
    /// </summary>
    public ContainerTests() => _container.Bind<Journal>().FromInstance(_journal);

    public void Dispose()
    {
        _container.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void The_widest_constructor_runs_first_then_Construct_from_the_base_class_down()
    {
        _container.Bind<Clock>().AsSingle();
        _container.Bind<Derived>().AsSingle();

        var made = _container.Resolve<Derived>();

        Assert.Same(_container.Resolve<Clock>(), made.Clock);
        // Both private Construct methods run, the base class's first. The third line says "clock"
        // only if the constructor and Construct received the same single, and the last is written
        // by Hook, which Derived.Construct calls.
        Assert.Equal(new[] { "Derived(journal, clock)", "Base.Construct", "Derived.Construct(clock)", "Virtual override" }, _journal.Lines);
    }

    [Fact]
    public void A_single_is_one_instance_for_self_and_every_interface_and_across_bindings()
    {
        // The two bindings name the same concrete type. A single is shared by that type and not
        // kept per binding, so all three contracts must lead to one object.
        _container.BindInterfacesTo<Ticker>().AsSingle();
        _container.Bind<Ticker>().AsSingle();

        var self = _container.Resolve<Ticker>();

        Assert.Same(self, _container.Resolve<ITickable>());
        Assert.Same(self, _container.Resolve<IFirst>());
        // Counts constructor lines, because the reference checks alone would not notice a second
        // Ticker that was made and then dropped.
        Assert.Equal(1, Ticker.CountIn(_journal));
    }

    [Fact]
    public void Without_AsSingle_each_request_gets_a_new_object()
    {
        _container.Bind<Clock>();

        Assert.NotSame(_container.Resolve<Clock>(), _container.Resolve<Clock>());
    }

    [Fact]
    public void NonLazy_singles_are_made_at_start_in_binding_order_and_lazy_ones_on_first_use()
    {
        _container.Bind<Lazy>().AsSingle();
        // EagerB is bound before EagerA so that alphabetical order could not pass for binding
        // order.
        _container.Bind<EagerB>().AsSingle().NonLazy();
        _container.Bind<EagerA>().AsSingle().NonLazy();
        Assert.Empty(_journal.Lines);

        _container.Start();
        Assert.Equal(new[] { "EagerB", "EagerA" }, _journal.Lines);

        _container.Resolve<Lazy>();
        Assert.Equal("Lazy", _journal.Lines[^1]);
    }

    [Fact]
    public void Tickables_are_ticked_once_per_frame_in_binding_order_until_the_container_is_disposed()
    {
        // A second container on the same host and journal. It is started only after the first is
        // disposed, to show that disposal ends one container's ticks and not the host's ticking.
        var other = new DiContainer();
        other.Bind<Journal>().FromInstance(_journal);
        other.BindInterfacesTo<TickerB>().AsSingle();
        _container.BindInterfacesAndSelfTo<Ticker>().AsSingle();
        _container.BindInterfacesTo<TickerB>().AsSingle();
        _container.Bind<ITickable, Ticker>().AsSingle(); // the same single again: still ticked once
        _container.Start();

        _host.Step(0.016f);
        _host.Step(0.016f);
        // The first two lines come from the constructors during Start; each of the two steps then
        // adds one tick per object.
        Assert.Equal(new[] { "Ticker", "TickerB", "tick Ticker", "tick TickerB", "tick Ticker", "tick TickerB" }, _journal.Lines);

        // The test class disposes this container again at the end, so Dispose has to bear a second
        // call.
        _container.Dispose();
        other.Start();
        // Drops the constructor line that other.Start has just written, leaving only the ticks of
        // the next frame.
        _journal.Lines.Clear();
        _host.Step(0.016f);
        Assert.Equal(new[] { "tick TickerB" }, _journal.Lines);
        other.Dispose();
    }

    [Fact]
    public void Initialize_runs_after_every_instance_is_made_and_injected()
    {
        // Starter is bound first but is not NonLazy, so it is made after EagerA and after the
        // queued object is injected. Initialize then runs last, when everything it might use is
        // ready.
        _container.BindInterfacesAndSelfTo<Starter>().AsSingle();
        _container.Bind<EagerA>().AsSingle().NonLazy();
        var queued = new NeedsClock(_journal);
        // Queueing only records the object. Clock can therefore be bound afterwards, as Construct
        // does not run until Start.
        _container.QueueForInject(queued);
        _container.Bind<Clock>().AsSingle();

        _container.Start();

        Assert.Equal(new[] { "EagerA", "NeedsClock.Construct", "Starter", "Initialize" }, _journal.Lines);
    }

    [Fact]
    public void Queued_objects_are_injected_at_start_or_sooner_when_resolved_and_at_once_after_start()
    {
        _container.Bind<Clock>().AsSingle();
        var early = new NeedsClock(_journal);
        var atStart = new NeedsClock(_journal);
        _container.Bind<NeedsClock>().FromInstance(early);
        _container.QueueForInject(atStart);
        // This instance is both bound and queued, so it can be reached in two ways, yet its
        // Construct must run only once.
        _container.QueueForInject(early);
        _container.Bind<UsesNeedsClock>().AsSingle().NonLazy();

        _container.Start();

        Assert.True(early.Injected && atStart.Injected);
        Assert.Equal(3, _journal.Lines.Count); // early (when resolved), atStart, then the user: each once
        // Making the user resolves early, whose Construct writes index 0; the user's constructor
        // then writes index 1. The queue comes after that and adds atStart's line at index 2,
        // passing over early because it has already been injected.
        Assert.Equal("UsesNeedsClock sees injected: True", _journal.Lines[1]);

        var late = new NeedsClock(_journal);
        // Start has already worked through the queue, so waiting would leave this object
        // uninjected for good.
        _container.QueueForInject(late);
        Assert.True(late.Injected);
    }

    [Fact]
    public void A_child_falls_back_to_its_parent_and_its_own_binding_wins()
    {
        _container.Bind<Clock>().AsSingle();
        _container.Bind<Lazy>().AsSingle();
        var child = new DiContainer(_container);
        var own = new Lazy(_journal);
        child.Bind<Lazy>().FromInstance(own);

        Assert.Same(_container.Resolve<Clock>(), child.Resolve<Clock>());
        Assert.Same(own, child.Resolve<Lazy>());
        // Neither container binds Derived. TryResolve answers that with null, where Resolve
        // throws.
        Assert.Null(child.TryResolve<Derived>());
        // No binding for DiContainer is made here: a container answers for itself, and the child
        // must do so before the parent is asked.
        Assert.Same(child, child.Resolve<DiContainer>());
    }

    [Theory]
    [InlineData("resolve", "Nothing is bound to Clock; Resolve<Clock> needs it.")]
    [InlineData("constructor", "Nothing is bound to Clock; Derived's constructor (parameter clock) needs it.")]
    [InlineData("construct", "Nothing is bound to Clock; NeedsClock.Construct (parameter clock) needs it.")]
    public void A_missing_binding_names_the_type_and_who_asked(string asker, string message)
    {
        _container.Bind<Derived>();
        var error = Assert.Throws<InjectionException>(() =>
        {
            switch (asker)
            {
                case "resolve":
                    _container.Resolve<Clock>();
                    break;
                // Clock is unbound, yet the container does not fall back to the constructor that
                // takes only a Journal. It settles on the widest one and then fails on its clock
                // parameter.
                case "constructor":
                    _container.Resolve<Derived>();
                    break;
                default:
                    // Inject works on an object that already exists, so no constructor is involved
                    // and the message names Construct instead.
                    _container.Inject(new NeedsClock(_journal));
                    break;
            }
        });

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void A_constructor_cycle_is_an_error_that_shows_the_loop()
    {
        // Each constructor needs the other object finished first, so neither can be made, and
        // sharing singles does not help.
        _container.Bind<CycleA>().AsSingle();
        _container.Bind<CycleB>().AsSingle();

        var error = Assert.Throws<InjectionException>(() => _container.Resolve<CycleA>());

        Assert.Contains("CycleA -> CycleB -> CycleA", error.Message);
    }

    [Fact]
    public void Singles_may_refer_to_each_other_through_Construct()
    {
        // Neither constructor takes anything, so both objects can exist before their Construct
        // methods are called. For the loop to close, at least one is handed over before its own
        // Construct has run.
        _container.Bind<Partner>().AsSingle().NonLazy();
        _container.Bind<Other>().AsSingle().NonLazy();

        _container.Start();

        var partner = _container.Resolve<Partner>();
        Assert.Same(partner, _container.Resolve<Other>().Partner);
        Assert.Same(_container.Resolve<Other>(), partner.Other);
    }

    [Fact]
    public void A_cycle_through_Construct_between_fresh_objects_is_an_error_not_a_stack_overflow()
    {
        // Without AsSingle each Construct asks for a new object: a Partner needs an Other, which
        // needs another Partner, and so on. There is no existing object to close the loop with, so
        // the container has to notice the repetition and stop.
        _container.Bind<Partner>();
        _container.Bind<Other>();

        var error = Assert.Throws<InjectionException>(() => _container.Resolve<Partner>());

        Assert.Contains("Partner", error.Message);
    }

    [Theory]
    [InlineData(typeof(IFirst), "abstract")]
    [InlineData(typeof(Probe), "is a component")]
    [InlineData(typeof(TwoConstructs), "more than one Construct")]
    [InlineData(typeof(Twice), "bound 2 times")]
    public void Bindings_the_container_cannot_honour_say_why(Type type, string fragment)
    {
        // Each row binds all four types and resolves one. Binding raises no complaint, even for
        // the second Twice; the error comes when the type is resolved.
        _container.Bind<IFirst>();
        _container.Bind<Probe>();
        _container.Bind<TwoConstructs>();
        _container.Bind<Twice>();
        _container.Bind<Twice>();

        // The type is known only at run time, so Resolve is called through reflection.
        // DoNotWrapExceptions lets the InjectionException out as it is; a
        // TargetInvocationException around it would fail Assert.Throws, which wants the exact
        // type.
        var error = Assert.Throws<InjectionException>(() =>
            typeof(DiContainer).GetMethod(nameof(DiContainer.Resolve))!.MakeGenericMethod(type).Invoke(
                _container, System.Reflection.BindingFlags.DoNotWrapExceptions, null, null, null));

        Assert.Contains(fragment, error.Message);
    }

    [Fact]
    public void A_template_copy_is_built_in_the_container_scene_and_injected_before_it_wakes()
    {
        var scene = _host.CreateScene("Owned");
        // Clock is bound only in the parent, so injecting the copy also depends on the child
        // container falling back to it.
        var container = new DiContainer(_container, scene);
        _container.Bind<Clock>().AsSingle();
        var template = new Template<GameObject>("rig", () =>
        {
            var root = new GameObject("rig");
            var child = new GameObject("camera");
            child.Transform.SetParent(root.Transform);
            // The child gets its Probe before the root does, so the order in which components are
            // added cannot explain why Resolve returns the root's.
            child.AddComponent<Probe>();
            root.AddComponent<Probe>();
            return root;
        });
        container.Bind<Probe>().FromComponentInNewPrefab(template).AsSingle();

        var probe = container.Resolve<Probe>();

        Assert.Same(scene, probe.GameObject.Scene);
        Assert.Equal("rig", probe.GameObject.Name); // the root's own component comes before its children's
        var probes = new List<Probe>();
        probe.GameObject.GetComponentsInChildren(probes);
        // The whole copy is injected, not just the component that was asked for, and on every
        // Probe in it Construct comes before Awake.
        Assert.All(probes, p => Assert.Equal(new[] { "Construct", "Awake" }, p.Calls));
        Assert.Same(probe, container.Resolve<Probe>());
    }

    [Fact]
    public void A_component_in_the_hierarchy_is_found_even_when_inactive()
    {
        var hidden = new GameObject("hidden");
        // Switching off the parent makes the child inactive in the hierarchy while the child's own
        // flag stays on, so the search has to look below inactive objects too.
        hidden.SetActive(false);
        var child = new GameObject("child");
        child.Transform.SetParent(hidden.Transform);
        var probe = child.AddComponent<Probe>();
        _container.Bind<Probe>().FromComponentInHierarchy();

        Assert.Same(probe, _container.Resolve<Probe>());
    }

    [Fact]
    public void A_missing_hierarchy_component_or_template_component_names_both()
    {
        _container.Bind<Probe>().FromComponentInHierarchy();
        var empty = new Template<GameObject>("empty", () => new GameObject("empty"));
        // Needs its own container, because a second Probe binding in the first would fail as bound
        // 2 times before the template was looked at.
        var other = new DiContainer();
        other.Bind<Probe>().FromComponentInNewPrefab(empty);

        // No scene is created in this test, so the search runs in the one a new host starts with,
        // which the message calls Main.
        Assert.Contains("No Probe in Scene Main", Assert.Throws<InjectionException>(() => _container.Resolve<Probe>()).Message);
        Assert.Contains("Template empty has no Probe", Assert.Throws<InjectionException>(() => other.Resolve<Probe>()).Message);
    }

    internal sealed class Journal
    {
        public List<string> Lines { get; } = new();

        public void Add(string line) => Lines.Add(line);
    }

    internal sealed class Clock;

    internal interface IFirst;

    internal abstract class Base
    {
        protected Base(Journal journal) => Journal = journal;

        protected Journal Journal { get; }

        /// <summary>
        /// Derived overrides this, so its line would appear only if the override were bypassed.
        /// </summary>
        protected virtual void Hook() => Journal.Add("Virtual base");

        /// <summary>
        /// Reflection on a derived type does not return private methods of its base, so the
        /// container has to search each class of the hierarchy to find this one.
        /// </summary>
        private void Construct() => Journal.Add("Base.Construct");
    }

    internal sealed class Derived : Base
    {
        /// <summary>
        /// Leaves its own line in the journal, so picking the narrower constructor by mistake would
        /// show.
        /// </summary>
        public Derived(Journal journal)
            : base(journal) => journal.Add("Derived(journal)");

        public Derived(Journal journal, Clock clock)
            : base(journal)
        {
            Clock = clock;
            journal.Add("Derived(journal, clock)");
        }

        public Clock? Clock { get; }

        protected override void Hook() => Journal.Add("Virtual override");

        private void Construct(Clock clock)
        {
            // A question mark means that Construct was given another Clock than the constructor,
            // as would happen if Clock were not bound as a single.
            Journal.Add("Derived.Construct(" + (clock == Clock ? "clock" : "?") + ")");
            Hook();
        }
    }

    internal class Ticker : ITickable, IFirst
    {
        private readonly Journal _journal;

        public Ticker(Journal journal)
        {
            _journal = journal;
            // Uses the run-time type, so a TickerB writes "TickerB" although this constructor does
            // the writing.
            journal.Add(GetType().Name);
        }

        /// <summary>
        /// Compares whole lines, so neither "tick Ticker" nor "TickerB" is counted.
        /// </summary>
        public static int CountIn(Journal journal) => journal.Lines.FindAll(l => l == nameof(Ticker)).Count;

        public void Tick() => _journal.Add("tick " + GetType().Name);
    }

    internal sealed class TickerB(Journal journal) : Ticker(journal);

    internal sealed class Lazy
    {
        public Lazy(Journal journal) => journal.Add("Lazy");
    }

    internal sealed class EagerA
    {
        public EagerA(Journal journal) => journal.Add("EagerA");
    }

    internal sealed class EagerB
    {
        public EagerB(Journal journal) => journal.Add("EagerB");
    }

    internal sealed class Starter : IInitializable
    {
        private readonly Journal _journal;

        public Starter(Journal journal)
        {
            _journal = journal;
            journal.Add("Starter");
        }

        public void Initialize() => _journal.Add("Initialize");
    }

    internal sealed class NeedsClock(Journal journal)
    {
        public bool Injected { get; private set; }

        public void Construct(Clock clock)
        {
            Injected = clock is not null;
            journal.Add("NeedsClock.Construct");
        }
    }

    internal sealed class UsesNeedsClock
    {
        /// <summary>
        /// Reads the flag inside the constructor, so the line records whether needs had been
        /// injected by the time it was handed over.
        /// </summary>
        public UsesNeedsClock(NeedsClock needs, Journal journal) => journal.Add("UsesNeedsClock sees injected: " + needs.Injected);
    }

    internal sealed class CycleA
    {
        public CycleA(CycleB b) => _ = b;
    }

    internal sealed class CycleB
    {
        public CycleB(CycleA a) => _ = a;
    }

    internal sealed class Partner
    {
        public Other? Other { get; private set; }

        public void Construct(Other other) => Other = other;
    }

    internal sealed class Other
    {
        public Partner? Partner { get; private set; }

        public void Construct(Partner partner) => Partner = partner;
    }

    /// <summary>
    /// Two overloads in one class, unlike Base and Derived, which declare one each. Nothing says
    /// which to call, so the container refuses.
    /// </summary>
    internal sealed class TwoConstructs
    {
        public void Construct()
        {
        }

        public void Construct(Clock clock) => _ = clock;
    }

    internal sealed class Twice;

    internal sealed class Probe : MonoBehaviour
    {
        /// <summary>
        /// Kept per component and not in the shared Journal, so that each Probe in a copy proves
        /// its own order.
        /// </summary>
        public List<string> Calls { get; } = new();

        protected override void Awake() => Calls.Add("Awake");

        private void Construct(Clock clock)
        {
            _ = clock;
            Calls.Add("Construct");
        }
    }
}
