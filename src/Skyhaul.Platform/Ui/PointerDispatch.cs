using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Ui;

/// <summary>
/// Calls pointer handlers on an element's components. Each handler runs on its own: one that throws is logged
/// as an error and the rest still run.
/// </summary>
internal static class PointerDispatch
{
    /// <summary>Calls every live handler of the kind on the object; true when it had one.</summary>
    public static bool Execute(GameObject? target, PointerEventKind kind, PointerEventData data)
    {
        if (target is null || target.IsDestroyed)
        {
            return false;
        }

        var components = target.Components;
        var count = components.Count;
        var handled = false;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (!IsLiveHandler(component, kind))
            {
                continue;
            }

            handled = true;
            CallbackGuard.Run(component, (kind, data), CallbackName(kind), static (c, e) => Call(c, e.kind, e.data));
        }

        return handled;
    }

    /// <summary>Sends the event to the first object from <paramref name="start"/> up that handles it; returns that object.</summary>
    public static GameObject? ExecuteHierarchy(GameObject? start, PointerEventKind kind, PointerEventData data)
    {
        var target = FindHandler(start, kind);
        Execute(target, kind, data);
        return target;
    }

    /// <summary>The first object from <paramref name="start"/> up with a live handler of the kind.</summary>
    public static GameObject? FindHandler(GameObject? start, PointerEventKind kind)
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (IsLiveHandler(components[i], kind))
                {
                    return t.GameObject;
                }
            }
        }

        return null;
    }

    private static string CallbackName(PointerEventKind kind) => kind switch
    {
        PointerEventKind.Down => "Pointer Down handler",
        PointerEventKind.Up => "Pointer Up handler",
        PointerEventKind.Click => "Pointer Click handler",
        PointerEventKind.Enter => "Pointer Enter handler",
        _ => "Pointer Exit handler",
    };

    private static bool IsLiveHandler(Component component, PointerEventKind kind)
    {
        if (component.IsDestroyed || component is Behaviour { IsActiveAndEnabled: false })
        {
            return false;
        }

        return kind switch
        {
            PointerEventKind.Down => component is IPointerDownHandler,
            PointerEventKind.Up => component is IPointerUpHandler,
            PointerEventKind.Enter => component is IPointerEnterHandler,
            PointerEventKind.Exit => component is IPointerExitHandler,
            _ => component is IPointerClickHandler,
        };
    }

    private static void Call(Component component, PointerEventKind kind, PointerEventData data)
    {
        switch (kind)
        {
            case PointerEventKind.Down:
                ((IPointerDownHandler)component).OnPointerDown(data);
                break;
            case PointerEventKind.Up:
                ((IPointerUpHandler)component).OnPointerUp(data);
                break;
            case PointerEventKind.Enter:
                ((IPointerEnterHandler)component).OnPointerEnter(data);
                break;
            case PointerEventKind.Exit:
                ((IPointerExitHandler)component).OnPointerExit(data);
                break;
            default:
                ((IPointerClickHandler)component).OnPointerClick(data);
                break;
        }
    }
}
