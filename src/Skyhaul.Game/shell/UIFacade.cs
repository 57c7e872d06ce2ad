/*
 * Drives the shell's screens from one level to the next. Awake looks the screens up and subscribes
 * to LevelLoaded, whose handler StartSetup resets them to the main menu. The public methods then
 * step from menu to gameplay and from gameplay to a result, without checking which screen is
 * showing.
 */
using Orvel;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Shell;

/// <summary>
/// Opens and closes the five menu screens below it as the game state changes. A screen missing from its
/// children is skipped.
/// </summary>
public sealed class UIFacade : MonoBehaviour
{
    private MainMenuScreen? mainMenuScreen;
    private GameplayScreen? gameplayScreen;
    private LevelCompleteScreen? levelCompleteScreen;
    private LevelFailedScreen? levelFailedScreen;
    private CurrencyScreen? currencyScreen;
    /// <summary>
    /// Cached so that Awake and OnDestroy hand EventManager the same delegate instance.
    /// </summary>
    private Action? _startSetup;

    /// <summary>
    /// Leaves the result screens alone; here only StartSetup closes those.
    /// </summary>
    public void OpenGameplayScreen()
    {
        mainMenuScreen?.Close();
        gameplayScreen?.Open();
    }

    public void OpenLevelCompleteScreen()
    {
        gameplayScreen?.Close();
        levelCompleteScreen?.Open();
    }

    public void OpenLevelFailedScreen()
    {
        gameplayScreen?.Close();
        levelFailedScreen?.Open();
    }

    protected override void Awake()
    {
        // Looked up once, before subscribing, so StartSetup finds the fields filled; a screen
        // added below later is not picked up.
        mainMenuScreen = GetComponentInChildren<MainMenuScreen>();
        gameplayScreen = GetComponentInChildren<GameplayScreen>();
        levelCompleteScreen = GetComponentInChildren<LevelCompleteScreen>();
        levelFailedScreen = GetComponentInChildren<LevelFailedScreen>();
        currencyScreen = GetComponentInChildren<CurrencyScreen>();
        EventManager.Subscribe(EventName.LevelLoaded, _startSetup ??= StartSetup);
    }

    protected override void OnDestroy() => EventManager.Unsubscribe(EventName.LevelLoaded, _startSetup ??= StartSetup);

    // A loaded level starts at the main menu.
    private void StartSetup()
    {
        mainMenuScreen?.Open();
        gameplayScreen?.Close();
        levelCompleteScreen?.Close();
        levelFailedScreen?.Close();
        currencyScreen?.Close();
    }
}
