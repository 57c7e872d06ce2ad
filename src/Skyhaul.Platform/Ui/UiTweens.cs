using System.Numerics;
using Skyhaul.Platform.Tweening;

namespace Skyhaul.Platform.Ui;

/// <summary>Tweens of UI values: fades, colours and anchored positions. The UI object is the tween's target.</summary>
public static class UiTweens
{
    public static Tween DOFade(this CanvasGroup group, float endAlpha, float duration) =>
        Tweens.To(group, () => group.Alpha, a => group.Alpha = a, endAlpha, duration);

    /// <summary>Tweens only the alpha of the graphic's colour, so a colour tween can run alongside.</summary>
    public static Tween DOFade(this Graphic graphic, float endAlpha, float duration) =>
        Tweens.To(graphic, () => graphic.Color.A, a => graphic.Color = graphic.Color with { A = a }, endAlpha, duration);

    public static Tween DOColor(this Graphic graphic, Color endColor, float duration) =>
        Tweens.To(graphic, () => (Vector4)graphic.Color, v => graphic.Color = v, endColor, duration);

    public static Tween DOAnchorPos(this RectTransform rect, Vector2 endValue, float duration) =>
        Tweens.To(rect, () => rect.AnchoredPosition, v => rect.AnchoredPosition = v, endValue, duration);

    /// <summary>One axis only, so that a tween of x can run alongside.</summary>
    public static Tween DOAnchorPosY(this RectTransform rect, float endValue, float duration) =>
        Tweens.To(rect, () => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, endValue, duration);
}
