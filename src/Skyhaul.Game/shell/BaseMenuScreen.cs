using Orvel;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Shell;

/// <summary>
/// A menu screen: a canvas of its own that is open while the canvas and its pointer hit-test are both on.
/// Opening plays the screen's open sequence if it has one; closing plays nothing. Every screen answers the
/// named event Reset with its own <see cref="Reset"/>.
/// </summary>
public abstract class BaseMenuScreen : MonoBehaviour, IResetable
{
    protected Canvas? canvas;

    protected GraphicRaycaster? graphicRaycaster;

    private Action? _reset;

    protected virtual bool Opened => canvas is { Enabled: true } && graphicRaycaster is { Enabled: true };

    protected bool HasAnimationSequence => GetComponent<UIAnimationSequence>() is not null;

    public virtual void Open()
    {
        if (GetComponent<UIAnimationSequence>() is { } sequence)
        {
            sequence.StartCoroutine(sequence.OpenSequence());
        }

        SetShown(true);
    }

    public virtual void Close() => SetShown(false);

    public virtual void Reset()
    {
    }

    /// <summary>Subscribes the screen's own <see cref="Reset"/>, as its class overrides it.</summary>
    public void SubscribeToResetEvent() => EventManager.Subscribe(EventName.Reset, _reset ??= Reset);

    protected override void Awake()
    {
        canvas = GetComponent<Canvas>();
        graphicRaycaster = GetComponent<GraphicRaycaster>();
        SubscribeToResetEvent();
    }

    // The bus is the host's and outlives scenes: a destroyed screen must not answer the next Reset.
    protected override void OnDestroy() => EventManager.Unsubscribe(EventName.Reset, _reset ??= Reset);

    private void SetShown(bool value)
    {
        if (canvas is not null)
        {
            canvas.Enabled = value;
        }

        if (graphicRaycaster is not null)
        {
            graphicRaycaster.Enabled = value;
        }
    }
}
