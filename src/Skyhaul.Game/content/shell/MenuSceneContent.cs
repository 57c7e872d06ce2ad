/*
 * Assembles the menu scene in code: first the container and its installer, then the showpiece, the
 * cameras aimed at it, and the screens. The showpiece's transform is passed on as the look-at
 * target of all three shots, so it has to exist before the cameras are made.
 */
using System.Numerics;
using Skyhaul.Game.Shell;
using Skyhaul.Platform.Cameras;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Content.Shell;

/// <summary>
/// The menu scene: its container with the state machine, the three shell cameras around a spinning showpiece,
/// and the five menu screens under their facade. The main menu is open as laid out; the others are closed.
/// </summary>
internal static class MenuSceneContent
{
    private const float CameraBlendSeconds = 1f;

    /// <summary>
    /// Holds a recipe, not an instance: the static lambda makes a new object with its service on
    /// each run, and captures nothing from the scene.
    /// </summary>
    private static readonly Template<GameStateService> StateService =
        new("GameStateService", static () => new GameObject("GameStateService").AddComponent<GameStateService>());

    public static void Build(Scene scene)
    {
        var context = new GameObject("SceneContext").AddComponent<SceneContext>();
        var installer = context.GameObject.AddComponent<GameSceneInstaller>();
        // The template is assigned before the installer joins the context's list, so the list
        // receives it already configured.
        installer.gameStateService = StateService;
        context.Installers.Add(installer);

        var showpiece = Showpiece();
        Cameras(showpiece.Transform);
        MenuScreensContent.Build(new GameObject("MenuScreens").Transform);
    }

    private static GameObject Showpiece()
    {
        SceneBuild.Solid("Ground", null, PrimitiveShape.Plane, new Vector3(0f, -1.5f, 0f), new Vector3(40f, 1f, 40f), "#5C9966");
        // The cube is centred on the origin, above the ground at -1.5, and the camera positions
        // below are set around that point.
        var showpiece = SceneBuild.Solid("Showpiece", null, PrimitiveShape.Cube, Vector3.Zero, new Vector3(1.6f), "#F2BF40").GameObject;
        showpiece.AddComponent<ResetableExample>();
        return showpiece;
    }

    /// <summary>
    /// One real camera carries the brain, while the three virtual shots are handed to the service.
    /// The main menu shot starts at priority 10 against 1 for the others.
    /// </summary>
    private static void Cameras(Transform subject)
    {
        var eye = new GameObject("MainCamera");
        eye.AddComponent<Camera>();
        eye.AddComponent<CameraBrain>().DefaultBlendTime = CameraBlendSeconds;

        var service = new GameObject("CameraService").AddComponent<CameraService>();
        service.mainMenuCamera = Shot("MainMenuCamera", new Vector3(0f, 1.5f, -7f), subject, 10);
        service.gameplayCamera = Shot("GameplayCamera", new Vector3(0f, 9f, -9f), subject, 1);
        service.levelCompleteCamera = Shot("LevelCompleteCamera", new Vector3(5f, 2.5f, -4f), subject, 1);
    }

    private static VirtualCamera Shot(string name, Vector3 position, Transform lookAt, int priority)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var camera = go.AddComponent<VirtualCamera>();
        camera.LookAt = lookAt;
        camera.Priority = priority;
        return camera;
    }
}
