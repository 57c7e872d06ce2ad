using Skyhaul.Game.Economy;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Scenes;
using Zintar.Game;

/// <summary>
/// The game scene's composition root: the vibration service, the game's single services, the signal bus
/// and the game's eight signals. Every scene component with a Construct method is then injected from this
/// container before any of them wakes; loot that spawn areas make later is not.
/// </summary>
public sealed class GameInstaller : MonoInstaller
{
    /// <summary>The camera rig's template.</summary>
    internal Template<CameraController>? _cameraController;

    /// <summary>The craft placed in the scene.</summary>
    internal HeroController? _hero;

    /// <summary>The loot catalogue's template, which carries the designer's rows.</summary>
    internal Template<LootInfoStorage>? _lootInfoStorage;

    public override void InstallBindings()
    {
        var hero = _hero ?? throw new InjectionException(Name + " has no craft to bind.");
        var catalogue = _lootInfoStorage ?? throw new InjectionException(Name + " has no loot catalogue template.");
        var rig = _cameraController ?? throw new InjectionException(Name + " has no camera rig template.");

        Vibration.Init();
        Container.BindInterfacesAndSelfTo<HeroController>().FromInstance(hero).AsSingle().NonLazy();
        Container.QueueForInject(hero);
        Container.Bind<LootInfoStorage>().FromComponentInNewPrefab(catalogue).AsSingle().NonLazy();
        Container.Bind<CameraController>().FromComponentInNewPrefab(rig).AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<GameManager>().AsSingle().NonLazy();
        Container.Bind<UpdateInfoSettings>().AsSingle().NonLazy();
        Container.Bind<BackpackController>().AsSingle().NonLazy();
        Container.Bind<CurrencyController>().AsSingle().NonLazy();
        Container.Bind<ExperienceController>().AsSingle().NonLazy();

        SignalBusInstaller.Install(Container);
        GameSignals.Declare(Container);
    }
}
