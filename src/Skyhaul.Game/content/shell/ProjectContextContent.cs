/*
 * Sets up the project context's own object with a content loader and an installer, handing the
 * installer the loader as a live component but the services and the overlay as templates.
 */
using Skyhaul.Game.Shell;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Content.Shell;

/// <summary>The project context as designed: its installer's references and the content loader that lives on it.</summary>
internal static class ProjectContextContent
{
    public static void Fill(ProjectContext context, Template<TransitionScreen> transitionScreen)
    {
        var loader = context.GameObject.AddComponent<ContentLoader>();
        loader.gameScene = ShellContent.GameScene;

        var installer = context.GameObject.AddComponent<ProjectInstaller>();
        installer.gameSaveService = ShellTemplates.GameSaveService;
        installer.settingsSaveService = ShellTemplates.SettingsSaveService;
        installer.levelManager = ShellTemplates.LevelManager;
        installer.contentLoader = loader;
        installer.transitionScreen = transitionScreen;
        // Added last, so the installer is in the list only once its references are set.
        context.Installers.Add(installer);
    }
}
