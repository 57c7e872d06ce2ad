namespace Orvel;

/// <summary>The shell's game states.</summary>
public enum GameState
{
    MainMenu = 0,
    Gameplay = 1,
    LevelComplete = 2,
    LevelFailed = 3,
}
