/*
 * Checks the game's state machine in a built menu scene: which camera leads, which screens are
 * open and which events are raised as states change. Priorities lists main menu, gameplay and
 * level complete in that order, with 10 for the leading camera and 1 for the rest. The constructor
 * records three level events in _raised in the order they arrive. Some effects come at once and
 * others later, so tests advance frames or seconds before reading them.
 */
using Orvel;
using Skyhaul.Game.Shell;

namespace Skyhaul.Game.Tests.Shell;

public sealed class GameStateTests : IDisposable
{
    private readonly MenuScene _menu = new();
    private readonly List<string> _raised = new();

    /// <summary>
    /// The _menu field is initialised before this body runs, so the listeners join the table of the
    /// menu scene's host.
    /// </summary>
    public GameStateTests()
    {
        foreach (var name in new[] { EventName.LevelStart, EventName.LevelComplete, EventName.LevelFail })
        {
            EventManager.Subscribe(name, () => _raised.Add(name.ToString()));
        }
    }

    public void Dispose() => _menu.Dispose();

    [Fact]
    public void The_menu_scene_starts_in_the_main_menu_with_its_camera_live_and_the_other_screens_closed()
    {
        _menu.Shell.Frames(2);

        Assert.Equal(GameState.MainMenu, _menu.States.CurrentGameState);
        Assert.Equal(new[] { nameof(MainMenuScreen) }, _menu.OpenScreens());
        Assert.Same(_menu.Cameras.mainMenuCamera, _menu.LiveCamera);
    }

    /// <summary>
    /// Each case starts from the main menu. LevelComplete and LevelFailed open their screens beside
    /// the menu's without closing it, and LevelFailed leaves the cameras alone. The undefined value
    /// 7 becomes the current state but has no further effect.
    /// </summary>
    [Theory]
    [InlineData(GameState.MainMenu, 10, 1, 1, new[] { nameof(MainMenuScreen) }, new string[0])]
    [InlineData(GameState.Gameplay, 1, 10, 1, new[] { nameof(GameplayScreen) }, new[] { "LevelStart" })]
    [InlineData(GameState.LevelComplete, 1, 1, 10, new[] { nameof(MainMenuScreen), nameof(LevelCompleteScreen) }, new[] { "LevelComplete" })]
    [InlineData(GameState.LevelFailed, 10, 1, 1, new[] { nameof(MainMenuScreen), nameof(LevelFailedScreen) }, new[] { "LevelFail" })]
    [InlineData((GameState)7, 10, 1, 1, new[] { nameof(MainMenuScreen) }, new string[0])]
    public void Each_state_sets_its_camera_screens_and_named_event(GameState state, int main, int gameplay, int complete, string[] open, string[] raised)
    {
        _menu.States.SetGameState(state);
        // One second is longer than the 0.65 that the level-complete screen takes to open.
        _menu.Shell.Seconds(1f);

        Assert.Equal(state, _menu.States.CurrentGameState);
        Assert.Equal((main, gameplay, complete), _menu.Priorities);
        Assert.Equal(open, _menu.OpenScreens());
        Assert.Equal(raised, _raised);
    }

    [Fact]
    public void Gameplay_is_current_before_its_effects_and_its_event_comes_after_the_screens_and_camera()
    {
        (GameState State, string[] Open, (int, int, int) Priorities)? atEvent = null;
        // Takes its snapshot inside the event, so the assert shows what was already in place when
        // LevelStart was raised.
        EventManager.Subscribe(EventName.LevelStart, () => atEvent = (_menu.States.CurrentGameState, _menu.OpenScreens(), _menu.Priorities));

        _menu.States.SetGameState(GameState.Gameplay);
        _menu.Shell.Frames(1);

        Assert.Equal((GameState.Gameplay, new[] { nameof(GameplayScreen) }, (1, 10, 1)), atEvent);
        Assert.Same(_menu.Cameras.gameplayCamera, _menu.LiveCamera);
    }

