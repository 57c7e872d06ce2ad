using System.Numerics;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Tweening;

namespace Skyhaul.Game.Shell;

/// <summary>Scales a transform: to the start scale when created, to the end scale on <see cref="Play"/>.</summary>
public sealed class UIScale : MonoBehaviour, IUIAnimator
{
    public Transform? content;

    /// <summary>Scale this component's own transform instead of <see cref="content"/>.</summary>
    public bool useThisTransform;

    public Vector3 scaleFrom = Vector3.Zero;

    public Vector3 scaleTo = Vector3.One;

    public Ease ease = Ease.OutBack;

    public float duration = 0.35f;

    /// <summary>From wherever the scale stands; a running scale tween is left to run alongside.</summary>
    public void Play() => content?.DOScale(scaleTo, duration).SetEase(ease);

    protected override void Awake()
    {
        if (useThisTransform)
        {
            content = Transform;
        }

        ResetToDefault();
    }

    private void ResetToDefault()
    {
        if (content is not null)
        {
            content.LocalScale = scaleFrom;
        }
    }
}
