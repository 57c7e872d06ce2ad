using Skyhaul.Game.Shell;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Content.Shell;

/// <summary>The boot scene: the initializer, injected from the project container, started at the scene's first frame.</summary>
internal static class BootSceneContent
{
    public static void Build(Scene scene)
    {
        var boot = new GameObject("Boot");
        boot.AddComponent<SceneContext>();
        var initializer = boot.AddComponent<GameInitializer>();
        boot.AddComponent<StartCalls>().calls.AddListener(initializer.Init);
    }
}