    [Fact]
    public void Level_complete_goes_live_at_once_and_opens_its_screen_after_0_65_seconds_whatever_follows()
    {
        _menu.States.SetGameState(GameState.Gameplay);
        _menu.States.SetGameState(GameState.LevelComplete);

        Assert.Equal(new[] { "LevelStart", "LevelComplete" }, _raised);
        Assert.Equal((1, 1, 10), _menu.Priorities);
        // 0.6 seconds is just short of the 0.65 delay, so the gameplay screen is still the open
        // one.
        _menu.Shell.Seconds(0.6f);
        Assert.Equal(new[] { nameof(GameplayScreen) }, _menu.OpenScreens());

        _menu.States.SetGameState(GameState.MainMenu);
        _menu.Shell.Seconds(0.1f);
        // 0.7 seconds have now passed. Going to MainMenu did not cancel the pending screen, nor
        // did it open the menu's own, so the level-complete screen stands alone while the state is
        // already MainMenu.
        Assert.Equal(new[] { nameof(LevelCompleteScreen) }, _menu.OpenScreens());
        Assert.Equal(GameState.MainMenu, _menu.States.CurrentGameState);
    }

    [Fact]
    public void Level_failed_keeps_the_live_camera()
    {
        _menu.States.SetGameState(GameState.Gameplay);
        _menu.States.SetGameState(GameState.LevelFailed);
        _menu.Shell.Frames(2);

        // Coming from gameplay, the gameplay camera keeps its 10; failing straight from the menu
        // would leave the menu camera leading instead.
        Assert.Equal((1, 10, 1), _menu.Priorities);
        Assert.Same(_menu.Cameras.gameplayCamera, _menu.LiveCamera);
        Assert.Equal(new[] { nameof(LevelFailedScreen) }, _menu.OpenScreens());
    }

    [Fact]
    public void Setting_a_state_again_runs_its_effects_again()
    {
        _menu.States.SetGameState(GameState.LevelComplete);
        _menu.States.SetGameState(GameState.LevelComplete);

        // Two entries show that setting the current state again is not skipped as a repeat.
        Assert.Equal(new[] { "LevelComplete", "LevelComplete" }, _raised);
    }

    [Fact]
    public void Reset_returns_the_machine_and_the_screens_to_the_main_menu()
    {
        _menu.States.SetGameState(GameState.Gameplay);
        _menu.States.SetGameState(GameState.LevelFailed);
        _menu.Currency.Open();

        EventManager.Raise(EventName.Reset);
        _menu.Shell.Frames(1);

        Assert.Equal(GameState.MainMenu, _menu.States.CurrentGameState);
        Assert.Equal((10, 1, 1), _menu.Priorities);
        // Reset closes the gameplay and failure screens and opens the menu, but the currency
        // screen opened by hand stays.
        Assert.Equal(new[] { nameof(MainMenuScreen), nameof(CurrencyScreen) }, _menu.OpenScreens());
    }

    [Fact]
    public void A_loaded_level_leaves_exactly_the_main_menu_open()
    {
        _menu.States.SetGameState(GameState.Gameplay);
        _menu.Currency.Open();

        // Unlike Reset, this event closes the currency screen as well, and the result is read
        // without stepping a frame.
        EventManager.Raise(EventName.LevelLoaded);

        Assert.Equal(new[] { nameof(MainMenuScreen) }, _menu.OpenScreens());
    }

    [Fact]
    public void Camera_targets_go_to_the_camera_of_the_type_only()
    {
        var follow = _menu.Cameras.Transform;
        var look = _menu.States.Transform;
        var before = (_menu.Cameras.mainMenuCamera!.LookAt, _menu.Cameras.levelCompleteCamera!.LookAt);

        _menu.Cameras.SetCameraTarget(CameraType.Gameplay, follow, look);
        // Follow and look are swapped for the undefined type 9, so if this call reached the
        // gameplay camera the asserts below would notice.
        _menu.Cameras.SetCameraTarget((CameraType)9, look, follow);

        Assert.Same(follow, _menu.Cameras.gameplayCamera!.Follow);
        Assert.Same(look, _menu.Cameras.gameplayCamera.LookAt);
        Assert.Equal(before, (_menu.Cameras.mainMenuCamera.LookAt, _menu.Cameras.levelCompleteCamera.LookAt));
    }

    [Fact]
    public void A_camera_type_outside_the_three_lowers_them_all()
    {
        _menu.Cameras.SetCameraActive((CameraType)5);

        // With no match, all three cameras drop to 1. An undefined game state, by contrast, leaves
        // the priorities as they were.
        Assert.Equal((1, 1, 1), _menu.Priorities);
    }
}
