using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Cameras;

/// <summary>One member of a target group: a transform, how much it pulls the centre, and its size.</summary>
public sealed class TargetGroupMember
{
    public TargetGroupMember(Transform? target, float weight, float radius)
    {
        Target = target;
        Weight = weight;
        Radius = radius;
    }

    public Transform? Target { get; set; }

    public float Weight { get; set; }

    public float Radius { get; set; }

    public void Set(Transform? target, float weight, float radius)
    {
        Target = target;
        Weight = weight;
        Radius = radius;
    }
}
