namespace Skyhaul.Platform.Ui;

/// <summary>A control that runs <see cref="OnClick"/> when a pointer goes down and comes up on it while it is interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
