namespace Skyhaul.Game.Shell;

/// <summary>The failed level's screen; its restart button counts once until the next Reset.</summary>
public sealed class LevelFailedScreen : BaseMenuScreen
{
    private ContentLoader? _contentLoader;
    private bool restartButtonPressed;

    public void Construct(ContentLoader contentLoader) => _contentLoader = contentLoader;

    public void RestartButton()
    {
        if (restartButtonPressed)
        {
            return;
        }

        restartButtonPressed = true;
        _contentLoader?.ResetLevel();
    }

    public override void Reset()
    {
        restartButtonPressed = false;
        Close();
    }
}
