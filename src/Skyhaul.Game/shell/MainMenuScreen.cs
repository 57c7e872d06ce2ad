using Orvel;

namespace Skyhaul.Game.Shell;

/// <summary>The main menu: its start button switches the game to play.</summary>
public sealed class MainMenuScreen : BaseMenuScreen
{
    private GameStateService? _gameStateService;

    public void Construct(GameStateService gameStateService) => _gameStateService = gameStateService;

    public void StartGameButton() => _gameStateService?.SetGameState(GameState.Gameplay);

    public override void Reset() => Open();
}
