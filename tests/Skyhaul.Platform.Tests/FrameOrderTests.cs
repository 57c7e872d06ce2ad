/*
 * Checks the order of work inside one host step, including scene loads, coroutines, layout and
 * pointer events as well as the plain callbacks. Tests set up tickers, probes and UI elements, run
 * whole frames, and compare either a shared log or the number of presses an element received.
 * Layout happens at a different point depending on whether the host has a renderer, so the two
 * pointer tests differ in that setting and in the presses they expect.
 */
using System.Collections;
using System.Numerics;
using Skyhaul.Platform;
using Skyhaul.Platform.Assets;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Sequences;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Platform.Tests;

public sealed class FrameOrderTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly List<string> _log = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void One_step_runs_the_documented_phases_in_order()
    {
        var phases = new List<FramePhase>();
        _host.PhaseObserver = phases.Add;
        _host.Step(0.016f);

        // The observer records each phase as it is reached, and the comparison covers the whole
        // list, so a phase skipped or run twice also fails.
        Assert.Equal(Enum.GetValues<FramePhase>(), phases);
    }

    [Fact]
    public void Start_precedes_ticks_which_precede_update_and_late_update()
    {
        _host.AddTickable(new Ticker(_log, "tick A"));
        // The tickers are registered before the probe exists, yet its Start must come first: the
        // phase decides, not the order of registration.
        _host.AddTickable(new Ticker(_log, "tick B"));
        var probe = new GameObject("p").AddComponent<OrderProbe>();
        probe.Log = _log;
        _host.PhaseObserver = phase =>
        {
            if (phase is FramePhase.Render or FramePhase.Destroy)
            {
                _log.Add(phase.ToString());
            }
        };

        _host.Step(0.016f);

        Assert.Equal(new[] { "Start", "tick A", "tick B", "Update", "LateUpdate", "Render", "Destroy" }, _log);
    }

    [Fact]
    public void A_scene_load_ends_before_the_starts_so_the_loaded_scene_runs_its_first_frame_ahead_of_what_waited_for_it()
    {
        _host.Assets.Registry.RegisterScene("Next", _ =>
        {
            // The scene's builder logs its own run, which shows that the load happens ahead of the
            // Start of the object it creates.
            _log.Add("load");
            var loaded = new GameObject("loaded").AddComponent<OrderProbe>();
            loaded.Log = _log;
            loaded.Prefix = "loaded ";
        });
        _host.AddTickable(new Ticker(_log, "tick"));
        var request = _host.Assets.LoadSceneAsync("Next");
        var waiter = new GameObject("waiter").AddComponent<OrderProbe>();
        // The waiter only carries the coroutine. A null prefix keeps its own callbacks out of the
        // log.
        waiter.Prefix = null;
        // The load would otherwise take the waiter away together with the coroutine that waits for
        // it.
        SceneObject.DontDestroyOnLoad(waiter.GameObject);
        waiter.StartCoroutine(WaitFor(request));

        _host.Step(0.016f);

        Assert.True(request.IsDone);
        // "waited" falls between Update and LateUpdate, where coroutines resume, so the loaded
        // scene has had its Start and first Update by the time the waiting code goes on.
        Assert.Equal(new[] { "load", "loaded Start", "tick", "loaded Update", "waited", "loaded LateUpdate" }, _log);
    }

    [Fact]
    public void A_scene_load_asked_for_in_an_update_ends_in_the_next_frame()
    {
        _host.Assets.Registry.RegisterScene("Next", _ => _log.Add("load"));
        var asker = new GameObject("asker").AddComponent<OrderProbe>();
        SceneObject.DontDestroyOnLoad(asker.GameObject);
        asker.Log = _log;
        asker.OnUpdate = () => _host.Assets.LoadSceneAsync("Next");

        _host.Step(0.016f);
        // Cleared so that the second frame does not ask for yet another load.
        asker.OnUpdate = null;
        Assert.DoesNotContain("load", _log);
        // Drops the first frame's entries. Start does not appear again below, because the asker
        // outlives the load and has already started.
        _log.Clear();
        _host.Step(0.016f);

        Assert.Equal(new[] { "load", "Update", "LateUpdate" }, _log);
    }

    [Fact]
    public void A_drawing_host_lays_out_once_a_frame_after_late_update_and_pointers_hit_what_it_drew()
    {
        var canvas = new GameObject("canvas", new RectTransform()).AddComponent<Canvas>();
        canvas.GameObject.AddComponent<GraphicRaycaster>();
        var rect = new RectTransform();
        var button = new GameObject("button", rect).AddComponent<PressProbe>();
        // With worldPositionStays false the local placement is kept, so the button sits in the
        // middle of the canvas, at (640, 360) on screen.
        rect.SetParent(canvas.Transform, worldPositionStays: false);
        rect.SizeDelta = new Vector2(100f, 100f);
        // The image is the graphic that puts the button into the draw list. Without it there is
        // nothing for the pointer to hit or for the renderer to find.
        button.GameObject.AddComponent<Image>();
        var drawn = new DrawnPosition(_host, button);
        // Setting a renderer is what makes this a drawing host, with layout after LateUpdate
        // instead of before the UI events.
        _host.Renderer = drawn;

        // Built between frames: not on screen yet, so a press in the first frame finds nothing.
        _host.Input.Raw.MousePosition = new Vector2(640f, 360f);
        _host.Input.Raw.MouseDown = true;
        _host.Step(0.016f);
        // The press came before the first layout, while the same frame's Render already finds the
        // button in place.
        Assert.Equal(0, button.Presses);
        Assert.Equal(new Vector2(640f, 360f), drawn.Centre);

        // Drawn in the middle, then moved in LateUpdate of the frame of the press: the press hits where it was
        // seen, and the renderer already draws it where LateUpdate left it.
        _host.Input.Raw.MouseDown = false;
        // A frame with the button up is needed, so that the next one counts as a new press and not
        // as the old one still held.
        _host.Step(0.016f);
        _host.Input.Raw.MouseDown = true;
        button.Mover = () => rect.AnchoredPosition = new Vector2(300f, 0f);
        _host.Step(0.016f);

        Assert.Equal(1, button.Presses);
        // The offset of 300 moves the centre from 640 to 940. The button is 100 wide, so a press
        // at 640 would miss it there; the hit must have used the earlier layout.
        Assert.Equal(new Vector2(940f, 360f), drawn.Centre);
    }

    [Fact]
    public void A_headless_host_lays_out_before_the_ui_events_so_what_was_built_between_frames_can_be_pressed()
    {
        var canvas = new GameObject("canvas", new RectTransform()).AddComponent<Canvas>();
        canvas.GameObject.AddComponent<GraphicRaycaster>();
        var rect = new RectTransform();
        var button = new GameObject("button", rect).AddComponent<PressProbe>();
        rect.SetParent(canvas.Transform, worldPositionStays: false);
        rect.SizeDelta = new Vector2(100f, 100f);
        button.GameObject.AddComponent<Image>();

        _host.Input.Raw.MousePosition = new Vector2(640f, 360f);
        _host.Input.Raw.MouseDown = true;
        // No renderer is set, so layout runs before the pointer is handled and the very first
        // frame can register the press.
        _host.Step(0.016f);

        Assert.Equal(1, button.Presses);
    }

    [Fact]
    public void Scaled_time_follows_the_time_scale()
    {
        _host.Clock.TimeScale = 0.5f;
        _host.Step(0.1f);
        _host.Step(0.1f);

        // DeltaTime and UnscaledDeltaTime describe the last frame only, 0.1 x 0.5 = 0.05 against
        // 0.1, while Elapsed sums the scaled time of both frames.
        Assert.Equal(0.05f, Time.DeltaTime, 5);
        Assert.Equal(0.1f, Time.UnscaledDeltaTime, 5);
        Assert.Equal(0.1f, Time.Elapsed, 5);
        Assert.Equal(2, Time.FrameCount);
    }

    [Fact]
    public void A_tick_that_removes_services_neither_skips_nor_reruns_the_others()
    {
        var c = new Ticker(_log, "C");
        var b = new Ticker(_log, "B");
        var remover = new ActionTicker(() =>
        {
            _log.Add("A");
            _host.RemoveTickable(b);
            // Added during the pass, so it must wait: the first log holds only "A" and "C", and
            // "new" appears in the second step, behind C.
            _host.AddTickable(new Ticker(_log, "new"));
        });
        _host.AddTickable(remover);
        _host.AddTickable(b);
        _host.AddTickable(c);

        _host.Step(0.016f);
        Assert.Equal(new[] { "A", "C" }, _log);
        _host.RemoveTickable(remover);
        _host.Step(0.016f);
        Assert.Equal(new[] { "A", "C", "C", "new" }, _log);
    }

    private IEnumerator WaitFor(AssetRequest request)
    {
        // The condition is polled by the host, so "waited" is logged at the first coroutine pass
        // that finds the request done.
        yield return new WaitUntil(() => request.IsDone);
        _log.Add("waited");
    }

    private sealed class ActionTicker(Action action) : ITickable
    {
        public void Tick() => action();
    }

    private sealed class Ticker(List<string> log, string name) : ITickable
    {
        public void Tick() => log.Add(name);
    }

    /// <summary>
    /// Logs its callbacks under an optional prefix, so that several probes can share one log. Log
    /// and Prefix are set after AddComponent returns, which is early enough because Start waits for
    /// the next step.
    /// </summary>
    private sealed class OrderProbe : MonoBehaviour
    {
        public List<string>? Log { get; set; }

        public Action? OnUpdate { get; set; }

        /// <summary>Starts each entry; null logs nothing (a probe that only runs a sequence).</summary>
        public string? Prefix { get; set; } = "";

        protected override void Start() => Write("Start");

        protected override void Update()
        {
            Write("Update");
            // Runs after the entry is written, so "Update" is in the log before anything the
            // action adds.
            OnUpdate?.Invoke();
        }

        protected override void LateUpdate() => Write("LateUpdate");

        private void Write(string entry)
        {
            if (Prefix is not null)
            {
                Log?.Add(Prefix + entry);
            }
        }
    }

    /// <summary>
    /// Counts pointer presses and can move itself late in the frame, which separates where it was
    /// hit from where it is drawn.
    /// </summary>
    private sealed class PressProbe : MonoBehaviour, IPointerDownHandler
    {
        public int Presses { get; private set; }

        /// <summary>Moves the element in LateUpdate, after this frame's pointers were handled.</summary>
        public Action? Mover { get; set; }

        public void OnPointerDown(PointerEventData eventData) => Presses++;

        protected override void LateUpdate() => Mover?.Invoke();
    }

    /// <summary>A front end that writes down where the element is in the draw list it reads.</summary>
    private sealed class DrawnPosition(GameHost host, Component element) : IFrameRenderer
    {
        public Vector2 Centre { get; private set; }

        public void Render()
        {
            foreach (var item in host.Input.EventSystem.DrawList)
            {
                // Matched by game object, since the graphic in the list is the Image and the
                // element passed in is the probe beside it. If nothing matches, Centre keeps its
                // previous value.
                if (item.Graphic.GameObject == element.GameObject)
                {
                    // Sends the element's local origin through its screen transform. That origin
                    // is the centre of the rectangle in these tests.
                    Centre = Vector2.Transform(Vector2.Zero, item.ToScreen);
                }
            }
        }
    }
}
