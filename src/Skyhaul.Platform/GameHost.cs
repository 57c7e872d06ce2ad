using System.Numerics;
using Skyhaul.Platform.Analytics;
using Skyhaul.Platform.Assets;
using Skyhaul.Platform.Cameras;
using Skyhaul.Platform.Devices;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Input;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Sequences;
using Skyhaul.Platform.Storage;
using Skyhaul.Platform.Tasks;
using Skyhaul.Platform.Tweening;

namespace Skyhaul.Platform;

/// <summary>
/// The engine and everything a running game holds: its services (<see cref="HostServices"/>), scenes and their
/// objects, and the frame loop. The desktop window and headless tests run the same <see cref="Step"/>.
/// Creating a host makes it the thread's current one, which the static facades (<see cref="Time"/>,
/// <see cref="Rand"/>, <c>PlayerPrefs</c>, <c>Log</c>…) forward to; objects keep the host they were made on.
/// Disposing it destroys its objects and disposes its services, leaving nothing behind.
/// </summary>
public sealed class GameHost : IDisposable
{
    [ThreadStatic]
    private static GameHost? _current;

    private readonly List<Scene> _scenes = new();
    private readonly Dictionary<Type, object> _locals = new();
    private readonly ILogSink[] _logSinks;
    private bool[]? _brokenSinks;
    private readonly Action<string>? _urlOpener;
    private ITickable[] _tickables = Array.Empty<ITickable>();
    private Scene? _persistent;
    private ProjectContext? _projectContext;
    private bool _removedDuringTick;
    private bool _disposed;

    /// <summary>A headless host: every service at its default (see <see cref="HostServices"/>).</summary>
    public GameHost()
        : this(new HostServices())
    {
    }

    public GameHost(HostServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        _current = this;
        _logSinks = services.LogSinks.ToArray();
        _urlOpener = services.UrlOpener;
        DataFolder = services.DataFolder ?? DataDirectory.Temporary();
        Preferences = services.Preferences ?? new MemoryPreferenceStore();
        Analytics = services.Analytics ?? new MemoryAnalyticsSink();
        Random = services.RandomSeed is { } seed ? new System.Random(seed) : new System.Random();
        AndroidBridge = services.AndroidBridge;

        Input = new InputSystem(Clock, Cameras);
        Tasks = new FrameScheduler(Clock);
        Sequences = new SequenceRunner(Clock);
        Destroyer = new DestroyQueue(Clock);
        Lifecycle = new Lifecycle(this);
        Assets = new AssetLoader(this);
        ActiveScene = CreateScene("Main");
    }

    /// <summary>The host running on this thread, if any.</summary>
    public static GameHost? Current => _current;

    /// <summary>Where this game keeps its files.</summary>
    public DataDirectory DataFolder { get; }

    public IPreferenceStore Preferences { get; }

    public IAnalyticsSink Analytics { get; }

    /// <summary>The generator behind <see cref="Rand"/>.</summary>
    public System.Random Random { get; private set; }

    /// <summary>The Android device, or null off mobile.</summary>
    public IAndroidBridge? AndroidBridge { get; }

    /// <summary>Frames per second the game asks for; the front end reads it each frame. -1 leaves it to the front end.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>False while the application is paused (see <see cref="SetApplicationPaused"/>).</summary>
    public bool IsFocused { get; private set; } = true;

    public FrameClock Clock { get; } = new();

    public InputSystem Input { get; }

    public PhysicsWorld Physics { get; } = new();

    public TweenManager Tweens { get; } = new();

    public FrameScheduler Tasks { get; }

    public SequenceRunner Sequences { get; }

    /// <summary>What the front end draws: the enabled renderers, lines and particle systems of this host.</summary>
    public RenderWorld RenderWorld { get; } = new();

    /// <summary>Loads this host's scenes and templates by address.</summary>
    public AssetLoader Assets { get; }

    /// <summary>The project-wide container, made before the first scene load; null until then (or once destroyed).</summary>
    public ProjectContext? ProjectContext => _projectContext.Exists() ? _projectContext : null;

    public LayerNames LayerNames { get; } = new();

    /// <summary>Draws the render phase of the frame; null when headless.</summary>
    public IFrameRenderer? Renderer { get; set; }

    public Scene ActiveScene { get; set; }

    public IReadOnlyList<Scene> Scenes => _scenes;

