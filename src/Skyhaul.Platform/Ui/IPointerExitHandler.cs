namespace Skyhaul.Platform.Ui;

/// <summary>A pointer left this element and its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
