using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Tweening;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Shell;

/// <summary>Fades its object's canvas group: to the start alpha when created, to the end alpha on <see cref="Play"/>.</summary>
public sealed class UIFade : MonoBehaviour, IUIAnimator
{
    public float fadeFrom;

    public float fadeTo = 1f;

    public Ease ease = Ease.OutBack;

    public float duration = 0.35f;

    private CanvasGroup? canvasGroup;

    /// <summary>From wherever the alpha stands; a running fade is left to run alongside.</summary>
    public void Play() => canvasGroup?.DOFade(fadeTo, duration).SetEase(ease);

    protected override void Awake()
    {
        canvasGroup = GetComponent<CanvasGroup>();
        ResetToDefault();
    }

    private void ResetToDefault()
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = fadeFrom;
        }
    }
}
