using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Ui;

/// <summary>
/// Something a canvas draws over the element's rectangle, and a pointer hit target when
/// <see cref="RaycastTarget"/> is on. The front end draws images and labels itself; any other graphic is
/// drawn from the mesh it builds in <see cref="OnPopulateMesh"/>, which runs again after
/// <see cref="SetVerticesDirty"/> or a change of the rectangle.
/// </summary>
public abstract class Graphic : MonoBehaviour
{
    private readonly UiMesh _mesh = new();
    private Color _color = Color.White;
    private bool _meshDirty = true;
    private Rect _meshRect;

    public virtual Color Color
    {
        get => _color;
        set
        {
            if (_color == value)
            {
                return;
            }

            _color = value;
            SetVerticesDirty();
        }
    }

    public bool RaycastTarget { get; set; } = true;

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The colour to draw with: <see cref="Color"/> times the tint of a control that owns this graphic.</summary>
    public Color DrawColor => TintSource is { } s ? _color * s.CurrentTint : _color;

    /// <summary>The control whose state tints this graphic (a button's background, for instance).</summary>
    internal Selectable? TintSource { get; set; }

    public virtual void SetVerticesDirty() => _meshDirty = true;

    // A control added before its graphic takes this one as its target, as if it had been there first.
    internal override void OnAwakeInternal()
    {
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Selectable { HasTargetGraphic: false } control)
            {
                control.TargetGraphic = this;
            }
        }

        base.OnAwakeInternal();
    }

    public virtual void SetMaterialDirty()
    {
    }

    /// <summary>The graphic's mesh, rebuilt when marked dirty or when its rectangle changed size or place.</summary>
    public UiMesh GetMesh(Rect rect)
    {
        if (rect != _meshRect)
        {
            _meshRect = rect;
            SetVerticesDirty();
        }

        if (_meshDirty)
        {
            _meshDirty = false;
            _mesh.Clear();
            OnPopulateMesh(_mesh, rect);
        }

        return _mesh;
    }

    /// <summary>Builds the mesh in the element's own units; the default is one quad of <see cref="Color"/>.</summary>
    protected virtual void OnPopulateMesh(UiMesh mesh, Rect rect) => mesh.AddQuad(rect, Color);
}