    /// <summary>Objects kept across scene loads live here.</summary>
    public Scene PersistentScene => _persistent ??= CreateScene("DontDestroyOnLoad");

    /// <summary>Where tests and tools can watch the frame's phases run (for the documented order).</summary>
    public Action<FramePhase>? PhaseObserver { get; set; }

    internal BehaviourRegistry Behaviours { get; } = new();

    internal DestroyQueue Destroyer { get; }

    internal CameraRegistry Cameras { get; } = new();

    internal TypeFacts Types { get; } = new();

    internal Lifecycle Lifecycle { get; }

    /// <summary>Bumped whenever an object changes parent or a canvas comes or goes, for what caches a walk up the parents.</summary>
    internal int HierarchyVersion { get; set; }

    public static GameHost Require() =>
        _current ?? throw new InvalidOperationException(
            "No GameHost runs on this thread: make one (new GameHost(...)) before using the game's static services.");

    /// <summary>
    /// This host's one instance of <typeparamref name="T"/>, made on first use: where code that the engine cannot
    /// name (the game's own tables and records) keeps its per-game state. The type is the key, so give each use a
    /// type of its own. Disposable instances are disposed with the host.
    /// </summary>
    public T Local<T>()
        where T : class, new()
    {
        if (!_locals.TryGetValue(typeof(T), out var local))
        {
            local = new T();
            _locals.Add(typeof(T), local);
        }

        return (T)local;
    }

    /// <summary>As <see cref="Local{T}()"/>, made by <paramref name="create"/> on first use (pass a static lambda).</summary>
    public T Local<T>(Func<T> create)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(create);
        if (!_locals.TryGetValue(typeof(T), out var local))
        {
            local = create();
            _locals.Add(typeof(T), local);
        }

