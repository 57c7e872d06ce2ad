/*
 * Checks how `AssetLoader` turns an address into a scene or a template over time. A load call only
 * queues a request; a later `_host.Step` carries it out, and the request then reports its result,
 * error, task and `Completed` event. Failures end the request and are logged instead of being
 * thrown out of the step. The tests build scenes through the registry and record wake-ups and
 * completions in one shared list, so the order between them can be asserted.
 */
using Skyhaul.Platform.Assets;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Tests.Assets;

public sealed class AssetLoaderTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly MemoryLogSink _log = new();
    private readonly GameHost _host;
    private readonly AssetLoader _loader;
    /// <summary>
    /// Shared by `Marker.Awake` and the completion handlers, so one comparison covers their
    /// relative order.
    /// </summary>
    private readonly List<string> _calls = new();

    public AssetLoaderTests()
    {
        _host = new GameHost(new HostServices { LogSinks = [_log] });
        _loader = _host.Assets;
        // `Calls` is assigned only after `AddComponent` returns, yet the tests expect "Awake" in
        // the list. That holds only if objects built here wake after the component has been added;
        // waking inside `AddComponent` would find `Calls` null and record nothing.
        _loader.Registry.RegisterScene("Game", _ => new GameObject("player").AddComponent<Marker>().Calls = _calls);
        _loader.Registry.RegisterScene("Menu", _ => new GameObject("menu"));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_scene_load_ends_on_a_later_frame_replacing_every_scene_but_the_persistent_one()
    {
        var old = new GameObject("old");
        var kept = new GameObject("kept");
        // Puts `kept` in the persistent scene, the one scene a load does not replace.
        SceneObject.DontDestroyOnLoad(kept);
        var extra = _host.CreateScene("Extra");
        var completions = 0;

        var request = _loader.LoadSceneAsync("Game", priority: 100);
        request.Completed += _ => completions++;
        // Taken while the load is pending, to show that a task handed out early completes along
        // with the request.
        var task = request.Task;
        Assert.False(request.IsDone);

        _host.Step(Frame);

        Assert.True(request.IsDone && request.Succeeded && task.IsCompletedSuccessfully);
        Assert.Equal(1, completions);
        Assert.Same(request.Scene, _host.ActiveScene);
        // The persistent scene comes first and the new one second; both the former active scene
        // and "Extra" are gone.
        Assert.Equal(new[] { _host.PersistentScene, request.Scene! }, _host.Scenes);
        Assert.False(extra.IsLoaded);
        Assert.True(old.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.Equal("player", Assert.Single(request.Scene!.Roots).Name);
        Assert.Equal(new[] { "Awake" }, _calls);
    }

    [Fact]
    public void A_load_asked_for_before_the_loader_runs_in_that_frame_still_waits_for_the_next()
    {
        _loader.LoadSceneAsync("Menu");
        _host.Step(Frame);
        var asker = new GameObject("asker").AddComponent<AsksInStart>();
        asker.Loader = _loader;

        _host.Step(Frame); // the asker's Start runs before the loader's Update in this frame
        // The request was made earlier in this same frame, before the loader's turn, and still had
        // to wait. Handling it at once would swap scenes in the middle of the asker's frame.
        Assert.False(asker.Request!.IsDone);

        _host.Step(Frame);
        // Loading "Game" replaces the scene the asker lives in, but its `Request` property can
        // still be read from the C# object.
        Assert.True(asker.Request.Succeeded);
    }

    [Theory]
    [InlineData("", "A scene was requested with an empty address.")]
    [InlineData("Nowhere", "No scene is registered at address \"Nowhere\".")]
    public void An_unknown_or_empty_scene_address_fails_logs_and_leaves_the_scenes_alone(string address, string error)
    {
        var old = new GameObject("old");
        var request = _loader.LoadSceneAsync(address);
        request.Completed += r => _calls.Add("completed " + r.Succeeded);

        _host.Step(Frame);

        Assert.True(request.IsDone);
        Assert.False(request.Succeeded);
        Assert.Equal(error, request.Error);
        Assert.True(_log.Contains(LogLevel.Error, error));
        // `Completed` is raised for failures too, so a handler must check `Succeeded`.
        Assert.Equal(new[] { "completed False" }, _calls);
        Assert.False(old.IsDestroyed);
        Assert.Same(old.Scene, _host.ActiveScene);
    }

    [Fact]
    public void A_scene_whose_build_throws_fails_and_nothing_of_it_wakes()
    {
        _loader.Registry.RegisterScene("Broken", _ =>
        {
            // The marker gets its list before the throw, so an `Awake` on the half-built scene
            // would show up in `_calls`.
            new GameObject("half").AddComponent<Marker>().Calls = _calls;
            throw new InvalidOperationException("designer mistake");
        });

        var request = _loader.LoadSceneAsync("Broken");
        // The builder's exception does not escape the step; it fails the request and its message
        // goes to the log.
        _host.Step(Frame);

        Assert.False(request.Succeeded);
        Assert.Empty(_calls);
        Assert.DoesNotContain(_host.Scenes, s => s.Name == "Broken");
        Assert.True(_log.Contains(LogLevel.Error, "designer mistake"));
    }

    [Fact]
    public void Loads_due_in_one_frame_run_by_priority_and_loads_asked_for_on_completion_wait_a_frame()
    {
        // Queued in the opposite order to their priorities, so a first-come loader would fail the
        // test.
        var low = _loader.LoadSceneAsync("Menu", priority: 0);
        var high = _loader.LoadSceneAsync("Game", priority: 100);
        SceneLoadRequest? chained = null;
        low.Completed += _ =>
        {
            _calls.Add("menu");
            chained = _loader.LoadSceneAsync("Game");
        };
        high.Completed += _ => _calls.Add("game");

        _host.Step(Frame);
        // The priority 100 load runs in full, waking and then completing, before the priority 0
        // load starts. "Menu" therefore loads last and ends up as the active scene.
        Assert.Equal(new[] { "Awake", "game", "menu" }, _calls);
        Assert.Equal("Menu", _host.ActiveScene.Name);
        // Asked for while the loader was working through this frame's requests, so it is left for
        // the next step. This keeps a chain of loads from running within one frame.
        Assert.False(chained!.IsDone);

        _host.Step(Frame);
        Assert.True(chained.Succeeded);
        Assert.Equal(0, _loader.PendingCount);
    }

    [Fact]
    public void A_completion_handler_added_after_the_end_runs_at_once()
    {
        var request = _loader.LoadSceneAsync("Menu");
        _host.Step(Frame);

        // The handler runs inside the `+=` itself; no further step is needed.
        request.Completed += _ => _calls.Add("late");

        Assert.Equal(new[] { "late" }, _calls);
        Assert.True(request.Task.IsCompleted);
    }

    [Fact]
    public void A_template_loads_by_address_on_a_later_frame()
    {
        var template = new Template<Marker>("marker", () => new GameObject("m").AddComponent<Marker>());
        _loader.Registry.RegisterTemplate("Marker", template);

        var request = _loader.LoadTemplateAsync<Marker>("Marker");
        Assert.False(request.IsDone);
        _host.Step(Frame);

        Assert.True(request.Succeeded);
        // The result is the registered template itself, not an object made from it.
        Assert.Same(template, request.Result);
    }

    [Theory]
    [InlineData("", "A template was requested with an empty address.")]
    [InlineData("Nowhere", "No template is registered at address \"Nowhere\".")]
    [InlineData("Level", "The template at address \"Level\" is a template of GameObject, not a template of Marker.")]
    public void A_template_that_is_missing_or_of_another_type_fails_and_logs(string address, string error)
    {
        // Gives the "Level" row an address that exists but holds the wrong type, so it reaches a
        // different error from "Nowhere".
        _loader.Registry.RegisterTemplate("Level", new Template<GameObject>("level", () => new GameObject("level")));

        var request = _loader.LoadTemplateAsync<Marker>(address);
        _host.Step(Frame);

        Assert.False(request.Succeeded);
        Assert.Null(request.Result);
        Assert.Equal(error, request.Error);
        Assert.True(_log.Contains(LogLevel.Error, error));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Game")]
    public void Registering_an_empty_or_taken_address_is_refused(string address)
    {
        // "Game" is already taken by the constructor's registration.
        Assert.Throws<ArgumentException>(() => _loader.Registry.RegisterScene(address, _ => { }));
    }

    internal sealed class Marker : MonoBehaviour
    {
        public List<string>? Calls { get; set; }

        protected override void Awake() => Calls?.Add("Awake");
    }

    internal sealed class AsksInStart : MonoBehaviour
    {
        /// <summary>
        /// Must be set between `AddComponent` and the next step, because `Start` uses it without a
        /// null check.
        /// </summary>
        public AssetLoader? Loader { get; set; }

        public SceneLoadRequest? Request { get; private set; }

        protected override void Start() => Request = Loader!.LoadSceneAsync("Game");
    }
}
