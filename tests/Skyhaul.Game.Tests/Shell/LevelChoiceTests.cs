/*
 * Checks how the level manager picks levels and environments from the saved counters, and how the
 * content loader carries that choice through its fade, load and reset sequences. The save service
 * holds the counters, the level manager turns them into a level key or an environment record, and
 * the loader runs coroutines that request those and drive the overlay. The constructor builds the
 * components under one shell host, links them by hand and records two named events in order. Tests
 * then fill the level lists or register templates, start a sequence and step the host's frames
 * before they look at the result.
 */
using Orvel;
using Skyhaul.Game.Shell;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Tests.Shell;

public sealed class LevelChoiceTests : IDisposable
{
    /// <summary>
    /// Built without the shell registration, so the links between the services come from the
    /// Construct calls in the constructor.
    /// </summary>
    private readonly ShellHost _shell = new(registerShell: false);
    private readonly GameSaveService _save;
    private readonly LevelManager _levels;
    private readonly ContentLoader _loader;
    private readonly TransitionScreen _overlay;
    /// <summary>
    /// Names of the raised events in the order they arrived; tests compare the whole list, so an
    /// extra or swapped event fails them too.
    /// </summary>
    private readonly List<string> _events = new();

    public LevelChoiceTests()
    {
        (_save, _levels, _loader, _overlay) = _shell.Build(() =>
        {
            var services = new GameObject("Services");
            var overlay = SceneObject.Instantiate(ShellHost.Overlay);
            return (services.AddComponent<GameSaveService>(), services.AddComponent<LevelManager>(), services.AddComponent<ContentLoader>(), overlay);
        });
        // The services refer to each other in a ring (save to levels, levels to save and loader,
        // loader to levels), so all of them must exist before the first Construct call.
        _save.Construct(_levels);
        _levels.Construct(_save, _loader);
        _loader.Construct(_levels, _overlay);
        EventManager.Subscribe(EventName.Reset, () => _events.Add("Reset"));
        EventManager.Subscribe(EventName.LevelLoaded, () => _events.Add("LevelLoaded"));
    }

    public void Dispose() => _shell.Dispose();

    /// <summary>
    /// With 3 tutorial, 2 starting and 4 random levels, counts 0 to 2 fall in the first list and 3
    /// and 4 in the second. From 5 on the index is (passed - 5) modulo 4, so 8 gives r3 and 9 wraps
    /// to r0.
    /// </summary>
    [Theory]
    [InlineData(0, "t0")]
    [InlineData(1, "t1")]
    [InlineData(2, "t2")]
    [InlineData(3, "s0")]
    [InlineData(4, "s1")]
    [InlineData(5, "r0")]
    [InlineData(6, "r1")]
    [InlineData(8, "r3")]
    [InlineData(9, "r0")]
    public void Levels_run_through_the_tutorial_then_the_starting_list_then_cycle_the_random_one(int passed, string expected)
    {
        // The lists are filled before the level is raised, because the tutorial and starting
        // counters are worked out from the list sizes.
        Lists(3, 2, 4);
        for (var i = 0; i < passed; i++)
        {
            _save.IncreaseLevel();
        }

        Assert.Equal(expected, _levels.GetCurrentLevel());
        // A debug level wins over whatever the counters choose.
        _levels.debugLevel = "debug";
        Assert.Equal("debug", _levels.GetCurrentLevel());
    }

    /// <summary>
    /// With 3 tutorial and 5 starting levels, the tutorial counter stops at 3 and the starting
    /// counter is the overall count minus 3, stopping at 5. One raise therefore gives -2, and the
    /// ninth moves only the overall count.
    /// </summary>
    [Theory]
    [InlineData(1, 1, -2, 1)]
    [InlineData(3, 3, 0, 3)]
    [InlineData(8, 3, 5, 8)]
    [InlineData(9, 3, 5, 9)]
    public void Raising_the_level_keeps_the_list_positions_in_step(int raises, int tutorial, int starting, int overall)
    {
        Lists(3, 5, 1);
        for (var i = 0; i < raises; i++)
        {
            _save.IncreaseLevel();
        }

        var data = _save.GameSaveData;
        Assert.Equal((tutorial, starting, overall), (data.tutorialLevel, data.startingLevel, data.overallLevel));
        // The text is compared whole, so member order and the lack of spaces are part of what is
        // checked, and the negative starting position must reach the file unchanged.
        Assert.Equal(
            $"{{\"tutorialLevel\":{tutorial},\"startingLevel\":{starting},\"overallLevel\":{overall},\"Currencies\":[]}}",
            _shell.ReadSave());
    }

