using Skyhaul.Platform.Assets;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Tests.Injection;

/// <summary>Scenes loaded by address with their containers, as the game's boot and game scenes are.</summary>
public sealed class SceneContextTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly GameHost _host = new();
    private readonly MemoryLogSink _log = new();
    private readonly AssetLoader _loader;
    private readonly List<string> _calls = new();

    public SceneContextTests()
    {
        Log.AddThreadSink(_log);
        _loader = AssetLoader.For(_host);
    }

    public void Dispose()
    {
        Log.RemoveThreadSink(_log);
        _host.Dispose();
    }

    [Fact]
    public void Every_scene_component_is_injected_in_scene_order_before_any_of_them_wakes()
    {
        _loader.Registry.RegisterScene("Game", _ =>
        {
            var first = Add<Spawner>("spawner");
            var context = Add<SceneContext>("context");
            var installer = context.GameObject.AddComponent<GameInstallerFake>();
            installer.Calls = _calls;
            context.Installers.Add(installer);
            var hidden = Add<Spawner>("hidden spawner");
            hidden.GameObject.SetActive(false);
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
        _calls.Clear();

        SceneObject.Instantiate(template);

        Assert.Equal(new[] { "Awake loot" }, _calls);
    }

    [Fact]
    public void A_scene_object_bound_as_a_ticked_single_and_queued_is_injected_once_and_ticked_until_the_scene_goes()
    {
        _loader.Registry.RegisterScene("Game", _ =>
        {
            var hero = Add<Hero>("hero");
            var context = InstallerScene();
            context.Installers.Add(new HeroInstaller(hero));
        });
        _loader.Registry.RegisterScene("Menu", _ => { });

        Load("Game");
        _host.Step(Frame);
        Load("Menu");
        _host.Step(Frame);

        Assert.Equal(new[] { "Construct hero", "Awake hero", "tick", "tick" }, _calls.FindAll(c => c != "install" && c != "Service made"));
    }

    [Fact]
    public void The_project_context_is_built_first_outlives_scene_loads_and_backs_each_scene()
    {
        _loader.Registry.RegisterProjectContext(context =>
        {
            var loader = Add<Spawner>("content loader");
            loader.Transform.SetParent(context.Transform);
            context.Installers.Add(new ProjectInstallerFake(loader));
        });
        _loader.Registry.RegisterScene("Boot", _ => Add<UsesProject>("initializer").GameObject.AddComponent<SceneContext>());
        _loader.Registry.RegisterScene("Game", _ => Add<UsesProject>("hero").GameObject.AddComponent<SceneContext>());

        Load("Boot");
        var project = ProjectContext.Find(_host)!;
        var service = project.Container.Resolve<Service>();
        Load("Game");

        Assert.Same(project, ProjectContext.Current);
        Assert.Same(_host.PersistentScene, project.GameObject.Scene);
        Assert.Equal(
            new[]
            {
                "Service made", "Construct content loader", "Awake content loader",
                "initializer got the project's service", "game got the project's service",
            },
            _calls.ConvertAll(c => c.Replace("hero got", "game got")));
        Assert.Same(service, _host.ActiveScene.Roots[0].GetComponent<UsesProject>()!.Service);
    }

    [Fact]
    public void A_scene_whose_installer_cannot_be_honoured_fails_with_the_reason_in_the_log()
    {
        _loader.Registry.RegisterScene("Game", _ =>
        {
            Add<UsesProject>("orphan");
            new GameObject("context").AddComponent<SceneContext>();
        });

        var request = _loader.LoadSceneAsync("Game");
        _host.Step(Frame);

        Assert.False(request.Succeeded);
        Assert.True(_log.Contains(LogLevel.Error, "Nothing is bound to Service; UsesProject.Construct (parameter service) needs it."));
        Assert.Empty(_calls);
    }

    private SceneContext InstallerScene()
    {
        var context = Add<SceneContext>("context");
        var installer = context.GameObject.AddComponent<GameInstallerFake>();
        installer.Calls = _calls;
        context.Installers.Add(installer);
        return context;
    }

    private T Add<T>(string name)
        where T : Component, new()
    {
        var component = new GameObject(name).AddComponent<T>();
        if (component is Recorder recorder)
        {
            recorder.Calls = _calls;
        }

        return component;
    }

    private void Load(string address)
    {
        var request = _loader.LoadSceneAsync(address);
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
            Container.Bind<List<string>>().FromInstance(Calls);
            Container.Bind<Service>().AsSingle().NonLazy();
            SignalBusInstaller.Install(Container);
        }
    }

    internal sealed class HeroInstaller(Hero hero) : Installer
    {
        public override void InstallBindings()
        {
            Container.BindInterfacesAndSelfTo<Hero>().FromInstance(hero).AsSingle().NonLazy();
            Container.QueueForInject(hero);
        }
    }

    internal sealed class ProjectInstallerFake(Spawner contentLoader) : Installer
    {
        public override void InstallBindings()
        {
            Container.Bind<List<string>>().FromInstance(contentLoader.Calls!);
            Container.Bind<Service>().AsSingle().NonLazy();
            Container.Bind<Spawner>().FromInstance(contentLoader);
        }
    }

    internal abstract class Recorder : MonoBehaviour
    {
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
