using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Shell;

/// <summary>
/// Chooses the level and the environment to load from the shell's progress counters and the designer's lists:
/// the tutorial levels in order, then the starting levels, then the random list cycled by the overall counter.
/// </summary>
public sealed class LevelManager : MonoBehaviour
{
    private GameSaveService? _gameSaveService;
    private ContentLoader? _contentLoader;

    /// <summary>While set, the environment of every choice that has no level of its own.</summary>
    public EnvironmentData? debugEnvironment;

    public List<EnvironmentData> environmentDatas = new();

    /// <summary>How many levels share one environment.</summary>
    public int environmentChangeInterval = 1;

    /// <summary>While not empty, the level of every choice.</summary>
    public string debugLevel = string.Empty;

    public List<string> tutorialLevels = new();

    public List<string> startingLevels = new();

    public List<string> randomLevels = new();

    public int TutorialLevelCount => tutorialLevels.Count;

    public int StartingLevelCount => startingLevels.Count;

    public void Construct(GameSaveService gameSaveService, ContentLoader contentLoader)
    {
        _gameSaveService = gameSaveService;
        _contentLoader = contentLoader;
    }

    /// <summary>The address of the level to load now; empty when the lists leave nothing to choose.</summary>
    public string GetCurrentLevel()
    {
        if (!string.IsNullOrEmpty(debugLevel))
        {
            return debugLevel;
        }

        var data = _gameSaveService?.GameSaveData;
        var tutorial = data?.tutorialLevel ?? 0;
        var starting = data?.startingLevel ?? 0;
        var overall = data?.overallLevel ?? 0;
        var tutorials = tutorialLevels.Count;
        var startings = startingLevels.Count;
        if (tutorial < tutorials)
        {
            return Pick(tutorialLevels, tutorial) ?? string.Empty;
        }

        if (starting < startings)
        {
            return Pick(startingLevels, starting) ?? string.Empty;
        }

        return randomLevels.Count == 0 ? string.Empty : Pick(randomLevels, (overall - tutorials - startings) % randomLevels.Count) ?? string.Empty;
    }

    /// <summary>The environment to use now; none when there is no debug choice, no level's own and no rotation.</summary>
    public EnvironmentData? GetEnvironmentData()
    {
        if (debugEnvironment is not null)
        {
            return debugEnvironment;
        }

        if (_contentLoader?.loadedLevel is { } level && level.Exists() && level.CustomEnvironment is { } own)
        {
            return own;
        }

        if (environmentDatas.Count == 0)
        {
            return null;
        }

        var interval = Math.Max(environmentChangeInterval, 1);
        var overall = _gameSaveService?.GameSaveData.overallLevel ?? 0;
        return Pick(environmentDatas, overall / interval % environmentDatas.Count);
    }

    // Counters edited by hand can point outside a list (or below zero); they wrap into it instead of failing.
    private static T? Pick<T>(List<T> list, int index)
        where T : class
    {
        var count = list.Count;
        return count == 0 ? null : list[((index % count) + count) % count];
    }
}
