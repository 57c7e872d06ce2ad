namespace Orvel;

/// <summary>The shell's named events; only shell code raises or hears them.</summary>
public enum EventName
{
    LevelLoaded = 0,
    LevelStart = 1,
    LevelComplete = 2,
    LevelFail = 3,
    Reset = 4,
}
