using System.Reflection;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Injection;

/// <summary>
/// The dependency container of one scope (the project, or one scene). Bindings say how each contract
/// is answered; lookups that find nothing here ask the parent. Objects get their services through
/// their constructor (plain objects) and through methods named Construct (any object).
/// Start makes the NonLazy instances, injects what was queued, registers the ticked services with the
/// host in binding order and initialises the initialisable ones. Wiring runs at load time, never per frame.
/// </summary>
public sealed class DiContainer : IDisposable
{
    private readonly Dictionary<Type, List<Binding>> _byContract = new();
    private readonly List<Binding> _bindings = new();
    private readonly Dictionary<(Type Concrete, BindingSource Source, object? Template), object> _singles = new();
    private readonly HashSet<object> _injected = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> _queued = new();
    private readonly List<Type> _underConstruction = new();
    private readonly List<Binding> _transientsInProgress = new();
    private readonly List<ITickable> _tickables = new();
    private readonly GameHost _host;

    /// <param name="parent">Where lookups go when this container has no binding (the project container for a scene).</param>
    /// <param name="scene">Where template copies are built and scene components are searched; the active scene when null.</param>
    /// <remarks>The container belongs to the scene's host, else to its parent's, else to the running host.</remarks>
    public DiContainer(DiContainer? parent = null, Scene? scene = null)
    {
        Parent = parent;
        Scene = scene;
        _host = scene?.Host ?? parent?._host ?? GameHost.Require();
    }

    public DiContainer? Parent { get; }

    public Scene? Scene { get; }

    public bool IsStarted { get; private set; }

    public bool IsDisposed { get; private set; }

    public BindingBuilder<T> Bind<T>()
        where T : class => Add<T>(new[] { typeof(T) });

    public BindingBuilder<TConcrete> Bind<TContract, TConcrete>()
        where TContract : class
        where TConcrete : class, TContract => Add<TConcrete>(new[] { typeof(TContract) });

    /// <summary>Binds every interface of <typeparamref name="T"/> (ITickable makes it ticked) to one binding.</summary>
    public BindingBuilder<T> BindInterfacesTo<T>()
        where T : class => Add<T>(typeof(T).GetInterfaces());

    public BindingBuilder<T> BindInterfacesAndSelfTo<T>()
        where T : class
    {
        var interfaces = typeof(T).GetInterfaces();
        var contracts = new Type[interfaces.Length + 1];
        contracts[0] = typeof(T);
        interfaces.CopyTo(contracts, 1);
        return Add<T>(contracts);
    }

    /// <summary>Declares a signal on this container's own bus (see <see cref="SignalBusInstaller"/>).</summary>
    public void DeclareSignal<TSignal>()
    {
        if (!HasOwnBinding(typeof(SignalBus)))
        {
            throw new InjectionException(
                "Signal " + typeof(TSignal).Name + " was declared on a container without a signal bus; call SignalBusInstaller.Install first.");
        }

        Resolve<SignalBus>().DeclareSignal<TSignal>();
    }

    public T Resolve<T>()
        where T : class => (T)Resolve(typeof(T), new Asker(null, "Resolve<" + typeof(T).Name + ">"));

    /// <summary>The instance bound to <typeparamref name="T"/> here or in a parent, or null when nothing is.</summary>
    public T? TryResolve<T>()
        where T : class
    {
        for (var container = this; container is not null; container = container.Parent)
        {
            if (container._byContract.ContainsKey(typeof(T)))
            {
                return Resolve<T>();
            }
        }

        return typeof(T) == typeof(DiContainer) ? (T)(object)this : null;
    }

    /// <summary>Runs the Construct methods of an existing object now, base class first.</summary>
    public void Inject(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        _injected.Add(target);
        RunConstructMethods(target);
    }

    /// <summary>Injects the object when the container starts (at once if it has started), or earlier if it is resolved first.</summary>
    public void QueueForInject(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (IsStarted)
        {
            InjectOnce(target);
            return;
        }

        _queued.Add(target);
    }

    /// <summary>
    /// Makes the NonLazy instances, injects the queue, then registers tickables and initialises, in binding order.
    /// Bindings added after this still resolve, but are not made early, ticked or initialised.
    /// </summary>
    public void Start() => Start(null);

    /// <summary>Removes this container's ticked services from the host. Instances it made are left to their scene.</summary>
    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        foreach (var tickable in _tickables)
        {
            _host.RemoveTickable(tickable);
        }

