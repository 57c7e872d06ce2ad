using System.Numerics;
using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Utils;

/// <summary>Spins a glow or highlight object and makes its scale breathe between two sizes.</summary>
public sealed class GlowAnimator : MonoBehaviour
{
    // Designer values: set by the content builders.
    internal bool rotate = true;
    internal Vector3 rotationSpeed = new(0f, 0f, 1f); // degrees per frame, not per second
    internal bool scale = true;
    internal Vector3 minScale = Vector3.One;
    internal Vector3 maxScale = Vector3.One;
    internal float scaleSpeed = 0.1f;
    private float scaleInterpolationValue;
    private bool scaleIncreasing = true;
    private bool active;

    protected override void OnEnable() => active = true;

    protected override void OnDisable() => active = false;

    protected override void Update() => Step(Time.DeltaTime);

    private void Step(float deltaTime)
    {
        if (!active)
        {
            return;
        }

        if (rotate)
        {
            Transform.Rotate(rotationSpeed);
        }

        if (!scale)
        {
            return;
        }

        // Turn only once past an end, so the value overshoots by at most one step while the scale holds there.
        float value = scaleInterpolationValue;
        if (value > 1f)
        {
            scaleIncreasing = false;
        }
        else if (value < 0f)
        {
            scaleIncreasing = true;
        }

        value += scaleIncreasing ? deltaTime * scaleSpeed : -deltaTime * scaleSpeed;
        scaleInterpolationValue = value;
        Transform.LocalScale = minScale + (maxScale - minScale) * Mathf.Clamp01(value);
    }
}