    [Fact]
    public void Without_tutorial_levels_the_starting_position_follows_the_overall_count()
    {
        Lists(0, 5, 1);
        _save.IncreaseLevel();
        _save.IncreaseLevel();

        Assert.Equal((0, 2), (_save.GameSaveData.tutorialLevel, _save.GameSaveData.startingLevel));
    }

    /// <summary>
    /// The overall and tutorial counters do not drop below zero, yet the starting position is still
    /// recomputed as 0 - 3 = -3. The file's existence shows that the call saves even when the level
    /// cannot fall.
    /// </summary>
    [Fact]
    public void Lowering_the_level_at_zero_stays_at_zero_and_still_saves()
    {
        Lists(3, 5, 1);
        _save.DecreaseLevel();

        var data = _save.GameSaveData;
        Assert.Equal((0, -3, 0), (data.tutorialLevel, data.startingLevel, data.overallLevel));
        Assert.True(File.Exists(_shell.SaveFile));
    }

    /// <summary>
    /// The index is the overall level divided by the interval in whole numbers, modulo the number
    /// of environments: 5 / 2 = 2 picks the third, and 6 / 2 = 3 wraps to the first.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(5, 2)]
    [InlineData(6, 0)]
    public void Environments_change_every_interval_of_levels_and_cycle(int overall, int expected)
    {
        var environments = Environments(3);
        _levels.environmentChangeInterval = 2;
        // The counter is set directly, so nothing is saved and the other two counters stay at
        // zero; the environment choice depends on the overall level alone.
        _save.GameSaveData.overallLevel = overall;

        Assert.Same(environments[expected], _levels.GetEnvironmentData());
    }

    /// <summary>
    /// The rows cover negative counters, counters past the end of their lists, and an interval of
    /// zero or below, which must lead neither to a division by zero nor to a negative index.
    /// </summary>
    [Theory]
    [InlineData(-7, 2, 1, 0)]
    [InlineData(5, 9, -4, 0)]
    [InlineData(-1, 0, 0, -3)]
    public void Counters_edited_by_hand_outside_the_lists_still_choose_without_failing(int tutorial, int starting, int overall, int interval)
    {
        Lists(2, 2, 3);
        Environments(2);
        _levels.environmentChangeInterval = interval;
        var data = _save.GameSaveData;
        (data.tutorialLevel, data.startingLevel, data.overallLevel) = (tutorial, starting, overall);

        Assert.NotEqual("", _levels.GetCurrentLevel());
        Assert.NotNull(_levels.GetEnvironmentData());
    }

    /// <summary>
    /// A level count above zero with nothing in the lists must give an empty key and a null
    /// environment instead of an index or modulo error.
    /// </summary>
    [Fact]
    public void Empty_lists_choose_nothing()
    {
        _save.GameSaveData.overallLevel = 4;

        Assert.Equal("", _levels.GetCurrentLevel());
        Assert.Null(_levels.GetEnvironmentData());
    }

    [Fact]
    public void A_level_sequence_fades_out_swaps_level_and_environment_resets_fades_in_and_announces_the_load()
    {
        var environments = Environments(2);
        _shell.Loader.Registry.RegisterTemplate("level-a", Level("LevelA", null));
        _levels.debugLevel = "level-a";

        // StartCoroutine runs the sequence up to its first wait at once, which is why the overlay
        // already blocks before any frame has passed.
        _loader.StartCoroutine(_loader.LoadLevel(initialLoad: false));
        Assert.True(_overlay.IsBlocking);
        // Twelve frames of 0.05 s are 0.6 s, enough for both fades and for the loads between them.
        _shell.Frames(12);

        var first = _loader.loadedLevel!;
        var firstEnvironment = _loader.loadedEnvironment!;
        Assert.Equal("LevelA", first.Name);
        // The template's factory names its object Env0Copy, so this equality shows that the loaded
        // instance was given the name Env0 afterwards.
        Assert.Equal(environments[0].Name, firstEnvironment.Name);
        Assert.Equal(new[] { "Reset", "LevelLoaded" }, _events);
        Assert.False(_overlay.IsBlocking);
        Assert.Equal(0f, _overlay.canvasGroup!.Alpha);

        // The debug level stays set, so the same level is loaded again as a new instance. Only the
        // environment choice moves on, since the interval is left at its default and overall level
        // 1 lands on the second entry.
        _save.IncreaseLevel();
        _loader.StartCoroutine(_loader.LoadLevel(initialLoad: false));
        _shell.Frames(12);

        // The references taken after the first load are checked here, because the loader's own
        // fields already point to the new instances.
        Assert.True(first.IsDestroyed);
        Assert.True(firstEnvironment.IsDestroyed);
        Assert.Equal("LevelA", _loader.loadedLevel?.Name);
        Assert.Equal(environments[1].Name, _loader.loadedEnvironment?.Name);
    }

