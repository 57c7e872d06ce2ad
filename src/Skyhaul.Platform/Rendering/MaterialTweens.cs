using System.Numerics;
using Skyhaul.Platform.Tweening;

namespace Skyhaul.Platform.Rendering;

/// <summary>Tweens of a material's colour; the material is the tween's target.</summary>
public static class MaterialTweens
{
    public static Tween DOColor(this Material material, Color endColor, float duration) =>
        Tweens.To(material, () => (Vector4)material.Color, v => material.Color = v, endColor, duration);

    /// <summary>Tweens only the alpha, so a colour tween can run alongside.</summary>
    public static Tween DOFade(this Material material, float endAlpha, float duration) =>
        Tweens.To(material, () => material.Color.A, a => material.Color = material.Color with { A = a }, endAlpha, duration);
}
