using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Ui;

/// <summary>
/// Places its element differently while its screen canvas is narrow (a phone held upright): with fewer than
/// <see cref="BelowWidth"/> canvas units across the window, <see cref="Narrow"/> replaces the placement the element
/// was given, which comes back once the canvas is wide again. It checks when shown and at each LateUpdate, so the
/// layout that follows sees the switch.
/// </summary>
public sealed class NarrowPlacement : MonoBehaviour
{
    private RectPlacement _wide;
    private Canvas? _canvas;

    /// <summary>Canvas units across below which the canvas counts as narrow.</summary>
    public float BelowWidth { get; set; }

    public RectPlacement Narrow { get; set; }

    /// <summary>Whether the narrow placement is the one in force.</summary>
    public bool IsNarrow { get; private set; }

    /// <summary>Switches to the placement the canvas's width calls for, if it is not in force already.</summary>
    public void Apply()
    {
        if (Transform is not RectTransform rect || CanvasWidth() is not { } width)
        {
            return;
        }

        var narrow = width < BelowWidth;
        if (narrow == IsNarrow)
        {
            return;
        }

        if (narrow)
        {
            _wide = RectPlacement.Of(rect);
            Narrow.ApplyTo(rect);
        }
        else
        {
            _wide.ApplyTo(rect);
        }

        IsNarrow = narrow;
    }

    protected override void OnEnable() => Apply();

    protected override void LateUpdate() => Apply();

    private float? CanvasWidth()
    {
        if (_canvas is null || _canvas.IsDestroyed)
        {
            _canvas = null;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is { } found)
                {
                    _canvas = found;
                }
            }
        }

        if (_canvas is null || _canvas.RenderMode != RenderMode.ScreenSpaceOverlay)
        {
            return null;
        }

        var window = GameObject.Host.Input.WindowSize;
        if (window.X <= 0f || window.Y <= 0f)
        {
            return null;
        }

        var scaler = _canvas.GetComponent<CanvasScaler>();
        return scaler is not null ? scaler.WidthFor(window) : window.X / CanvasScaler.DefaultScaleFactor(window);
    }
}
