using System.Numerics;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Tweening;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Shell;

/// <summary>
/// Shrinks a button's content while a pointer holds it down. A held pointer that slides off lets the content
/// grow back, sliding on again presses it, and releasing anywhere returns it to normal.
/// </summary>
public sealed class ButtonAnimationController : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public Transform? content;

    public float animationDuration = 0.15f;

    public Vector3 pressedScale = new(0.9f, 0.9f, 0.9f);

    public Vector3 normalScale = Vector3.One;

    private bool pressed;

    private Tween? pressedAnimation;

    public void OnPointerDown(PointerEventData eventData)
    {
        pressed = true;
        SetPressedAnimation(true);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        pressed = false;
        SetPressedAnimation(false);
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (pressed)
        {
            SetPressedAnimation(true);
        }
    }

    public void OnPointerExit(PointerEventData eventData) => SetPressedAnimation(false);

    // The tween before is stopped where it stands, so the new one starts from the scale reached.
    private void SetPressedAnimation(bool value)
    {
        if (pressedAnimation is { IsActive: true })
        {
            pressedAnimation.Kill();
        }

        if (content is null)
        {
            return;
        }

        pressedAnimation = content.DOScale(value ? pressedScale : normalScale, animationDuration);
    }
}
