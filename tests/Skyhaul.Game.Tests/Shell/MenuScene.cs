/*
 * Loads the menu scene in a shell host and gives tests typed access to its services, screens and
 * cameras. The constructor loads the scene and then looks up each object once, while the
 * priorities and the live camera are read anew at each use. Static helpers tell whether a screen
 * is open and find its buttons by name. Disposing the scene disposes the host that owns it.
 */
using Skyhaul.Game.Content.Shell;
using Skyhaul.Game.Shell;
using Skyhaul.Platform.Cameras;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Tests.Shell;

/// <summary>The shipped menu scene, loaded after the shell's project context, with its screens and cameras at hand.</summary>
public sealed class MenuScene : IDisposable
{
    public MenuScene()
    {
        // Loading comes before the lookups, as the screens exist only once the scene is there. The
        // host itself is ready by then, because property initializers run before the constructor
        // body.
        Shell.Load(ShellContent.MenuScene);
        States = Shell.Single<GameStateService>();
        Cameras = Shell.Single<CameraService>();
        Save = Shell.Single<GameSaveService>();
        Main = Shell.Single<MainMenuScreen>();
        Gameplay = Shell.Single<GameplayScreen>();
        Complete = Shell.Single<LevelCompleteScreen>();
        Failed = Shell.Single<LevelFailedScreen>();
        Currency = Shell.Single<CurrencyScreen>();
    }

    public ShellHost Shell { get; } = new();

    public GameStateService States { get; }

    public CameraService Cameras { get; }

    public GameSaveService Save { get; }

    public MainMenuScreen Main { get; }

    public GameplayScreen Gameplay { get; }

    public LevelCompleteScreen Complete { get; }

    public LevelFailedScreen Failed { get; }

    public CurrencyScreen Currency { get; }

    public (int Main, int Gameplay, int Complete) Priorities =>
        (Cameras.mainMenuCamera!.Priority, Cameras.gameplayCamera!.Priority, Cameras.levelCompleteCamera!.Priority);

    /// <summary>
    /// Looked up at each read, so it follows a camera change between frames; null when the brain
    /// has no active camera.
    /// </summary>
    public VirtualCamera? LiveCamera => Shell.Single<CameraBrain>().ActiveCamera;

    public void Dispose() => Shell.Dispose();

    /// <summary>
    /// Both components must be on: a canvas without its raycaster is drawn but takes no hits, and
    /// counts as closed here.
    /// </summary>
    public static bool IsOpen(BaseMenuScreen screen) =>
        screen.GetComponent<Canvas>()!.Enabled && screen.GetComponent<GraphicRaycaster>()!.Enabled;

    /// <summary>The open screens, in the facade's order, by class name.</summary>
    public string[] OpenScreens()
    {
        var open = new List<string>();
        foreach (var screen in new BaseMenuScreen[] { Main, Gameplay, Complete, Failed, Currency })
        {
            if (IsOpen(screen))
            {
                open.Add(screen.GetType().Name);
            }
        }

        return open.ToArray();
    }

    /// <summary>The designer-bound button of that name on the screen's canvas.</summary>
    public static Button ButtonOf(BaseMenuScreen screen, string name)
    {
        var buttons = new List<Button>();
        screen.GetComponentsInChildren(buttons, includeInactive: true);
        return buttons.Find(b => b.Name == name) ?? throw new InvalidOperationException(screen.Name + " has no " + name);
    }
}
