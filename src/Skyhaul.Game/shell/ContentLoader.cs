using System.Collections;
using Orvel;
using Skyhaul.Platform.Assets;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Sequences;

namespace Skyhaul.Game.Shell;

/// <summary>
/// Loads the shell's content by address: the game scene at boot, framed by the transition overlay, and level
/// and environment objects into the running scene. It lives in the project context, so a sequence it runs
/// outlives the scene that started it.
/// </summary>
public sealed class ContentLoader : MonoBehaviour
{
    private const int GameSceneLoadPriority = 100;
    private const float GameSceneOverlaySeconds = 3f;

    private LevelManager? _levelManager;
    private TransitionScreen? _transitionScreen;
    private LevelFacade? _loadedLevel;
    private GameObject? _loadedEnvironment;

    /// <summary>Address of the game scene.</summary>
    public string gameScene = string.Empty;

    /// <summary>Where level and environment objects go; unset puts them at the top of the active scene.</summary>
    public Transform? contentParentTransform;

    /// <summary>The level object now in the scene, or none.</summary>
    public LevelFacade? loadedLevel => _loadedLevel;

    /// <summary>The environment object now in the scene, or none.</summary>
    public GameObject? loadedEnvironment => _loadedEnvironment;

    public void Construct(LevelManager levelManager, TransitionScreen transitionScreen)
    {
        _levelManager = levelManager;
        _transitionScreen = transitionScreen;
    }

    public void LoadGameScene() => StartCoroutine(LoadGameSceneSequence());

    /// <summary>Where the continue and skip buttons lead; levels are not loaded in this game, so it does nothing.</summary>
    public void LoadNextLevel()
    {
    }

    /// <summary>Where the restart buttons lead; levels are not loaded in this game, so it does nothing.</summary>
    public void ResetLevel()
    {
    }

    /// <summary>Replaces every scene by the game scene, then shows the overlay for three seconds, whether the load worked or not.</summary>
    internal IEnumerator LoadGameSceneSequence()
    {
        var request = AssetLoader.Current.LoadSceneAsync(gameScene, GameSceneLoadPriority);
        yield return Ended(request);
        _transitionScreen?.Show();
        yield return new WaitForSeconds(GameSceneOverlaySeconds);
        _transitionScreen?.Hide();
    }

    internal IEnumerator LoadLevel(bool initialLoad)
    {
        yield return ShowOverlay();
        if (_loadedLevel is not null)
        {
            Destroy(_loadedLevel.GameObject);
            _loadedLevel = null;
        }

        var request = AssetLoader.Current.LoadTemplateAsync<LevelFacade>(_levelManager?.GetCurrentLevel() ?? string.Empty);
        yield return Ended(request);
        if (request is { Succeeded: true, Result: { } level })
        {
            _loadedLevel = Instantiate(level, contentParentTransform);
        }

        yield return LoadEnvironment(_loadedLevel);
        if (!initialLoad)
        {
            EventManager.Raise(EventName.Reset);
        }

        yield return HideOverlay();
        EventManager.Raise(EventName.LevelLoaded);
    }

    /// <summary>A level's own environment wins over every other choice; the one already loaded stays if it is the same.</summary>
    internal IEnumerator LoadEnvironment(LevelFacade? level)
    {
        var chosen = (level.Exists() ? level!.CustomEnvironment : null) ?? _levelManager?.GetEnvironmentData();
        if (chosen is null)
        {
            yield break;
        }

        if (_loadedEnvironment is not null)
        {
            if (_loadedEnvironment.Exists() && _loadedEnvironment.Name == chosen.Name)
            {
                yield break;
            }

            Destroy(_loadedEnvironment);
            _loadedEnvironment = null;
        }

        var request = AssetLoader.Current.LoadTemplateAsync<GameObject>(chosen.environmentTemplate);
        yield return Ended(request);
        if (request is { Succeeded: true, Result: { } environment })
        {
            _loadedEnvironment = Instantiate(environment, contentParentTransform);

            // Named after its record, so the next choice of the same record keeps it.
            _loadedEnvironment.Name = chosen.Name;
        }
    }

    internal IEnumerator ResetLevelSequence()
    {
        yield return ShowOverlay();
        EventManager.Raise(EventName.Reset);
        yield return HideOverlay();
    }

    private static WaitUntil Ended(AssetRequest request) => new(() => request.IsDone);

    // Callers wait out the fades themselves: the overlay does not say when one ends.
    private WaitForSeconds ShowOverlay()
    {
        _transitionScreen?.Show();
        return new WaitForSeconds(_transitionScreen?.showDuration ?? 0f);
    }

    private WaitForSeconds HideOverlay()
    {
        _transitionScreen?.Hide();
        return new WaitForSeconds(_transitionScreen?.hideDuration ?? 0f);
    }
}
