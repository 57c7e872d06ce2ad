using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Ui;

/// <summary>A row of an open dropdown list: a click picks its option.</summary>
internal sealed class DropdownItem : MonoBehaviour, IPointerClickHandler
{
    public Dropdown? Owner { get; set; }

    public int Index { get; set; }

    public void OnPointerClick(PointerEventData eventData) => Owner?.Pick(Index);
}
