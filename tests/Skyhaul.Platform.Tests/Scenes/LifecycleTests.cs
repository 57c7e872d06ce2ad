/*
 * Drives objects through creation, activation, frames and destruction, and compares the callbacks
 * and states they go through with the expected order. Most tests add a RecordingProbe, which
 * writes the name of each callback into its own Calls list, and advance time with Step on the
 * host. The host is built with a memory log sink, so a test can also check what was logged.
 * Activation callbacks come inside AddComponent, SetActive or Instantiate, while Start and the
 * updates need a Step.
 */
using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    private readonly Skyhaul.Platform.Diagnostics.MemoryLogSink _log = new();
    private readonly GameHost _host;
    private readonly List<string> _calls = new();

    public LifecycleTests() => _host = new GameHost(new HostServices { LogSinks = [_log] });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Added_to_an_active_object_wakes_at_once_and_starts_before_its_first_update()
    {
        var go = new GameObject("a");
        var probe = go.AddComponent<Probe>();
        probe.Calls = _calls;
        Assert.Empty(_calls); // the probe's list was set after Awake ran

        var recorded = new GameObject("b").AddComponent<RecordingProbe>();
        Assert.Equal(new[] { "Awake", "OnEnable" }, recorded.Calls);
        _host.Step(0.016f);
        _host.Step(0.016f);
        // Start comes once, in the first frame and ahead of that frame's Update; the second Step
        // adds the two updates alone.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate" }, recorded.Calls);
    }

    [Fact]
    public void A_template_copy_gets_its_parent_and_designer_values_before_Awake()
    {
        var parent = new GameObject("parent").Transform;
        Transform? seenParent = null;
        var seenValue = 0;
        // On an active object AddComponent normally runs Awake at once, which would be before
        // Value and OnAwake are set here. Inside a template's factory the wake has to wait until
        // Instantiate has applied the parent, or seenParent and seenValue would keep their initial
        // values.
        var template = new Template<RecordingProbe>("probe", () =>
        {
            var probe = new GameObject("copy").AddComponent<RecordingProbe>();
            probe.Value = 7;
            probe.OnAwake = p =>
            {
                seenParent = p.Transform.Parent;
                seenValue = p.Value;
            };
            return probe;
        });

        var copy = SceneObject.Instantiate(template, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity, parent);

        Assert.Same(parent, seenParent);
        Assert.Equal(7, seenValue);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copy.Transform.Position);
    }

    [Fact]
    public void Deactivating_disables_and_reactivating_enables_without_a_second_awake_or_start()
    {
        var probe = new GameObject("a").AddComponent<RecordingProbe>();
        _host.Step(0.016f);
        probe.GameObject.SetActive(false);
        // This frame passes while the object is inactive and must leave no entry between OnDisable
        // and the second OnEnable.
        _host.Step(0.016f);
        probe.GameObject.SetActive(true);
        _host.Step(0.016f);

        Assert.Equal(
            new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnEnable", "Update", "LateUpdate" },
            probe.Calls);
    }

    [Fact]
    public void An_object_built_inactive_wakes_only_when_first_shown()
    {
        var template = new Template<RecordingProbe>("hidden", () =>
        {
            var go = new GameObject("hidden");
            // Hidden before the component is added, so the end of Instantiate must not wake it
            // either.
            go.SetActive(false);
            return go.AddComponent<RecordingProbe>();
        });
        var probe = SceneObject.Instantiate(template);
        Assert.Empty(probe.Calls);

        probe.GameObject.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable" }, probe.Calls);
    }

    [Fact]
    public void Destroy_runs_at_the_end_of_the_frame_and_the_object_no_longer_exists()
    {
        var probe = new GameObject("a").AddComponent<RecordingProbe>();
        _host.Step(0.016f);
        SceneObject.Destroy(probe.GameObject);
        // Destroy only marks the object here; it still exists until the coming Step finishes.
        Assert.True(probe.Exists());
        _host.Step(0.016f);

        Assert.False(probe.Exists());
        Assert.False(probe.GameObject.Exists());
        // The frame may add update entries before the object goes, so the comparison takes just
        // the last two calls.
        Assert.Equal(new[] { "OnDisable", "OnDestroy" }, probe.Calls.Skip(probe.Calls.Count - 2));
        Assert.Empty(_host.ActiveScene.Roots);
    }

    /// <summary>
    /// With a delay of 0.5 and frames of 0.3 the object survives 0.3 and goes at 0.6, in frame 2.
    /// The case 0.25 with 0.25 shows that reaching the delay exactly is enough.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.3f, 2)]
    [InlineData(0.5f, 0.1f, 5)]
    [InlineData(0.25f, 0.25f, 1)]
    public void Destroy_after_a_delay_waits_that_much_game_time(float delay, float frame, int framesUntilGone)
    {
        var go = new GameObject("a");
        SceneObject.Destroy(go, delay);
        // Runs all frames but the last and checks the object after each; with framesUntilGone at 1
        // the loop is skipped.
        for (var i = 1; i < framesUntilGone; i++)
        {
            _host.Step(frame);
            Assert.True(go.Exists());
        }

        _host.Step(frame);
        Assert.False(go.Exists());
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on()
    {
        // The failing object is made first, and the good one must still get its Update in the same
        // frame.
        new GameObject("bad").AddComponent<Throwing>();
        var good = new GameObject("good").AddComponent<RecordingProbe>();
        _host.Step(0.016f);
        Assert.Contains("Update", good.Calls);
        Assert.True(_log.Contains(Skyhaul.Platform.Diagnostics.LogLevel.Error, "boom"));
    }

    [Fact]
    public void A_behaviour_walks_its_states_in_the_documented_order()
    {
        var seen = new List<LifecycleState>();
        // While this scope is open the probe stays in Building. Completing it moves the probe to
        // Dormant, not further, because its object is inactive.
        var scope = _host.BeginConstruction();
        var go = new GameObject("a");
        go.SetActive(false);
        var probe = go.AddComponent<RecordingProbe>();
        seen.Add(probe.LifecycleState);
        scope.Complete();
        seen.Add(probe.LifecycleState);
        go.SetActive(true);
        seen.Add(probe.LifecycleState);
        // Disabling before the first frame goes back to Awake, since Start has not run. After the
        // Step below, hiding the object gives Disabled instead, and showing it again returns to
        // Started without a second Start.
        probe.Enabled = false;
        seen.Add(probe.LifecycleState);
        probe.Enabled = true;
        seen.Add(probe.LifecycleState);
        _host.Step(0.016f);
        seen.Add(probe.LifecycleState);
        go.SetActive(false);
        seen.Add(probe.LifecycleState);
        go.SetActive(true);
        seen.Add(probe.LifecycleState);
        // The doomed object still gets Update and LateUpdate in the next frame, before OnDisable
        // and OnDestroy; the expected call list relies on it.
        SceneObject.Destroy(go);
        _host.Step(0.016f);
        seen.Add(probe.LifecycleState);

        Assert.Equal(
            [LifecycleState.Building, LifecycleState.Dormant, LifecycleState.Enabled, LifecycleState.Awake, LifecycleState.Enabled,
                LifecycleState.Started, LifecycleState.Disabled, LifecycleState.Started, LifecycleState.Destroyed],
            seen);
        Assert.Equal(
            ["Awake", "OnEnable", "OnDisable", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnEnable", "Update", "LateUpdate", "OnDisable", "OnDestroy"],
            probe.Calls);
    }

    [Fact]
    public void A_component_destroyed_before_it_woke_never_wakes()
    {
        var go = new GameObject("hidden");
        go.SetActive(false);
        var probe = go.AddComponent<RecordingProbe>();
        // Destroys the component, not its object, so the object can still be activated below. As
        // the probe never woke, it gets no OnDestroy either.
        SceneObject.Destroy(probe);
        _host.Step(0.016f);

        go.SetActive(true);

        Assert.Equal(LifecycleState.Destroyed, probe.LifecycleState);
        Assert.Empty(probe.Calls);
    }

    [Fact]
    public void Callbacks_run_with_their_objects_host_current_when_another_host_was_made_since()
    {
        var probe = new GameObject("a").AddComponent<RecordingProbe>();
        GameHost? seen = null;
        // Set after AddComponent, so the first OnEnable is missed; hiding the object here lets the
        // SetActive(true) below raise another one.
        probe.OnEnabled = _ => seen = GameHost.Current;
        probe.GameObject.SetActive(false);
        using var other = new GameHost();

        probe.GameObject.SetActive(true);
        // The parent belongs to the first host, so the copy must be made there although the other
        // host is current. Afterwards the other host must be current again.
        var copy = SceneObject.Instantiate(new Template<GameObject>("copy", () => new GameObject("copy")), probe.Transform);

        Assert.Same(_host, seen);
        Assert.Same(_host, copy.Host);
        Assert.Same(other, GameHost.Current);
    }

    [Fact]
    public void Component_queries_respect_inactive_objects()
    {
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform);
        var probe = child.AddComponent<RecordingProbe>();
        // Hiding the child is enough to drop its probe from the default queries, even though the
        // root stays active.
        child.SetActive(false);

        Assert.Null(root.GetComponentInChildren<RecordingProbe>());
        Assert.Same(probe, root.GetComponentInChildren<RecordingProbe>(includeInactive: true));
        Assert.Null(SceneObject.FindObjectOfType<RecordingProbe>());
        Assert.Same(probe, SceneObject.FindObjectOfType<RecordingProbe>(includeInactive: true));
    }

    private sealed class Probe : MonoBehaviour
    {
        public List<string>? Calls { get; set; }

        /// <summary>
        /// On an active object this runs inside AddComponent, before the caller can set Calls, so
        /// the null check is needed.
        /// </summary>
        protected override void Awake() => Calls?.Add("Awake");
    }

    private sealed class Throwing : MonoBehaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}

internal sealed class RecordingProbe : MonoBehaviour
{
    /// <summary>
    /// Created with the component itself, so Awake can already write to it during AddComponent.
    /// </summary>
    public List<string> Calls { get; } = new();

    public int Value { get; set; }

    /// <summary>
    /// Runs inside Awake, after the entry is recorded. On an active object it has to be set while
    /// the wake is held back, as in a template's factory.
    /// </summary>
    public Action<RecordingProbe>? OnAwake { get; set; }

    protected override void Awake()
    {
        Calls.Add("Awake");
        OnAwake?.Invoke(this);
    }

    public Action<RecordingProbe>? OnEnabled { get; set; }

    protected override void OnEnable()
    {
        Calls.Add("OnEnable");
        OnEnabled?.Invoke(this);
    }

    protected override void Start() => Calls.Add("Start");

    protected override void Update() => Calls.Add("Update");

    protected override void LateUpdate() => Calls.Add("LateUpdate");

    protected override void OnDisable() => Calls.Add("OnDisable");

    protected override void OnDestroy() => Calls.Add("OnDestroy");
}
