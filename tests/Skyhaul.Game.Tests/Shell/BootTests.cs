/*
 * Boots the shell in a ShellHost and checks what comes up: the project-wide services, the game
 * scene loaded by address, the transition overlay above it and the event table. RegisterGame
 * supplies a small game scene and has to run before the boot load asks for that address; leaving
 * it out is how a failed load is produced. NeedsOverlay, placed in that scene, shows whether a
 * project service reaches a scene object.
 */
using Orvel;
using Skyhaul.Game.Content.Shell;
using Skyhaul.Game.Shell;
using Skyhaul.Platform;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Tests.Shell;

public sealed class BootTests : IDisposable
{
    private readonly ShellHost _shell = new();

    public void Dispose() => _shell.Dispose();

    [Fact]
    public void Boot_builds_one_of_each_project_service_with_its_references_and_loads_the_game_by_address()
    {
        RegisterGame();

        // Checked before the load so that the table seen afterwards is known to come from booting.
        Assert.False(EventManager.IsReady);
        _shell.Load(ShellContent.BootScene);

        // The boot scene's first frame is the frame its load ends.
        Assert.Equal(60, Application.TargetFrameRate);
        Assert.True(EventManager.IsReady);
        _shell.Frames(2);

        Assert.Equal(ShellContent.GameScene, _shell.Host.ActiveScene.Name);
        Assert.DoesNotContain(_shell.Host.Scenes, s => s.Name == ShellContent.BootScene);
        var levels = _shell.Single<LevelManager>();
        var save = _shell.Single<GameSaveService>();
        var loader = _shell.Single<ContentLoader>();
        var overlay = _shell.Single<TransitionScreen>();
        // The result is dropped because the lookup itself is the check.
        _shell.Single<SettingsSaveService>();
        Assert.Same(overlay, _shell.Single<NeedsOverlay>().Overlay);
        Assert.Equal(ShellContent.GameScene, loader.gameScene);

        // The references each service was given show in what it does: the chooser reads the saved counters,
        // the progress service counts the chooser's lists, and the loader fades the overlay it holds.
        levels.randomLevels.AddRange(new[] { "a", "b" });
        levels.tutorialLevels.Add("t");
        // With one tutorial level and no starting levels added, the first increase uses up the
        // tutorial and the second moves neither counter. The chooser is then in the random list,
        // where it gives "b".
        save.IncreaseLevel();
        save.IncreaseLevel();
        Assert.Equal((1, 0), (save.GameSaveData.tutorialLevel, save.GameSaveData.startingLevel));
        Assert.Equal("b", levels.GetCurrentLevel());
        Assert.Equal(1f, overlay.canvasGroup!.Alpha);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_overlay_is_shown_when_the_load_ends_held_three_seconds_and_hidden_whatever_the_outcome(bool gameExists)
    {
        if (gameExists)
        {
            RegisterGame();
        }

        _shell.Load(ShellContent.BootScene);
        var overlay = _shell.Single<TransitionScreen>();
        var group = overlay.canvasGroup!;
        // Cleared by hand, so that the full alpha read later must have been set by the loader.
        group.Alpha = 0f;

        _shell.Frames(1);
        Assert.Equal(gameExists ? ShellContent.GameScene : ShellContent.BootScene, _shell.Host.ActiveScene.Name);
        Assert.True(overlay.IsBlocking);
        // 2.9 seconds stay inside the three-second hold; the further 0.3 below goes past its end
        // and leaves time for the overlay to hide.
        _shell.Seconds(2.9f);
        Assert.Equal(1f, group.Alpha);
        Assert.True(overlay.IsBlocking);

        _shell.Seconds(0.3f);
        Assert.Equal(0f, group.Alpha);
        Assert.False(overlay.IsBlocking);
        // The error is expected exactly when the scene was not registered, and the overlay has
        // gone through the same steps either way.
        Assert.Equal(!gameExists, _shell.Logs.Contains(LogLevel.Error, "No scene is registered at address \"Game\""));
    }

    [Fact]
    public void A_second_init_keeps_the_event_table_and_its_listeners_and_loads_the_game_again()
    {
        RegisterGame();
        _shell.Load(ShellContent.BootScene);
        var initializer = _shell.Single<GameInitializer>();
        var resets = 0;
        // Subscribed between the two inits. A new table on the second Init would leave the count
        // at 0, and a doubled listener would make it 2.
        EventManager.Subscribe(EventName.Reset, () => resets++);

        _shell.Frames(3);
        var first = _shell.Single<NeedsOverlay>();

        initializer.Init();
        _shell.Frames(2);
        EventManager.Raise(EventName.Reset);

        Assert.Equal(1, resets);
        Assert.True(first.IsDestroyed);
        // The first instance went with its scene, so this lookup has to find the one built by the
        // second load.
        _shell.Single<NeedsOverlay>();
    }

    [Fact]
    public void The_project_services_survive_the_scene_loads_and_the_progress_file_is_read_when_they_are_made()
    {
        // Written before the boot scene loads, because the save service reads the file when it is
        // created.
        _shell.WriteSave("{\"overallLevel\":6,\"Currencies\":[{\"CurrencyType\":0,\"Amount\":42}]}");
        RegisterGame();

        _shell.Load(ShellContent.BootScene);
        var save = _shell.Single<GameSaveService>();
        _shell.Frames(3);
        _shell.Load(ShellContent.MenuScene);

        Assert.Same(save, _shell.Single<GameSaveService>());
        Assert.Equal(6, save.GameSaveData.overallLevel);
        Assert.Equal(42d, save.GetCurrency(Skyhaul.Game.Shell.Serialization.CurrencyType.Soft));
        // The text must be unchanged. A save would have added the tutorialLevel and startingLevel
        // fields that this file lacks.
        Assert.Equal("{\"overallLevel\":6,\"Currencies\":[{\"CurrencyType\":0,\"Amount\":42}]}", _shell.ReadSave());
        Assert.False(File.Exists(_shell.SettingsFile));
    }

    /// <summary>
    /// Registers a builder and not a finished scene, so each load of the address makes a new Craft
    /// with its own NeedsOverlay.
    /// </summary>
    private void RegisterGame() =>
        _shell.Loader.Registry.RegisterScene(ShellContent.GameScene, _ =>
        {
            var go = new GameObject("Craft");
            go.AddComponent<Skyhaul.Platform.Injection.SceneContext>();
            go.AddComponent<NeedsOverlay>();
        });

    /// <summary>Stands in for the game scene's craft: it receives the project's overlay.</summary>
    private sealed class NeedsOverlay : MonoBehaviour
    {
        public TransitionScreen? Overlay { get; private set; }

        /// <summary>
        /// Not called from this class: the injection of the game scene supplies the argument, and
        /// Overlay stays null until it does.
        /// </summary>
        public void Construct(TransitionScreen overlay) => Overlay = overlay;
    }
}