        _tickables.Clear();
        _queued.Clear();
    }

    /// <summary>
    /// The start of a context: as <see cref="Start()"/>, but after the queue every component built in
    /// <paramref name="scope"/> that has a Construct method is injected too, in creation order.
    /// </summary>
    internal void Start(ConstructionScope? scope)
    {
        if (IsStarted)
        {
            throw new InvalidOperationException("The container has already started.");
        }

        ObjectDisposedException.ThrowIf(IsDisposed, this);
        IsStarted = true;

        for (var i = 0; i < _bindings.Count; i++)
        {
            if (_bindings[i].IsNonLazy)
            {
                Produce(_bindings[i], new Asker(null, "NonLazy binding of " + _bindings[i].Concrete.Name));
            }
        }

        // Queued objects may queue more; the index loop takes those too.
        for (var i = 0; i < _queued.Count; i++)
        {
            InjectOnce(_queued[i]);
        }

        _queued.Clear();

        if (scope is not null)
        {
            // A Construct may build more objects; the scope's list is read live, so they are injected as well.
            foreach (var component in scope.Components)
            {
                if (_host.Types.Injectable(component.GetType()).HasConstruct)
                {
                    InjectOnce(component);
                }
            }
        }

        RegisterTickables();
        RunInitializables();
    }

    internal bool HasOwnBinding(Type contract) => _byContract.ContainsKey(contract);

    private BindingBuilder<T> Add<T>(Type[] contracts)
        where T : class
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        var binding = new Binding(typeof(T), contracts, _bindings.Count);
        _bindings.Add(binding);
        foreach (var contract in contracts)
        {
            if (!_byContract.TryGetValue(contract, out var list))
            {
                list = new List<Binding>(1);
                _byContract.Add(contract, list);
            }

            list.Add(binding);
        }

        return new BindingBuilder<T>(binding);
    }

    private object Resolve(Type contract, Asker asker)
    {
        for (var container = this; container is not null; container = container.Parent)
        {
            if (!container._byContract.TryGetValue(contract, out var bindings))
            {
                continue;
            }

            if (bindings.Count > 1)
            {
                throw new InjectionException(
                    contract.Name + " is bound " + bindings.Count + " times (" + Describe(bindings) + "); " + asker + " needs exactly one.");
            }

            return container.Produce(bindings[0], asker);
        }

        if (contract == typeof(DiContainer))
        {
            return this;
        }

        throw new InjectionException("Nothing is bound to " + contract.Name + "; " + asker + " needs it.");
    }

    private object Produce(Binding binding, Asker asker)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        var key = (binding.Concrete, binding.Source, binding.Template);
        if (binding.IsSingle && binding.Source != BindingSource.Instance && _singles.TryGetValue(key, out var single))
        {
            return single;
        }

        if (binding.Source == BindingSource.Instance)
        {
            var instance = binding.Instance!;
            if (!_injected.Contains(instance) && IsQueued(instance))
            {
                // Whoever resolves a queued object gets it injected, as it would be at start.
                InjectOnce(instance);
            }

            return instance;
        }

        if (binding.IsSingle)
        {
            return ProduceNew(binding, key, asker);
        }

        // A single is kept before its Construct runs, which ends a cycle; a fresh object each time never would.
        if (_transientsInProgress.Contains(binding))
        {
            throw new InjectionException(
                "Cycle through " + binding.Concrete.Name + ", which is not single: every request makes another. " + asker + " asked again.");
        }

        _transientsInProgress.Add(binding);
        try
        {
            return ProduceNew(binding, key, asker);
        }
        finally
        {
            _transientsInProgress.Remove(binding);
        }
    }

    private object ProduceNew(Binding binding, (Type, BindingSource, object?) key, Asker asker) =>
        binding.Source switch
        {
            BindingSource.ComponentInHierarchy => FindInHierarchy(binding, key, asker),
            BindingSource.ComponentInNewTemplate => BuildFromTemplate(binding, key, asker),
            _ => CreateNew(binding, key, asker),
        };

    private bool IsQueued(object target)
    {
        foreach (var queued in _queued)
        {
            if (ReferenceEquals(queued, target))
            {
                return true;
            }
        }

        return false;
    }

    private object CreateNew(Binding binding, (Type, BindingSource, object?) key, Asker asker)
    {
        var type = binding.Concrete;
        if (type.IsAbstract || type.IsInterface)
        {
            throw new InjectionException(
                type.Name + " is abstract and cannot be made for " + asker + "; bind it to a class or an instance.");
        }

        if (typeof(Component).IsAssignableFrom(type))
        {
            throw new InjectionException(
                type.Name + " is a component and cannot be made with new for " + asker
                + "; bind it FromInstance, FromComponentInHierarchy or FromComponentInNewPrefab.");
        }

        var info = _host.Types.Injectable(type);
        if (info.Constructor is null)
        {
            throw new InjectionException(type.Name + " has no public constructor; " + asker + " needs one.");
        }

        if (_underConstruction.Contains(type))
        {
            throw new InjectionException("Constructor cycle: " + CycleText(type) + ". Break it with a Construct method.");
        }

        _underConstruction.Add(type);
        object created;
        try
        {
            var arguments = ResolveParameters(info.ConstructorParameters, new Asker(type, "'s constructor"));
            created = info.Constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
        finally
        {
            _underConstruction.RemoveAt(_underConstruction.Count - 1);
        }

        // Kept before Construct runs, so two singles may refer to each other through Construct.
        if (binding.IsSingle)
        {
            _singles[key] = created;
        }

        InjectOnce(created);
        return created;
    }

    private object BuildFromTemplate(Binding binding, (Type, BindingSource, object?) key, Asker asker)
    {
        var host = _host;
        var scope = host.BeginConstruction(Scene);
        try
        {
            var built = binding.BuildTemplate!();
            var root = GameObject.RootOf(built);

            var component = binding.Concrete.IsInstanceOfType(built) ? built : FindOnCopy(root, binding.Concrete);
            if (component is null)
            {
                // Gone before the scope completes, so nothing of the unusable copy wakes.
                if (root is not null)
                {
                    host.Destroyer.DestroyNow(host, root);
                }

                throw new InjectionException(
                    "Template " + binding.TemplateName + " has no " + binding.Concrete.Name + " component; " + asker + " needs one.");
            }

            if (binding.IsSingle)
            {
                _singles[key] = component;
            }

            // The whole copy gets its services before any of it wakes.
            foreach (var part in scope.Components)
            {
                if (_host.Types.Injectable(part.GetType()).HasConstruct)
                {
                    InjectOnce(part);
                }
            }

            return component;
        }
        finally
        {
            scope.Complete();
        }
    }

    private object FindInHierarchy(Binding binding, (Type, BindingSource, object?) key, Asker asker)
    {
        var scene = Scene ?? _host.ActiveScene;
        var found = binding.FindInScene!(scene)
            ?? throw new InjectionException(
                "No " + binding.Concrete.Name + " in " + scene + " (inactive objects included); " + asker + " needs one.");
        if (binding.IsSingle)
        {
            _singles[key] = found;
        }

        // A component still being built will be injected with its scene anyway; whoever asks first gets it ready.
        if (found is Component { InConstruction: true })
        {
            InjectOnce(found);
        }

        return found;
    }

    private static object? FindOnCopy(GameObject? root, Type type)
    {
        if (root is null)
        {
            return null;
        }

        foreach (var component in root.Components)
        {
            if (type.IsInstanceOfType(component) && !component.IsDestroyed)
            {
                return component;
            }
        }

        foreach (var child in root.Transform.Children)
        {
            var found = FindOnCopy(child.GameObject, type);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private void InjectOnce(object target)
    {
        if (_injected.Add(target))
        {
            RunConstructMethods(target);
        }
    }

    private void RunConstructMethods(object target)
    {
        var info = _host.Types.Injectable(target.GetType());
        if (info.ConstructError is not null)
        {
            throw new InjectionException(info.ConstructError);
        }

        foreach (var method in info.ConstructMethods)
        {
            var arguments = ResolveParameters(method.GetParameters(), new Asker(method.DeclaringType, ".Construct"));
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
    }

    private object?[] ResolveParameters(ParameterInfo[] parameters, Asker asker)
    {
        if (parameters.Length == 0)
        {
            return Array.Empty<object?>();
        }

        var arguments = new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            arguments[i] = Resolve(parameters[i].ParameterType, asker.WithParameter(parameters[i].Name));
        }

        return arguments;
    }

    private void RegisterTickables()
    {
        foreach (var binding in _bindings)
        {
            if (!binding.Answers(typeof(ITickable)))
            {
                continue;
            }

            var tickable = (ITickable)Produce(binding, new Asker(null, "the frame tick"));
            if (_tickables.Contains(tickable))
            {
                continue;
            }

            _tickables.Add(tickable);
            _host.AddTickable(tickable);
        }
    }

    private void RunInitializables()
    {
        List<IInitializable>? done = null;
        foreach (var binding in _bindings)
        {
            if (!binding.Answers(typeof(IInitializable)))
            {
                continue;
            }

            var initializable = (IInitializable)Produce(binding, new Asker(null, "initialisation"));
            done ??= new List<IInitializable>();
            if (!done.Contains(initializable))
            {
                done.Add(initializable);
                initializable.Initialize();
            }
        }
    }

    private string CycleText(Type repeated)
    {
        var text = "";
        var start = _underConstruction.IndexOf(repeated);
        for (var i = start; i < _underConstruction.Count; i++)
        {
            text += _underConstruction[i].Name + " -> ";
        }

        return text + repeated.Name;
    }

    private static string Describe(List<Binding> bindings)
    {
        var text = "";
        foreach (var binding in bindings)
        {
            text += (text.Length > 0 ? ", " : "") + binding.Describe();
        }

        return text;
    }

    /// <summary>Who asked for a service, for error messages: "Hero.Construct (parameter bus)".</summary>
    private readonly record struct Asker(Type? Owner, string What, string? Parameter = null)
    {
        public Asker WithParameter(string? name) => this with { Parameter = name };

        public override string ToString()
        {
            var text = Owner is null ? What : Owner.Name + What;
            return Parameter is null ? text : text + " (parameter " + Parameter + ")";
        }
    }
}
