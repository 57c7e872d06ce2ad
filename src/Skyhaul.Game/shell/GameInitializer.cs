using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Shell;

/// <summary>The boot scene's starter: frame rate, the named-event bus, then the game scene.</summary>
public sealed class GameInitializer : MonoBehaviour
{
    private const int FrameRate = 60;

    private ContentLoader? _contentLoader;

    public void Construct(ContentLoader contentLoader) => _contentLoader = contentLoader;

    /// <summary>
    /// Called once by the boot scene. The load runs on the project's loader, not here, because it unloads
    /// this scene and this component with it.
    /// </summary>
    public void Init()
    {
        Application.TargetFrameRate = FrameRate;
        EventManager.Init();
        _contentLoader?.StartCoroutine(_contentLoader.LoadGameSceneSequence());
    }
}
