using System.Collections;
using Orvel;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Sequences;

namespace Skyhaul.Game.Shell;

/// <summary>
/// The shell's game-state machine: each switch picks a camera, opens and closes menu screens and raises the
/// state's named event. The named event Reset brings it back to the main menu.
/// </summary>
public sealed class GameStateService : MonoBehaviour, IResetable
{
    private const float LevelCompleteScreenDelay = 0.65f;

    private GameSaveService? _gameSaveService;
    private UIFacade? _uIFacade;
    private CameraService? _cameraService;
    private Action? _reset;

    public GameState CurrentGameState { get; private set; } = GameState.MainMenu;

    public void Construct(GameSaveService gameSaveService, UIFacade uIFacade, CameraService cameraService)
    {
        _gameSaveService = gameSaveService;
        _uIFacade = uIFacade;
        _cameraService = cameraService;
    }

    /// <summary>Runs the state's effects every time, also when it is the current state already.</summary>
    public void SetGameState(GameState gameState)
    {
        CurrentGameState = gameState;
        switch (gameState)
        {
            case GameState.MainMenu:
                _cameraService?.SetCameraActive(CameraType.MainMenu);
                break;
            case GameState.Gameplay:
                _uIFacade?.OpenGameplayScreen();
                _cameraService?.SetCameraActive(CameraType.Gameplay);
                EventManager.Raise(EventName.LevelStart);
                break;
            case GameState.LevelComplete:
                EventManager.Raise(EventName.LevelComplete);
                StartCoroutine(LevelCompleteSequence());
                break;
            case GameState.LevelFailed:
                EventManager.Raise(EventName.LevelFail);
                _uIFacade?.OpenLevelFailedScreen();
                break;
        }
    }

    public void Reset() => SetGameState(GameState.MainMenu);

    public void SubscribeToResetEvent() => EventManager.Subscribe(EventName.Reset, _reset ??= Reset);

    protected override void Awake() => SubscribeToResetEvent();

    // The bus is the host's and outlives scenes: a destroyed machine must not answer the next Reset.
    protected override void OnDestroy() => EventManager.Unsubscribe(EventName.Reset, _reset ??= Reset);

    // Not stopped by a later switch: the screen opens on time whatever the state is by then.
    private IEnumerator LevelCompleteSequence()
    {
        _cameraService?.SetCameraActive(CameraType.LevelComplete);
        yield return new WaitForSeconds(LevelCompleteScreenDelay);
        _uIFacade?.OpenLevelCompleteScreen();
    }
}
