using System.Numerics;
using Skyhaul.Platform.Cameras;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Input;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Ui;

/// <summary>
/// The UI's layout and event dispatch. The frame lays the canvases out once (<see cref="UpdateLayout"/>): a headless
/// host before its UI-events phase, a host that draws after LateUpdate, so that its pointers hit what the player saw
/// in the frame before. Dispatch hit-tests every pointer against the topmost
/// graphic, and sends enter, exit, down, up and click to the handlers on the element hit or the nearest parent
/// that has one. A click is a down and an up on the same element. Presses that hit any UI element are kept from
/// the on-screen stick. Typed characters go to the selected control.
/// </summary>
public sealed class EventSystem
{
    private readonly List<Canvas> _canvases = new(8);
    private readonly List<PointerTrack> _tracks = new(4);
    private readonly UiLayout _layout = new();

    private readonly MainCameraProjection _mainCamera;
    private int _canvasSequence;

    internal EventSystem(InputSystem input, CameraRegistry cameras)
    {
        Input = input;
        _mainCamera = new MainCameraProjection(input, cameras);
    }

    /// <summary>The running host's event system, if a host runs on this thread.</summary>
    public static EventSystem? Current => GameHost.Current?.Input.EventSystem;

    /// <summary>Where world-space canvases are placed; null (the default) uses the rendering camera, <c>Camera.Main</c>.</summary>
    public IScreenProjection? Projection { get; set; }

    /// <summary>The graphics of every shown canvas as the last layout pass placed them, bottom first.</summary>
    public IReadOnlyList<UiDrawItem> DrawList => _layout.Items;

    /// <summary>The control that receives typed text (a focused input field), if any.</summary>
    public Selectable? CurrentSelected { get; private set; }

    internal InputSystem Input { get; }

    /// <summary>
    /// Lays every canvas out for the present window. The frame does this once (see <see cref="GameHost.Step"/>);
    /// call it only to read the layout of changes made between frames (tests, tools).
    /// </summary>
    public void UpdateLayout()
    {
        if (Projection is { } projection)
        {
            _layout.Run(_canvases, Input.WindowSize, projection);
            return;
        }

        _mainCamera.BeginPass();
        try
        {
            _layout.Run(_canvases, Input.WindowSize, _mainCamera);
        }
        finally
        {
            _mainCamera.EndPass();
        }
    }

    /// <summary>The topmost element whose graphic is a hit target at the window point, or null.</summary>
    public GameObject? Raycast(Vector2 screenPoint)
    {
        var items = _layout.Items;
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (!item.Hittable || item.Graphic.IsDestroyed || !item.Graphic.IsActiveAndEnabled)
            {
                continue;
            }

            if (Matrix3x2.Invert(item.ToScreen, out var inverse) && item.Rect.Contains(Vector2.Transform(screenPoint, inverse)))
            {
                return item.Graphic.GameObject;
            }
        }

