using Skyhaul.Game.Shell;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Content;

/// <summary>The project-wide services the game scene draws on: for now the transition overlay, made at once from its template.</summary>
internal sealed class ProjectServicesInstaller : Installer
{
    private readonly Template<TransitionScreen> _transitionScreen;

    public ProjectServicesInstaller(Template<TransitionScreen> transitionScreen) => _transitionScreen = transitionScreen;

    public override void InstallBindings() =>
        Container.Bind<TransitionScreen>().FromComponentInNewPrefab(_transitionScreen).AsSingle().NonLazy();
}
