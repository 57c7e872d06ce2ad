namespace Skyhaul.Platform.Ui;

/// <summary>A pointer went down and came up on this same element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