        return null;
    }

    /// <summary>
    /// Whether an element that takes presses covers the whole window (a popup's backdrop, the transition overlay), so
    /// that no press can reach the on-screen stick.
    /// </summary>
    public bool CoversWindow()
    {
        var size = Input.WindowSize;
        var items = _layout.Items;
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (!item.Hittable || item.Graphic.IsDestroyed || !item.Graphic.IsActiveAndEnabled ||
                !Matrix3x2.Invert(item.ToScreen, out var inverse))
            {
                continue;
            }

            // A rectangle holds the window when it holds its four corner pixels (their centres, clear of rounding).
            var far = size - new Vector2(0.5f);
            if (item.Rect.Contains(Vector2.Transform(new Vector2(0.5f), inverse)) &&
                item.Rect.Contains(Vector2.Transform(new Vector2(far.X, 0.5f), inverse)) &&
                item.Rect.Contains(Vector2.Transform(new Vector2(0.5f, far.Y), inverse)) &&
                item.Rect.Contains(Vector2.Transform(far, inverse)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Moves the focus; the control losing it is told first.</summary>
    public void SetSelected(Selectable? selectable)
    {
        if (CurrentSelected == selectable)
        {
            return;
        }

        var previous = CurrentSelected;
        CurrentSelected = selectable;
        if (previous is { IsDestroyed: false })
        {
            CallbackGuard.Run(previous, "Selection change", static s => s.OnDeselectedInternal());
        }

        if (CurrentSelected == selectable && selectable is { IsDestroyed: false })
        {
            CallbackGuard.Run(selectable, "Selection change", static s => s.OnSelectedInternal());
        }
    }

    // Each canvas knows its place in the list, so a scene of thousands of world canvases shows and hides them in
    // constant time; the list's order does not matter, as the layout sorts by the canvases' own keys.
    internal void Register(Canvas canvas)
    {
        if (canvas.RegisteredAt >= 0)
        {
            return;
        }

        canvas.RegisteredAt = _canvases.Count;
        _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas)
    {
        var at = canvas.RegisteredAt;
        if (at < 0 || at >= _canvases.Count || _canvases[at] != canvas)
        {
            return;
        }

        var last = _canvases.Count - 1;
        if (at != last)
        {
            var moved = _canvases[last];
            _canvases[at] = moved;
            moved.RegisteredAt = at;
        }

        _canvases.RemoveAt(last);
        canvas.RegisteredAt = -1;
    }

    internal int NextCanvasSequence() => ++_canvasSequence;

    internal void Process(IReadOnlyList<PointerSample> pointers, List<int> takenByUi)
    {
        foreach (var track in _tracks)
        {
            track.Seen = false;
        }

        for (var i = 0; i < pointers.Count; i++)
        {
            var sample = pointers[i];
            var track = Track(sample.Id);
            track.Seen = true;
            var data = track.Data;
            data.Delta = sample.Position - data.Position;
            data.Position = sample.Position;

            var hit = Raycast(sample.Position);
            var hoverTarget = sample.IsTouch && !sample.Held ? null : hit;
            // A click within one frame comes as one sample, pressed and released: the pointer is over its target first.
            if (!sample.Released || sample.Pressed)
            {
                UpdateHover(track, hoverTarget);
            }

            if (sample.Pressed)
            {
                Press(data, hit);
                if (hit is not null)
                {
                    takenByUi.Add(sample.Id);
                }
            }

            if (sample.Released)
            {
                Release(data, hit);
                UpdateHover(track, hoverTarget);
            }
        }

        DropUnseenTracks();
        ProcessKeyboard();
    }

    private void Press(PointerEventData data, GameObject? hit)
    {
        data.PressPosition = data.Position;
        data.IsPressed = true;
        data.EligibleForClick = true;
        if (CurrentSelected is { } selected && (hit is null || selected.IsDestroyed || !hit.Transform.IsChildOf(selected.Transform)))
        {
            SetSelected(null);
        }

        data.RawPointerPress = hit;
        data.PointerClick = PointerDispatch.FindHandler(hit, PointerEventKind.Click);
        data.PointerPress = PointerDispatch.ExecuteHierarchy(hit, PointerEventKind.Down, data) ?? data.PointerClick;
    }

    private static void Release(PointerEventData data, GameObject? hit)
    {
        data.IsPressed = false;
        PointerDispatch.Execute(data.PointerPress, PointerEventKind.Up, data);
        var clickTarget = PointerDispatch.FindHandler(hit, PointerEventKind.Click);
        if (data.PointerClick is not null && data.PointerClick == clickTarget && data.EligibleForClick)
        {
            PointerDispatch.Execute(data.PointerClick, PointerEventKind.Click, data);
        }

        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerClick = null;
    }

    // Exit goes to every element the pointer left and enter to every one it came onto, the deepest first.
    private static void UpdateHover(PointerTrack track, GameObject? target)
    {
        var data = track.Data;
        if (target == data.PointerEnter && (target is null || !target.IsDestroyed))
        {
            return;
        }

        var next = track.Scratch;
        next.Clear();
        for (var t = target?.Transform; t is not null; t = t.Parent)
        {
            next.Add(t.GameObject);
        }

        var old = track.Hovered;
        data.PointerEnter = target;
        for (var i = 0; i < old.Count; i++)
        {
            if (!next.Contains(old[i]))
            {
                PointerDispatch.Execute(old[i], PointerEventKind.Exit, data);
            }
        }

        for (var i = 0; i < next.Count; i++)
        {
            if (!old.Contains(next[i]))
            {
                PointerDispatch.Execute(next[i], PointerEventKind.Enter, data);
            }
        }

        track.SwapChains();
    }

    private PointerTrack Track(int id)
    {
        foreach (var track in _tracks)
        {
            if (track.Data.PointerId == id)
            {
                return track;
            }
        }

        var created = new PointerTrack(id);
        _tracks.Add(created);
        return created;
    }

    private void DropUnseenTracks()
    {
        for (var i = _tracks.Count - 1; i >= 0; i--)
        {
            var track = _tracks[i];
            if (track.Seen)
            {
                continue;
            }

            UpdateHover(track, null);
            _tracks.RemoveAt(i);
        }
    }

    private void ProcessKeyboard()
    {
        var selected = CurrentSelected;
        if (selected is null)
        {
            return;
        }

        if (selected.IsDestroyed || !selected.IsActiveAndEnabled)
        {
            SetSelected(null);
            return;
        }

        CallbackGuard.Run(selected, Input, "Keyboard handling", static (s, input) => s.ProcessKeyboard(input));
    }
}
