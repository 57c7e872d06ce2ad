using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Tweening;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Shell;

/// <summary>
/// The one full-screen overlay: faded in while content changes and swallowing every pointer while it is
/// up. A fade never stops another: a show and a hide can run together, each to its end, and the end of a hide
/// lets input through even when a later show has brought the overlay back.
/// </summary>
public sealed class TransitionScreen : MonoBehaviour
{
    private Action? _onHidden;

    /// <summary>Seconds of the fade-in.</summary>
    public float showDuration = 0.125f;

    /// <summary>Seconds of the fade-out.</summary>
    public float hideDuration = 0.125f;

    /// <summary>Its alpha is the overlay's opacity; its blocking switch catches the pointers.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>The overlay canvas's hit-test switch; on exactly while input is blocked.</summary>
    public GraphicRaycaster? graphicRaycaster;

    /// <summary>Whether the overlay catches pointer input now.</summary>
    public bool IsBlocking => canvasGroup?.BlocksRaycasts ?? false;

    /// <summary>Blocks input at once and fades the overlay in.</summary>
    public void Show()
    {
        SetRaycastBlocker(true);
        StartFade(1f, showDuration, null);
    }

    /// <summary>Fades the overlay out; input stays blocked until the fade ends.</summary>
    public void Hide() => StartFade(0f, hideDuration, _onHidden ??= OnHidden);

    protected override void Awake() => SetRaycastBlocker(true);

    private void StartFade(float alpha, float duration, Action? onComplete)
    {
        if (canvasGroup is null)
        {
            onComplete?.Invoke();
            return;
        }

        canvasGroup.DOFade(alpha, duration).OnComplete(onComplete);
    }

    private void OnHidden() => SetRaycastBlocker(false);

    private void SetRaycastBlocker(bool value)
    {
        if (canvasGroup is not null)
        {
            canvasGroup.BlocksRaycasts = value;
        }

        if (graphicRaycaster is not null)
        {
            graphicRaycaster.Enabled = value;
        }
    }
}
