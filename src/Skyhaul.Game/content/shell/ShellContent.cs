using Skyhaul.Game.Shell;
using Skyhaul.Platform.Assets;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Content.Shell;

/// <summary>
/// The shell's content: the project context with its services, the boot scene that starts the game, and the
/// menu scene with the shell's screens and cameras. Start the application by loading <see cref="BootScene"/>.
/// </summary>
public static class ShellContent
{
    public const string BootScene = "Boot";

    /// <summary>The scene of the menu screens; nothing in the game's own flow loads it.</summary>
    public const string MenuScene = "Menu";

    /// <summary>The address the boot loads.</summary>
    public const string GameScene = Content.GameScene.Address;

    /// <param name="transitionScreen">The overlay's template; its look is the game's.</param>
    public static void Register(AssetRegistry registry, Template<TransitionScreen> transitionScreen)
    {
        ArgumentNullException.ThrowIfNull(registry);
        ArgumentNullException.ThrowIfNull(transitionScreen);
        registry.RegisterProjectContext(context => ProjectContextContent.Fill(context, transitionScreen));
        registry.RegisterScene(BootScene, BootSceneContent.Build);
        registry.RegisterScene(MenuScene, MenuSceneContent.Build);
    }
}