    [Fact]
    public void The_first_load_raises_no_reset_and_a_failed_level_leaves_none_loaded()
    {
        Environments(1);
        // No template is registered under this key, so the level request fails while the
        // environment request succeeds.
        _levels.debugLevel = "missing";

        _loader.StartCoroutine(_loader.LoadLevel(initialLoad: true));
        _shell.Frames(12);

        Assert.Null(_loader.loadedLevel);
        Assert.NotNull(_loader.loadedEnvironment);
        // LevelLoaded is announced even though the level failed, so a listener cannot take the
        // event as proof that loadedLevel is set.
        Assert.Equal(new[] { "LevelLoaded" }, _events);
    }

    [Fact]
    public void A_level_with_its_own_environment_gets_it_even_over_the_debug_choice_and_keeps_an_equal_one()
    {
        var own = new EnvironmentData("Canyon", "env-canyon");
        _shell.Loader.Registry.RegisterTemplate("env-canyon", new Template<GameObject>("Canyon", () => new GameObject("CanyonCopy")));
        // No template is registered for the debug environment; if the loader preferred it to the
        // level's own, no environment named Canyon could appear.
        _levels.debugEnvironment = new EnvironmentData("Debug", "env-debug");
        _shell.Loader.Registry.RegisterTemplate("level-own", Level("LevelOwn", own));
        _levels.debugLevel = "level-own";

        _loader.StartCoroutine(_loader.LoadLevel(initialLoad: true));
        _shell.Frames(12);
        var first = _loader.loadedEnvironment!;
        Assert.Equal("Canyon", first.Name);
        // The level manager still answers with the debug environment, so it is the loader that
        // puts the level's own one first.
        Assert.Same(_levels.debugEnvironment, _levels.GetEnvironmentData());

        var requests = _shell.Loader.PendingCount;
        // The wanted environment is already loaded, so the sequence finishes within StartCoroutine
        // and adds no request to the loader.
        var run = _loader.StartCoroutine(_loader.LoadEnvironment(_loader.loadedLevel));
        Assert.False(run.IsRunning);
        Assert.Equal(requests, _shell.Loader.PendingCount);
        // One more frame gives a late replacement or destruction the chance to show before the
        // instance is checked.
        _shell.Frames(1);
        Assert.Same(first, _loader.loadedEnvironment);
        Assert.False(first.IsDestroyed);
    }

    [Fact]
    public void The_reset_sequence_raises_reset_between_the_two_fades()
    {
        _loader.StartCoroutine(_loader.ResetLevelSequence());
        Assert.Empty(_events);
        // The first fade of 0.125 s needs three frames of 0.05 s. At 0.15 s the reset has been
        // raised and the overlay is still up; the next 0.15 s cover the fade that clears it.
        _shell.Seconds(0.15f);
        Assert.Equal(new[] { "Reset" }, _events);
        Assert.True(_overlay.IsBlocking);
        _shell.Seconds(0.15f);
        Assert.False(_overlay.IsBlocking);
    }

    [Fact]
    public void The_level_buttons_of_the_loader_do_nothing()
    {
        _loader.LoadNextLevel();
        _loader.ResetLevel();
        // Ten frames would let a sequence started by either call raise its events or finish a
        // load, so the checks below would notice it.
        _shell.Frames(10);

        Assert.Null(_loader.loadedLevel);
        Assert.Empty(_events);
        Assert.Equal(0, _shell.Loader.PendingCount);
    }

    /// <summary>
    /// A failed request does not keep the old environment: the loaded one is destroyed and the
    /// field becomes null.
    /// </summary>
    [Fact]
    public void An_environment_that_fails_to_load_replaces_the_loaded_one_with_none()
    {
        Environments(1);
        _loader.StartCoroutine(_loader.LoadEnvironment(null));
        _shell.Frames(2);
        var first = _loader.loadedEnvironment!;
        Assert.Equal("Env0", first.Name);

        // The debug choice overrides the list, which steers the second load to a key that has no
        // template.
        _levels.debugEnvironment = new EnvironmentData("Gone", "env-gone");
        _loader.StartCoroutine(_loader.LoadEnvironment(null));
        _shell.Frames(3);

        Assert.True(first.IsDestroyed);
        Assert.Null(_loader.loadedEnvironment);
    }

