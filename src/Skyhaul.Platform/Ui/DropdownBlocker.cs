using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Ui;

/// <summary>Covers the canvas behind an open dropdown list: a click outside the list closes it.</summary>
internal sealed class DropdownBlocker : MonoBehaviour, IPointerClickHandler
{
    public Dropdown? Owner { get; set; }

    public void OnPointerClick(PointerEventData eventData) => Owner?.Hide();
}
