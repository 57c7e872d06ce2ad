using System.Numerics;
using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Utils;

/// <summary>Spins a glow or highlight object and makes its scale breathe between two sizes.</summary>
public sealed class GlowAnimator : MonoBehaviour
{
    private bool rotate = true;
    private Vector3 rotationSpeed = new(0f, 0f, 1f);
    private bool scale = true;
    private Vector3 minScale = Vector3.One;
    private Vector3 maxScale = Vector3.One;
    private float scaleSpeed = 0.1f;
    private float scaleInterpolationValue;
    private bool scaleIncreasing = true;
    private bool active;

    /// <summary>Whether the object spins.</summary>
    public bool Rotate
    {
        get => rotate;
        set => rotate = value;
    }

    /// <summary>Euler degrees added each frame, about the object's own axes; not scaled by frame time.</summary>
    public Vector3 RotationSpeed
    {
        get => rotationSpeed;
        set => rotationSpeed = value;
    }

    /// <summary>Whether the scale breathes.</summary>
    public bool Scale
    {
        get => scale;
        set => scale = value;
    }

    public Vector3 MinScale
    {
        get => minScale;
        set => minScale = value;
    }

    public Vector3 MaxScale
    {
        get => maxScale;
        set => maxScale = value;
    }

    /// <summary>How far per second the scale moves between the two ends (0.1 takes 10 s for one swing).</summary>
    public float ScaleSpeed
    {
        get => scaleSpeed;
        set => scaleSpeed = value;
    }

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