    /// <summary>
    /// Having nothing to choose counts as a normal state: the run ends inside StartCoroutine, and
    /// no warning or error is logged.
    /// </summary>
    [Fact]
    public void With_no_environment_to_choose_the_sequence_ends_at_once_and_requests_nothing()
    {
        var run = _loader.StartCoroutine(_loader.LoadEnvironment(null));

        Assert.False(run.IsRunning);
        Assert.Equal(0, _shell.Loader.PendingCount);
        Assert.Null(_loader.loadedEnvironment);
        Assert.DoesNotContain(_shell.Logs.Lines, l => l.Level >= Skyhaul.Platform.Diagnostics.LogLevel.Warning);
    }

    [Fact]
    public void A_level_sequence_waits_out_each_fade_before_it_goes_on()
    {
        Environments(1);
        _shell.Loader.Registry.RegisterTemplate("level-a", Level("LevelA", null));
        _levels.debugLevel = "level-a";
        // The overlay is hidden and given 0.2 s to finish, so the sequence below starts from a
        // clear screen and has to run its first fade in full.
        _overlay.Hide();
        _shell.Seconds(0.2f);
        Assert.False(_overlay.IsBlocking);

        var frames = new List<(int Frame, string Event)>();
        // These listeners come on top of the ones from the constructor and note the frame number,
        // so the gaps between events can be measured and not just their order.
        EventManager.Subscribe(EventName.Reset, () => frames.Add((_shell.Host.Clock.FrameCount, "Reset")));
        EventManager.Subscribe(EventName.LevelLoaded, () => frames.Add((_shell.Host.Clock.FrameCount, "LevelLoaded")));
        var begun = _shell.Host.Clock.FrameCount;
        _loader.StartCoroutine(_loader.LoadLevel(initialLoad: false));
        Assert.True(_overlay.IsBlocking);
        _shell.Frames(12);

        // Fades of 0.125 s are three frames of 0.05 s at least: the fade-in before the reset, the fade-out after it.
        Assert.Equal(["Reset", "LevelLoaded"], frames.ConvertAll(f => f.Event));
        Assert.True(frames[0].Frame - begun >= 3, "reset at frame " + (frames[0].Frame - begun));
        Assert.True(frames[1].Frame - frames[0].Frame >= 3, "announced " + (frames[1].Frame - frames[0].Frame) + " frames after the reset");

        // The reset sequence loads nothing, so only its fade-in stands before its reset.
        frames.Clear();
        begun = _shell.Host.Clock.FrameCount;
        _loader.StartCoroutine(_loader.ResetLevelSequence());
        _shell.Frames(8);
        Assert.True(frames[0].Frame - begun >= 3, "reset at frame " + (frames[0].Frame - begun));
    }

    /// <summary>
    /// Makes a level template whose factory builds a new facade for each instance. A null
    /// environment leaves the choice to the level manager.
    /// </summary>
    private static Template<LevelFacade> Level(string name, EnvironmentData? own) =>
        new(name, () =>
        {
            var facade = new GameObject(name).AddComponent<LevelFacade>();
            facade.customEnvironment = own;
            return facade;
        });

    /// <summary>
    /// Fills the three lists with keys that tell the list and the index, such as s1 for the second
    /// starting level. It adds to what is there, so a second call in one test would repeat keys.
    /// </summary>
    private void Lists(int tutorials, int startings, int randoms)
    {
        for (var i = 0; i < tutorials; i++)
        {
            _levels.tutorialLevels.Add("t" + i);
        }

        for (var i = 0; i < startings; i++)
        {
            _levels.startingLevels.Add("s" + i);
        }

        for (var i = 0; i < randoms; i++)
        {
            _levels.randomLevels.Add("r" + i);
        }
    }

    /// <summary>
    /// Adds environments and registers a template under each one's key, so each can be loaded. The
    /// result is the level manager's own list, not a copy.
    /// </summary>
    private List<EnvironmentData> Environments(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Declared inside the loop, so each template's factory captures its own name.
            var name = "Env" + i;
            _levels.environmentDatas.Add(new EnvironmentData(name, "env-" + i));
            _shell.Loader.Registry.RegisterTemplate("env-" + i, new Template<GameObject>(name, () => new GameObject(name + "Copy")));
        }

        return _levels.environmentDatas;
    }
}
