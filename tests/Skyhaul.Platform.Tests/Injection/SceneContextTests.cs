/*
 * Checks the order in which a scene loaded by address gets its container, its injections and its
 * Awake calls. A test registers builders with the loader's registry, loads an address, and
 * compares the lines that components and services added to the shared _calls list. During a load
 * the installers of a SceneContext fill its container, then the components get Construct, and the
 * active ones Awake. A registered project context is built ahead of the first scene, lives in the
 * persistent scene and supplies what a scene's own container lacks.
 */
using Skyhaul.Platform.Assets;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Tests.Injection;

/// <summary>Scenes loaded by address with their containers, as the game's boot and game scenes are.</summary>
public sealed class SceneContextTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly MemoryLogSink _log = new();
    private readonly GameHost _host;
    private readonly AssetLoader _loader;
    private readonly List<string> _calls = new();

    public SceneContextTests()
    {
        _host = new GameHost(new HostServices { LogSinks = [_log] });
        _loader = _host.Assets;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_scene_component_is_injected_in_scene_order_before_any_of_them_wakes()
    {
        _loader.Registry.RegisterScene("Game", _ =>
        {
            // Made before the context, yet it is injected only after the installers have run, so a
            // context need not come first in its scene.
            var first = Add<Spawner>("spawner");
            var context = Add<SceneContext>("context");
            var installer = context.GameObject.AddComponent<GameInstallerFake>();
            installer.Calls = _calls;
            context.Installers.Add(installer);
            var hidden = Add<Spawner>("hidden spawner");
            // Inactive objects are injected but not woken, hence a Construct line and no Awake
            // line for this one.
            hidden.GameObject.SetActive(false);
            // Sits under the first root but is made last. A depth-first walk would reach it before
            // the hidden spawner, whereas the expected Construct lines put it after.
            Add<Spawner>("child spawner").Transform.SetParent(first.Transform);
        });

        Load("Game");

        Assert.Equal(
            new[]
            {
                "install", "Service made", "Construct spawner", "Construct hidden spawner", "Construct child spawner",
                "Awake spawner", "Awake child spawner",
            },
            _calls);
    }

    [Fact]
    public void A_copy_instantiated_later_from_a_template_is_not_injected()
    {
        var template = new Template<Spawner>("loot", () => Add<Spawner>("loot"));
        _loader.Registry.RegisterScene("Game", _ => InstallerScene());
        Load("Game");
        // Drops the lines from the scene load, so that only what the copy does is compared.
        _calls.Clear();

        SceneObject.Instantiate(template);

        // There is no "Construct loot", although the scene's container could supply the Service: a
        // plain Instantiate does not go through a container.
        Assert.Equal(new[] { "Awake loot" }, _calls);
    }

    [Fact]
    public void A_scene_object_bound_as_a_ticked_single_and_queued_is_injected_once_and_ticked_until_the_scene_goes()
    {
        _loader.Registry.RegisterScene("Game", _ =>
        {
            var hero = Add<Hero>("hero");
            var context = InstallerScene();
            // The hero can now be injected as a scene component, as a bound instance and as a
            // queued object; the single "Construct hero" line shows that these do not add up.
            context.Installers.Add(new HeroInstaller(hero));
        });
        // Has no context of its own. Loading it replaces Game, which must take Game's container
        // and its ticks along.
        _loader.Registry.RegisterScene("Menu", _ => { });

        Load("Game");
        _host.Step(Frame);
        Load("Menu");
        // Four frames are stepped in all, two of them inside Load, and only two ticks are
        // expected. A container that outlived its scene would add another one here.
        _host.Step(Frame);

        Assert.Equal(new[] { "Construct hero", "Awake hero", "tick", "tick" }, _calls.FindAll(c => c != "install" && c != "Service made"));
    }

    [Fact]
    public void The_project_context_is_built_first_outlives_scene_loads_and_backs_each_scene()
    {
        _loader.Registry.RegisterProjectContext(context =>
        {
            var loader = Add<Spawner>("content loader");
            // As a child of the context it stays with it in the persistent scene and is not lost
            // when Boot gives way to Game.
            loader.Transform.SetParent(context.Transform);
            context.Installers.Add(new ProjectInstallerFake(loader));
        });
        // This SceneContext has no installers, so the Service can come only from the project's
        // container.
        _loader.Registry.RegisterScene("Boot", _ => Add<UsesProject>("initializer").GameObject.AddComponent<SceneContext>());
        _loader.Registry.RegisterScene("Game", _ => Add<UsesProject>("hero").GameObject.AddComponent<SceneContext>());

        Load("Boot");
        var project = _host.ProjectContext!;
        var service = project.Container.Resolve<Service>();
        Load("Game");

        Assert.Same(project, ProjectContext.Current);
        Assert.Same(_host.PersistentScene, project.GameObject.Scene);
        // One "Service made" and one content loader over two loads show that the project context
        // was built once. The hero's line is reworded to start with "game" only for this
        // comparison.
        Assert.Equal(
            new[]
            {
                "Service made", "Construct content loader", "Awake content loader",
                "initializer got the project's service", "game got the project's service",
            },
            _calls.ConvertAll(c => c.Replace("hero got", "game got")));
        // The hero is the only root that the Game builder makes, so index 0 is certain to be it.
        Assert.Same(service, _host.ActiveScene.Roots[0].GetComponent<UsesProject>()!.Service);
    }

    [Fact]
    public void Project_singles_from_templates_that_refer_to_each_other_are_all_made_before_either_is_handed_the_other()
    {
        var levels = new Template<Levels>("levels", () => Add<Levels>("levels"));
        var saves = new Template<Saves>("saves", () => Add<Saves>("saves"));
        _loader.Registry.RegisterProjectContext(context =>
        {
            var existing = Add<Spawner>("content loader");
            existing.Transform.SetParent(context.Transform);
            context.Installers.Add(new TemplateProjectInstaller(levels, saves, existing));
        });
        _loader.Registry.RegisterScene("Boot", _ => { });

        Load("Boot");

        var container = ProjectContext.Current!.Container;
        var madeLevels = container.Resolve<Levels>();
        var madeSaves = container.Resolve<Saves>();
        Assert.Same(madeSaves, madeLevels.Saves);
        Assert.Same(madeLevels, madeSaves.Levels);
        Assert.Same(_host.PersistentScene, madeLevels.GameObject.Scene);
        // Levels is bound first, but its Construct needs a Saves. That one's Construct needs only
        // the Levels already made, so "Construct saves" is written first and "Construct levels"
        // follows. No Awake runs until the last Construct is done.
        Assert.Equal(
            new[]
            {
                "Service made", "Construct saves", "Construct levels", "Construct content loader",
                "Awake content loader", "Awake levels", "Awake saves",
            },
            _calls);
        Assert.True(madeLevels.SawSavesInAwake && madeSaves.SawLevelsInAwake);
    }

    [Fact]
    public void A_scene_whose_installer_cannot_be_honoured_fails_with_the_reason_in_the_log()
    {
        _loader.Registry.RegisterScene("Game", _ =>
        {
            // Asks for a Service that nothing provides: the context has no installers and no
            // project context is registered.
            Add<UsesProject>("orphan");
            new GameObject("context").AddComponent<SceneContext>();
        });

        // Does not use the Load helper, because that asserts success.
        var request = _loader.LoadSceneAsync("Game");
        _host.Step(Frame);

        Assert.False(request.Succeeded);
        Assert.True(_log.Contains(LogLevel.Error, "Nothing is bound to Service; UsesProject.Construct (parameter service) needs it."));
        // UsesProject writes a line only from Construct, so an empty list shows that Construct was
        // never called.
        Assert.Empty(_calls);
    }

    private SceneContext InstallerScene()
    {
        var context = Add<SceneContext>("context");
        var installer = context.GameObject.AddComponent<GameInstallerFake>();
        // Set by hand, since Add passes the list only to a Recorder and an installer is not one.
        installer.Calls = _calls;
        context.Installers.Add(installer);
        return context;
    }

    private T Add<T>(string name)
        where T : Component, new()
    {
        var component = new GameObject(name).AddComponent<T>();
        // The list is set only after AddComponent returns, while Recorder.Awake already needs it.
        // Call this inside a scene, project or template builder, where waking is put off until the
        // build is over.
        if (component is Recorder recorder)
        {
            recorder.Calls = _calls;
        }

        return component;
    }

    private void Load(string address)
    {
        var request = _loader.LoadSceneAsync(address);
        // One frame is enough to complete a load. Tests that count ticks must include this one.
        _host.Step(Frame);
        Assert.True(request.Succeeded, request.Error);
    }

    internal sealed class Service
    {
        public Service(List<string> calls) => calls.Add("Service made");
    }

    internal sealed class GameInstallerFake : MonoInstaller
    {
        public List<string> Calls { get; set; } = new();

        public override void InstallBindings()
        {
            Calls.Add("install");
            // Service takes the list in its constructor, so the list itself has to be bound or
            // Service could not be made.
            Container.Bind<List<string>>().FromInstance(Calls);
            Container.Bind<Service>().AsSingle().NonLazy();
            // Provides the SignalBus that Hero.Construct asks for.
            SignalBusInstaller.Install(Container);
        }
    }

    internal sealed class HeroInstaller(Hero hero) : Installer
    {
        public override void InstallBindings()
        {
            // Binding the interfaces as well is what makes the container see the hero as
            // ITickable; FromInstance keeps it from making another.
            Container.BindInterfacesAndSelfTo<Hero>().FromInstance(hero).AsSingle().NonLazy();
            Container.QueueForInject(hero);
        }
    }

    internal sealed class ProjectInstallerFake(Spawner contentLoader) : Installer
    {
        public override void InstallBindings()
        {
            // This installer has no list of its own and borrows the loader's, which Add has filled
            // in by the time the installer runs.
            Container.Bind<List<string>>().FromInstance(contentLoader.Calls!);
            Container.Bind<Service>().AsSingle().NonLazy();
            Container.Bind<Spawner>().FromInstance(contentLoader);
        }
    }

    internal sealed class TemplateProjectInstaller(Template<Levels> levels, Template<Saves> saves, Spawner contentLoader) : Installer
    {
        public override void InstallBindings()
        {
            Container.Bind<List<string>>().FromInstance(contentLoader.Calls!);
            Container.Bind<Service>().AsSingle().NonLazy();
            // Bound before Saves, which decides where the loop between the two is entered and so
            // the order of their Construct lines.
            Container.Bind<Levels>().FromComponentInNewPrefab(levels).AsSingle().NonLazy();
            Container.Bind<Saves>().FromComponentInNewPrefab(saves).AsSingle().NonLazy();
            Container.Bind<Spawner>().FromInstance(contentLoader).AsSingle().NonLazy();
        }
    }

    internal sealed class Levels : Recorder
    {
        public Saves? Saves { get; private set; }

        public bool SawSavesInAwake { get; private set; }

        protected override void Awake()
        {
            base.Awake();
            // True only if Construct ran before Awake; the other order would find null here.
            SawSavesInAwake = Saves is not null;
        }

        /// <summary>
        /// Asking for the Spawner makes the container resolve it for this call, yet the expected
        /// lines put the Spawner's own Construct after this one.
        /// </summary>
        private void Construct(Saves saves, Spawner contentLoader)
        {
            _ = contentLoader;
            Saves = saves;
            Calls!.Add("Construct " + Name);
        }
    }

    internal sealed class Saves : Recorder
    {
        public Levels? Levels { get; private set; }

        public bool SawLevelsInAwake { get; private set; }

        protected override void Awake()
        {
            base.Awake();
            SawLevelsInAwake = Levels is not null;
        }

        private void Construct(Levels levels)
        {
            Levels = levels;
            Calls!.Add("Construct " + Name);
        }
    }

    internal abstract class Recorder : MonoBehaviour
    {
        /// <summary>
        /// Must be set before the component wakes or is injected, because the methods that write to
        /// it do not check for null.
        /// </summary>
        public List<string>? Calls { get; set; }

        protected override void Awake() => Calls!.Add("Awake " + Name);
    }

    internal sealed class Spawner : Recorder
    {
        private void Construct(Service service)
        {
            _ = service;
            Calls!.Add("Construct " + Name);
        }
    }

    internal sealed class Hero : Recorder, ITickable
    {
        public void Tick() => Calls!.Add("tick");

        private void Construct(SignalBus bus)
        {
            _ = bus;
            Calls!.Add("Construct " + Name);
        }
    }

    internal sealed class UsesProject : Recorder
    {
        public Service? Service { get; private set; }

        /// <summary>
        /// Left empty to keep the base class's "Awake" line out of the list, so that only injection
        /// is recorded.
        /// </summary>
        protected override void Awake()
        {
        }

        private void Construct(Service service)
        {
            Service = service;
            Calls!.Add(Name + " got the project's service");
        }
    }
}
