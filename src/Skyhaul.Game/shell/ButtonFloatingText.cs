using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Tweening;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Shell;

/// <summary>
/// A label that rises into place while it appears, then fades away after a pause. A show is ignored while one
/// is still running, its fade-out and the pause before it included.
/// </summary>
public sealed class ButtonFloatingText : MonoBehaviour
{
    public float slideOutYPosition;

    public float slideOutDuration = 0.25f;

    public float fadeOutDuration = 0.5f;

    public float fadeOutDelay = 0.25f;

    private RectTransform? rectTransform;
    private Label? text;
    private float rectHeightOnStart;
    private Color textColorOnStart;
    private Color transparentTextColor;
    private Tween? showAnimation;
    private Action? _fadeOut;

    public void Show()
    {
        if (showAnimation is { IsActive: true } || rectTransform is null || text is null)
        {
            return;
        }

        ResetToDefault();
        text.DOColor(textColorOnStart, slideOutDuration);
        showAnimation = rectTransform.DOAnchorPosY(slideOutYPosition, slideOutDuration).OnComplete(_fadeOut ??= FadeOut);
    }

    protected override void Awake()
    {
        rectTransform = Transform as RectTransform;
        text = GetComponent<Label>();
        if (rectTransform is null || text is null)
        {
            return;
        }

        rectHeightOnStart = rectTransform.Rect.Height;
        textColorOnStart = text.Color;
        transparentTextColor = textColorOnStart with { A = 0f };
        ResetToDefault();
    }

    private void FadeOut()
    {
        if (text is not null)
        {
            showAnimation = text.DOColor(transparentTextColor, fadeOutDuration).SetDelay(fadeOutDelay);
        }
    }

    // Below its place by its own height, and invisible.
    private void ResetToDefault()
    {
        rectTransform!.AnchoredPosition = rectTransform.AnchoredPosition with { Y = -rectHeightOnStart };
        text!.Color = transparentTextColor;
    }
}
