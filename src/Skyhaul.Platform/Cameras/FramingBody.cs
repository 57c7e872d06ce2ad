using System.Numerics;

namespace Skyhaul.Platform.Cameras;

/// <summary>
/// Keeps the camera <see cref="CameraDistance"/> behind its follow point along its own forward axis, so a fixed
/// pitch looks down at the target from that distance. A followed group pushes the camera back far enough to fit.
/// </summary>
public sealed class FramingBody : CameraBody
{
    private Vector3 _placed;
    private bool _hasPlaced;

    /// <summary>Distance from the follow point to the camera, along the camera's forward axis.</summary>
    public float CameraDistance { get; set; } = 10f;

    /// <summary>Added to the follow point, in world space, before the camera backs away from it.</summary>
    public Vector3 FollowOffset { get; set; }

    /// <summary>Seconds the camera takes to catch up roughly two thirds of the way; 0 follows at once.</summary>
    public float Damping { get; set; }

    /// <summary>How much of the screen height a followed group's bounding sphere fills.</summary>
    public float GroupFramingSize { get; set; } = 0.8f;

    public override Vector3 PlaceCamera(Vector3 followPoint, Quaternion rotation, float fieldOfView, float followRadius,
        float deltaTime)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var wanted = followPoint + FollowOffset - forward * DistanceFor(fieldOfView, followRadius);
        if (!_hasPlaced || Damping <= 0f)
        {
            _placed = wanted;
            _hasPlaced = true;
            return wanted;
        }

        var share = 1f - MathF.Exp(-MathF.Max(0f, deltaTime) / Damping);
        _placed = Vector3.Lerp(_placed, wanted, share);
        return _placed;
    }

    public override void ResetDamping() => _hasPlaced = false;

    private float DistanceFor(float fieldOfView, float radius)
    {
        if (radius <= 0f || GroupFramingSize <= 0f)
        {
            return CameraDistance;
        }

        var halfAngle = Mathf.Clamp(fieldOfView, 1f, 179f) * 0.5f * Mathf.Deg2Rad;
        var fit = radius / (MathF.Tan(halfAngle) * GroupFramingSize);
        return MathF.Max(CameraDistance, fit);
    }
}
