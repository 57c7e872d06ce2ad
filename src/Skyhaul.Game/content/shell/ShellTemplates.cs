using Skyhaul.Game.Shell;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Content.Shell;

/// <summary>The templates of the shell's project-wide services; the overlay's comes with the game's looks.</summary>
internal static class ShellTemplates
{
    public static readonly Template<GameSaveService> GameSaveService =
        new("GameSaveService", static () => new GameObject("GameSaveService").AddComponent<GameSaveService>());

    public static readonly Template<SettingsSaveService> SettingsSaveService =
        new("SettingsSaveService", static () => new GameObject("SettingsSaveService").AddComponent<SettingsSaveService>());

    /// <summary>No level lists: the game is one open world, so nothing loads levels.</summary>
    public static readonly Template<LevelManager> LevelManager =
        new("LevelManager", static () => new GameObject("LevelManager").AddComponent<LevelManager>());
}
