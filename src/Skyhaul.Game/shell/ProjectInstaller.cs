using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Shell;

/// <summary>
/// Fills the project-wide container: the shell's services live for the whole run and survive every scene
/// load. Each is one instance, bound under its own class and made when the container starts.
/// </summary>
public sealed class ProjectInstaller : MonoInstaller
{
    public Template<GameSaveService>? gameSaveService;

    public Template<SettingsSaveService>? settingsSaveService;

    public Template<LevelManager>? levelManager;

    /// <summary>Already in the project context; bound as it is.</summary>
    public ContentLoader? contentLoader;

    public Template<TransitionScreen>? transitionScreen;

    public override void InstallBindings()
    {
        BindLevelManager();
        BindGameSaveService();
        BindSettingsSaveService();
        BindContentLoader();
        BindTransitionScreen();
    }

    private static T Required<T>(T? reference, string name)
        where T : class =>
        reference ?? throw new InvalidOperationException("ProjectInstaller has no " + name + " set.");

    private void BindLevelManager() =>
        Container.Bind<LevelManager>().FromComponentInNewPrefab(Required(levelManager, nameof(levelManager))).AsSingle().NonLazy();

    private void BindGameSaveService() =>
        Container.Bind<GameSaveService>().FromComponentInNewPrefab(Required(gameSaveService, nameof(gameSaveService))).AsSingle().NonLazy();

    private void BindSettingsSaveService() =>
        Container.Bind<SettingsSaveService>().FromComponentInNewPrefab(Required(settingsSaveService, nameof(settingsSaveService))).AsSingle().NonLazy();

    private void BindContentLoader()
    {
        var loader = Required(contentLoader, nameof(contentLoader));
        Container.Bind<ContentLoader>().FromInstance(loader).AsSingle().NonLazy();

        // It gets its references like the objects the container makes, wherever it was built.
        Container.QueueForInject(loader);
    }

    private void BindTransitionScreen() =>
        Container.Bind<TransitionScreen>().FromComponentInNewPrefab(Required(transitionScreen, nameof(transitionScreen))).AsSingle().NonLazy();
}
