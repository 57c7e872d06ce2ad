using System.Numerics;
using Skyhaul.Game.Utils;
using Skyhaul.Platform;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Content;

/// <summary>A glowing gem that spins and breathes, to draw the eye to gates and the selling point.</summary>
internal static class Glows
{
    public static GlowAnimator Gem(Transform parent, Vector3 localPosition, float size, string color)
    {
        var holder = SceneBuild.Child("glow", parent, localPosition);
        var gem = SceneBuild.Solid("gem", holder.Transform, PrimitiveShape.Cube, Vector3.Zero, new Vector3(size), color);
        gem.Transform.LocalRotation = Mathf.Euler(45f, 0f, 45f);
        var glow = holder.AddComponent<GlowAnimator>();
        glow.rotationSpeed = new Vector3(0f, 1.5f, 0f);
        glow.minScale = new Vector3(0.85f);
        glow.maxScale = new Vector3(1.2f);
        glow.scaleSpeed = 0.6f;
        return glow;
    }
}
