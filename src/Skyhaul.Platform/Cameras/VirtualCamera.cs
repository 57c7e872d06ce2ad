using System.Numerics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Cameras;

/// <summary>
/// A camera shot that the brain may make live: the enabled one of highest <see cref="Priority"/> wins. Its body
/// places it relative to <see cref="Follow"/>, then it turns to <see cref="LookAt"/>; without either it stays
/// where its transform is.
/// </summary>
public sealed class VirtualCamera : MonoBehaviour
{
    public int Priority { get; set; } = 10;

    public Transform? Follow { get; set; }

    public Transform? LookAt { get; set; }

    /// <summary>The body stage; null keeps the camera at its own transform.</summary>
    public CameraBody? Body { get; set; }

    /// <summary>Vertical field of view of the lens, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>The pose worked out at the last camera update.</summary>
    public CameraPose State { get; private set; }

    /// <summary>Whether the brain shows this camera (alone or as the target of a blend).</summary>
    public bool IsLive { get; internal set; }

    internal long EnableStamp { get; private set; }

    /// <summary>Moves the camera for this frame: body first, then aim; the transform follows the result.</summary>
    internal void UpdateState(float deltaTime)
    {
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        if (Body is not null && Follow.Exists())
        {
            var radius = FollowedGroup(Follow!) is { } group ? group.BoundingRadius : 0f;
            position = Body.PlaceCamera(TrackedPoint(Follow!), rotation, FieldOfView, radius, deltaTime);
        }

        if (LookAt.Exists())
        {
            var toTarget = TrackedPoint(LookAt!) - position;
            if (toTarget.LengthSquared() > 1e-10f)
            {
                rotation = Mathf.LookRotation(toTarget, Vector3.UnitY);
            }
        }

        Transform.SetPositionAndRotation(position, rotation);
        State = new CameraPose(position, rotation, FieldOfView);
    }

    protected override void OnEnable()
    {
        var registry = GameObject.Host.Cameras;
        EnableStamp = registry.NextEnableStamp();
        Body?.ResetDamping();
        registry.VirtualCameras.Add(this);
    }

    protected override void OnDisable()
    {
        IsLive = false;
        GameObject.Host.Cameras.VirtualCameras.Remove(this);
    }

    private static TargetGroup? FollowedGroup(Transform target) => target.GetComponent<TargetGroup>();

    private static Vector3 TrackedPoint(Transform target) =>
        FollowedGroup(target) is { } group ? group.Position : target.Position;
}
