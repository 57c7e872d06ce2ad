using Skyhaul.Platform.Input;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Hud;

/// <summary>
/// Escape closes the topmost open panel the way a tap on its close button does; with none open it does nothing.
/// A panel counts as open while its close button takes taps. The topmost is the one on the highest canvas, the one
/// added last among equals.
/// </summary>
public sealed class EscapeClosesPanels : MonoBehaviour
{
    private readonly List<Closable> _panels = new(4);

    public void Add(Canvas canvas, Func<bool> isOpen, Button close) => _panels.Add(new Closable(canvas, isOpen, close));

    protected override void Update()
    {
        if (!GameObject.Host.Input.GetKeyDown(Key.Escape))
        {
            return;
        }

        Closable? top = null;
        foreach (var panel in _panels)
        {
            if (panel.Canvas.IsDestroyed || !panel.IsOpen())
            {
                continue;
            }

            if (top is null || panel.Canvas.SortingOrder >= top.Value.Canvas.SortingOrder)
            {
                top = panel;
            }
        }

        top?.Close.OnClick.Invoke();
    }

    private readonly record struct Closable(Canvas Canvas, Func<bool> IsOpen, Button Close);
}
