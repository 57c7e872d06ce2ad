using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Platform.Tests.Ui;

/// <summary>Writes every pointer event it gets into a shared list, as "name:event".</summary>
public sealed class PointerRecorder : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler,
    IPointerExitHandler, IPointerClickHandler
{
    public List<string> Events { get; set; } = new();

    public bool ThrowOnClick { get; set; }

    public void OnPointerDown(PointerEventData eventData) => Events.Add(Name + ":down");

    public void OnPointerUp(PointerEventData eventData) => Events.Add(Name + ":up");

    public void OnPointerEnter(PointerEventData eventData) => Events.Add(Name + ":enter");

    public void OnPointerExit(PointerEventData eventData) => Events.Add(Name + ":exit");

    public void OnPointerClick(PointerEventData eventData)
    {
        Events.Add(Name + ":click");
        if (ThrowOnClick)
        {
            throw new InvalidOperationException("handler failed");
        }
    }
}
