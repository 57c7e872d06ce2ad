namespace Orvel;

/// <summary>The shell's three cameras; the level-failed state keeps whichever is live.</summary>
public enum CameraType
{
    MainMenu = 0,
    Gameplay = 1,
    LevelComplete = 2,
}
