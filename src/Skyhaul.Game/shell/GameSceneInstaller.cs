using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Shell;

/// <summary>The container of the scene that holds the menu screens and the shell's cameras.</summary>
public sealed class GameSceneInstaller : MonoInstaller
{
    /// <summary>A template whose root carries the <see cref="GameStateService"/>.</summary>
    public Template<GameStateService>? gameStateService;

    public override void InstallBindings()
    {
        BindUIFacade();
        BindCameraService();
        BindGameStateService();
    }

    private void BindUIFacade() => Container.Bind<UIFacade>().FromComponentInHierarchy().AsSingle().NonLazy();

    private void BindCameraService() => Container.Bind<CameraService>().FromComponentInHierarchy().AsSingle().NonLazy();

    private void BindGameStateService() =>
        Container.Bind<GameStateService>()
            .FromComponentInNewPrefab(gameStateService ?? throw new InvalidOperationException("GameSceneInstaller has no gameStateService set."))
            .AsSingle()
            .NonLazy();
}
