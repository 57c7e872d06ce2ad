using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Ui;

/// <summary>
/// Base of the UI controls: an interactable switch and a tint of its target graphic (normal, hovered,
/// pressed, disabled). A canvas group above with Interactable off makes the control non-interactable too.
/// </summary>
public abstract class Selectable : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler,
    IPointerExitHandler
{
    private Graphic? _targetGraphic;
    private bool _pressed;
    private bool _hovered;

    public bool Interactable { get; set; } = true;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic this control tints; by default the graphic on its own object.</summary>
    public Graphic? TargetGraphic
    {
        get
        {
            if (_targetGraphic is null && !IsDestroyed)
            {
                Bind(GetComponent<Graphic>());
            }

            return _targetGraphic;
        }

        set => Bind(value);
    }

    internal bool HasTargetGraphic => _targetGraphic is not null;

    /// <summary>The tint for the present state.</summary>
    public Color CurrentTint
    {
        get
        {
            var c = Colors;
            var tint = !IsInteractable() ? c.DisabledColor
                : _pressed ? c.PressedColor
                : _hovered ? c.HighlightedColor
                : c.NormalColor;
            return tint * c.ColorMultiplier;
        }
    }

    /// <summary>True while a pointer that went down on the control is still down.</summary>
    public bool IsPressed => _pressed;

    public bool IsInteractable()
    {
        if (!Interactable)
        {
            return false;
        }

        for (var t = Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { IsActiveAndEnabled: true, Interactable: false })
                {
                    return false;
                }
            }
        }

        return true;
    }

    public virtual void OnPointerDown(PointerEventData eventData) => _pressed = true;

    public virtual void OnPointerUp(PointerEventData eventData) => _pressed = false;

    public virtual void OnPointerEnter(PointerEventData eventData) => _hovered = true;

    public virtual void OnPointerExit(PointerEventData eventData) => _hovered = false;

    /// <summary>This control became the event system's selected one.</summary>
    internal virtual void OnSelectedInternal()
    {
    }

    internal virtual void OnDeselectedInternal()
    {
    }

    /// <summary>Runs each frame while this control is selected, after the pointers.</summary>
    internal virtual void ProcessKeyboard(Input.InputSystem input)
    {
    }

    internal override void OnAwakeInternal()
    {
        _ = TargetGraphic;
        base.OnAwakeInternal();
    }

    internal override void OnBecameDisabled()
    {
        _pressed = false;
        _hovered = false;
        var events = GameObject.Host.Input.EventSystem;
        if (events.CurrentSelected == this)
        {
            events.SetSelected(null);
        }

        base.OnBecameDisabled();
    }

    private void Bind(Graphic? graphic)
    {
        if (_targetGraphic is not null && _targetGraphic.TintSource == this)
        {
            _targetGraphic.TintSource = null;
        }

        _targetGraphic = graphic;
        if (graphic is not null)
        {
            graphic.TintSource = this;
        }
    }
}
