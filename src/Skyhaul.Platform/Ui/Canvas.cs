using System.Numerics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Ui;

/// <summary>
/// The root of a UI: every graphic below it is drawn as part of it. A screen-space canvas covers the window
/// and scales by its <see cref="CanvasScaler"/> (or the default rule); a world-space canvas sits at its
/// transform and faces the camera. Canvases draw by <see cref="SortingOrder"/>, later ones on top; a canvas
/// inside another is drawn in its parent's order and can hide its own branch. Switching the canvas off hides
/// it and its hit targets. Pointer input needs a <see cref="GraphicRaycaster"/> on the same object.
/// Its object must be made with a <see cref="Ui.RectTransform"/>.
/// </summary>
public sealed class Canvas : MonoBehaviour
{
    private bool _nested;
    private int _nestedVersion = -1;

    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    public int SortingOrder { get; set; }

    /// <summary>Canvas units to window pixels, as of the last layout pass.</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException(
            "Canvas " + Name + " needs a RectTransform: create its object with new GameObject(name, new RectTransform()).");

    /// <summary>Tells apart canvases of equal sorting order: the one enabled first draws first, for good.</summary>
    internal int Sequence { get; private set; }

    /// <summary>Where the event system keeps it in its list of shown canvases; -1 while not there.</summary>
    internal int RegisteredAt { get; set; } = -1;

    internal bool ReceivesPointers
    {
        get
        {
            var raycaster = GetComponent<GraphicRaycaster>();
            return raycaster is not null && raycaster.IsActiveAndEnabled;
        }
    }

    /// <summary>Whether another canvas lies above this one, which then draws it.</summary>
    internal bool IsNested
    {
        get
        {
            // Kept until something changes parent or a canvas comes or goes: the layout asks every canvas every frame.
            var version = GameObject.Host.HierarchyVersion;
            if (_nestedVersion == version)
            {
                return _nested;
            }

            _nested = false;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is not null)
                {
                    _nested = true;
                    break;
                }
            }

            _nestedVersion = version;
            return _nested;
        }
    }

    internal void DriveOverlay(Vector2 window)
    {
        var scaler = GetComponent<CanvasScaler>();
        var scale = scaler is not null ? scaler.ScaleFactorFor(window) : CanvasScaler.DefaultScaleFactor(window);
        ScaleFactor = scale;
        RectTransform.DriveRoot(new Vector3(window.X * 0.5f, window.Y * 0.5f, 0f), scale, window / scale);
    }

    internal override void OnBecameEnabled()
    {
        base.OnBecameEnabled();
        var events = GameObject.Host.Input.EventSystem;
        GameObject.Host.HierarchyVersion++;
        if (Sequence == 0)
        {
            Sequence = events.NextCanvasSequence();
        }

        // The window sizes a screen canvas at the next layout pass, not here: the canvas may yet turn out to
        // be nested or world-space, and its transform is the designer's until then.
        events.Register(this);
    }

    internal override void OnBecameDisabled()
    {
        base.OnBecameDisabled();
        GameObject.Host.HierarchyVersion++;
        GameObject.Host.Input.EventSystem.Unregister(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GameObject.Host.HierarchyVersion++;
    }
}
