namespace Skyhaul.Game.Shell;

/// <summary>The screen shown during play: skip moves on a level, restart changes nothing that can be seen.</summary>
public sealed class GameplayScreen : BaseMenuScreen
{
    private GameSaveService? _gameSaveService;
    private ContentLoader? _contentLoader;

    public void Construct(GameSaveService gameSaveService, ContentLoader contentLoader)
    {
        _gameSaveService = gameSaveService;
        _contentLoader = contentLoader;
    }

    /// <summary>Every press raises the saved level once more.</summary>
    public void SkipLevel()
    {
        _gameSaveService?.IncreaseLevel();
        _contentLoader?.LoadNextLevel();
    }

    public void RestartButton() => _contentLoader?.ResetLevel();

    public override void Reset() => Close();
}
