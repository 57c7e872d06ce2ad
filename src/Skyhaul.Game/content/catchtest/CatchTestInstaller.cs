using Skyhaul.Game.Economy;
using Skyhaul.Platform.Injection;
using Zintar.Game;

namespace Skyhaul.Game.Content.CatchTest;

/// <summary>The services the catch loop needs, bound as the game scene will bind them, with the signals it fires.</summary>
public sealed class CatchTestInstaller : Installer
{
    private readonly LootInfoStorage _catalogue;

    public CatchTestInstaller(LootInfoStorage catalogue) => _catalogue = catalogue;

    public override void InstallBindings()
    {
        Container.Bind<LootInfoStorage>().FromInstance(_catalogue).AsSingle();
        Container.BindInterfacesAndSelfTo<GameManager>().AsSingle().NonLazy();
        Container.Bind<UpdateInfoSettings>().AsSingle().NonLazy();
        Container.Bind<BackpackController>().AsSingle().NonLazy();
        Container.Bind<CurrencyController>().AsSingle().NonLazy();
        Container.Bind<ExperienceController>().AsSingle().NonLazy();
        SignalBusInstaller.Install(Container);
        GameSignals.Declare(Container);
    }
}