        return (T)local;
    }

    /// <summary>
    /// Raised on the frame thread, in a frame's continuations, for each web address that could not be opened: the host
    /// has no opener, or the opener found no browser (<see cref="ReportUrlNotOpened"/>).
    /// </summary>
    public event Action<string>? UrlNotOpened;

    /// <summary>Opens a web address with the opener the host was given; with none, logs it and reports it not opened.</summary>
    public void OpenUrl(string url)
    {
        if (_urlOpener is { } open)
        {
            open(url);
        }
        else
        {
            Diagnostics.Log.Info("Open URL (no opener on this host): " + url);
            ReportUrlNotOpened(url);
        }
    }

    /// <summary>
    /// Tells the game that an address did not open, so it can say so on screen. Any thread may call it; the
    /// handlers of <see cref="UrlNotOpened"/> run on the frame thread at the next continuations phase.
    /// </summary>
    public void ReportUrlNotOpened(string url) =>
        Tasks.Post(static state =>
        {
            var (host, address) = ((GameHost, string))state!;
            if (host.UrlNotOpened is { } handlers)
            {
                Diagnostics.CallbackGuard.Run(handlers, address, "Url not opened", static (h, a) => h(a));
            }
        }, (this, url));

    /// <summary>
    /// Advances one frame. Every phase runs here, in this fixed and tested order (<see cref="FramePhase"/>):
    /// <list type="number">
    /// <item>Input: the frame time advances and the front end's raw input is latched.</item>
    /// <item>UI layout: a headless host lays every shown canvas out here, so pointers hit what is there now; a host
    /// with a renderer skips it, and its pointers hit the layout drawn last frame.</item>
    /// <item>UI events: pointer enter, exit, down, up and click, keys to the focused control; presses no UI
    /// element took go to the on-screen stick, and the move axes are set.</item>
    /// <item>Physics: bodies move, then trigger and collision callbacks.</item>
    /// <item>Scene loads: asset requests made before this frame end (a load never ends in the frame that asked);
    /// the loaded scene starts, ticks and updates in this same frame.</item>
    /// <item>Start of behaviours enabled since the last frame.</item>
    /// <item>Ticked services, in binding order.</item>
    /// <item>Update.</item>
    /// <item>Tweens.</item>
    /// <item>Async continuations and timed sequences due this frame.</item>
    /// <item>LateUpdate (cameras follow here).</item>
    /// <item>UI relayout: a host with a renderer lays the canvases out here, once, as Update and LateUpdate left them;
    /// this is what is drawn, and what the next frame's pointers hit.</item>
    /// <item>Render: the front end draws, reading only.</item>
    /// <item>End-of-frame continuations.</item>
    /// <item>Deferred and delayed destroys.</item>
    /// </list>
    /// </summary>
    public void Step(float deltaSeconds)
    {
        MakeCurrent();

        // Awaits inside the frame resume on the frame thread, even when what they wait for completes elsewhere.
        var outerContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Tasks.Context);
        try
        {
            RunFrame(deltaSeconds);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outerContext);
        }
    }

    private void RunFrame(float deltaSeconds)
    {
        Clock.Advance(deltaSeconds);
        Input.Latch();
        Observe(FramePhase.Input);

        // One layout a frame. A host that draws lays out after LateUpdate, and pointers hit what it drew last
        // frame, which is what the player saw; a headless host lays out here, for this frame's pointers.
        if (Renderer is null)
        {
            Input.EventSystem.UpdateLayout();
        }

        Observe(FramePhase.UiLayout);

        Input.Dispatch();
        Observe(FramePhase.UiEvents);

        Physics.Simulate(Clock.DeltaTime);
        Observe(FramePhase.Physics);

        // Ahead of Start, so a loaded scene's first frame (Start, ticks, Update) is the frame its load ends and
        // comes before the sequences that waited for the load; never in the middle of the ticks.
        Assets.RunDue();
        Observe(FramePhase.SceneLoads);

        Behaviours.RunStarts();
        Observe(FramePhase.Start);

        RunTickables();
        Observe(FramePhase.Tick);

        Behaviours.RunUpdates();
        Observe(FramePhase.Update);

        Tweens.Update(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        Observe(FramePhase.Tweens);

        Tasks.RunDue();
        Sequences.Update();
        Observe(FramePhase.Continuations);

        Behaviours.RunLateUpdates();
        Observe(FramePhase.LateUpdate);

        if (Renderer is not null)
        {
            Input.EventSystem.UpdateLayout();
        }

        Observe(FramePhase.UiRelayout);

        Renderer?.Render();
        Observe(FramePhase.Render);

        Tasks.RunEndOfFrame();
        Observe(FramePhase.EndOfFrame);

        Destroyer.RunDue(this);
        Observe(FramePhase.Destroy);
    }

    /// <summary>Makes this host the thread's current one (hosts made later on the same thread replace it).</summary>
    public void MakeCurrent() => _current = this;

    internal static void RestoreCurrent(GameHost? host) => _current = host;

    /// <summary>Makes this host current for a span of work done outside its frame (callbacks of its objects); disposing the scope puts the previous one back.</summary>
    internal CurrentHostScope Enter()
    {
        var previous = _current;
        _current = this;
        return new CurrentHostScope(previous);
    }

    /// <summary>Writes a log line to this host's sinks; with none, warnings and errors go to the console.</summary>
    internal void WriteLog(LogLevel level, string message)
    {
        if (_logSinks.Length == 0)
        {
            if (level != LogLevel.Info)
            {
                ConsoleLogSink.Shared.Write(level, message);
            }

            return;
        }

        for (var i = 0; i < _logSinks.Length; i++)
        {
            try
            {
                _logSinks[i].Write(level, message);
            }
            catch (Exception e)
            {
                // A sink that throws would turn every logged failure into a crash (the frame guard logs from its catch).
                _brokenSinks ??= new bool[_logSinks.Length];
                if (!_brokenSinks[i])
                {
                    _brokenSinks[i] = true;
                    ReportBrokenSink(_logSinks[i], e);
                }
            }
        }
    }

    private static void ReportBrokenSink(ILogSink sink, Exception e)
    {
        try
        {
            Console.Error.WriteLine("Skyhaul: a log sink (" + sink.GetType().Name + ") failed, so its log lines are lost: " + e.Message);
        }
        catch (Exception)
        {
            // Not even stderr takes it; the game goes on regardless.
        }
    }

    internal void Reseed(int seed) => Random = new System.Random(seed);

    public Scene CreateScene(string name)
    {
        var scene = new Scene(name, this);
        _scenes.Add(scene);
        return scene;
    }

    /// <summary>Destroys every object of a scene at once and forgets it.</summary>
    public void UnloadScene(Scene scene)
    {
        if (!_scenes.Remove(scene))
        {
            return;
        }

        using var current = Enter();
        for (var i = scene.Roots.Count - 1; i >= 0; i--)
        {
            Destroyer.DestroyNow(this, scene.Roots[i]);
        }

        scene.IsLoaded = false;
        if (ActiveScene == scene)
        {
            ActiveScene = _scenes.Count > 0 && _scenes[0] != _persistent ? _scenes[0] : CreateScene("Main");
        }
    }

    // Copy on write: a tick may add or remove services (a scene load disposes its container), and the
    // frame's pass must still visit exactly the services that were bound when it began.
    public void AddTickable(ITickable tickable) => _tickables = CopyOnWrite.Add(_tickables, tickable);

    public void RemoveTickable(ITickable tickable)
    {
        var next = CopyOnWrite.Remove(_tickables, tickable);
        _removedDuringTick |= next != _tickables;
        _tickables = next;
    }

    /// <summary>Starts building objects whose creation callbacks must wait (see <see cref="ConstructionScope"/>).</summary>
    public ConstructionScope BeginConstruction(Scene? target = null) => Lifecycle.BeginConstruction(target);

    /// <summary>Tells every live behaviour that the application was paused (focus lost, minimised) or resumed.</summary>
    public void SetApplicationPaused(bool paused)
    {
        IsFocused = !paused;
        Lifecycle.NotifyPause(_scenes, paused);
    }

    public T? FindObjectOfType<T>(bool includeInactive)
        where T : class
    {
        var buffer = new List<T>();
        FindObjectsOfType(buffer, includeInactive);
        return buffer.Count > 0 ? buffer[0] : null;
    }

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive)
        where T : class
    {
        foreach (var scene in _scenes)
        {
            scene.CollectComponents(results, includeInactive);
        }
    }

    /// <summary>
    /// Destroys every object (their OnDisable and OnDestroy run with this host current), drops pending
    /// continuations, then disposes the services: analytics are flushed, sinks and per-host state disposed and a
    /// temporary data folder deleted. Afterwards no host is current, unless another one was made after this one.
    /// </summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        var previous = _current;
        _current = this;
        try
        {
            for (var i = _scenes.Count - 1; i >= 0; i--)
            {
                UnloadScene(_scenes[i]);
            }

            Tasks.Cancel();
            DisposeServices();
        }
        finally
        {
            _disposed = true;
            _current = previous == this ? null : previous;
        }
    }

    private void DisposeServices()
    {
        // Dispose writes what is queued; a sink without Dispose is flushed so nothing submitted is lost.
        if (Analytics is IDisposable disposableAnalytics)
        {
            disposableAnalytics.Dispose();
        }
        else
        {
            Analytics.Flush();
        }

        foreach (var local in _locals.Values)
        {
            (local as IDisposable)?.Dispose();
        }

        _locals.Clear();
        (Preferences as IDisposable)?.Dispose();

        // Last, so everything above can still log.
        foreach (var sink in _logSinks)
        {
            (sink as IDisposable)?.Dispose();
        }

        DataFolder.Dispose();
    }

    internal T Instantiate<T>(Template<T> template, Transform? parent, Vector3? position, Quaternion? rotation)
        where T : class
    {
        var scope = BeginConstruction(parent?.GameObject.Scene);
        try
        {
            var result = template.Build();
            var root = GameObject.RootOf(result)
                ?? throw new InvalidOperationException(template + " built neither an object nor a component.");

            if (parent is not null)
            {
                root.Transform.SetParent(parent, worldPositionStays: false);
            }

            if (position is { } p)
            {
                root.Transform.Position = p;
            }

            if (rotation is { } r)
            {
                root.Transform.Rotation = r;
            }

            return result;
        }
        finally
        {
            scope.Complete();
        }
    }

    internal void KeepAcrossLoads(GameObject target)
    {
        if (target.Transform.ParentTransform is not null)
        {
            target.Transform.SetParent(null);
        }

        target.MoveToScene(PersistentScene);
    }

    internal void SetProjectContext(ProjectContext? context) => _projectContext = context;

    internal Scene SceneForNewObjects() => Lifecycle.SceneForNewObjects();

    private void RunTickables()
    {
        var snapshot = _tickables;
        _removedDuringTick = false;
        for (var i = 0; i < snapshot.Length; i++)
        {
            // A service removed earlier in this pass (its scene went away) is not ticked again.
            if (_removedDuringTick && Array.IndexOf(_tickables, snapshot[i]) < 0)
            {
                continue;
            }

            CallbackGuard.Run(snapshot[i], "Tick", static t => t.Tick());
        }
    }

    private void Observe(FramePhase phase) => PhaseObserver?.Invoke(phase);
}
