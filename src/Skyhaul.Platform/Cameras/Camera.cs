using System.Numerics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Cameras;

/// <summary>A camera that draws the world: its transform is the eye, looking along its forward axis.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 1000f;

    /// <summary>The rendering camera: the first enabled camera of the running host, or null.</summary>
    public static Camera? Main => GameHost.Current?.Cameras.Main;

    public Vector3 Forward => Transform.Forward;

    public CameraPose Pose => new(Transform.Position, Transform.Rotation, FieldOfView);

    /// <summary>
    /// A world point in window pixels for a window of <paramref name="screenSize"/>: x from the left, y from the top
    /// (as pointer positions), z the distance in front of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint, Vector2 screenSize)
    {
        var local = Vector3.Transform(worldPoint - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var depth = local.Z;
        if (MathF.Abs(depth) < 1e-6f || screenSize.Y <= 0f)
        {
            return new Vector3(screenSize.X * 0.5f, screenSize.Y * 0.5f, depth);
        }

        var halfHeight = MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad) * depth;
        var aspect = screenSize.X / screenSize.Y;
        var ndcX = local.X / (halfHeight * aspect);
        var ndcY = local.Y / halfHeight;
        return new Vector3((ndcX + 1f) * 0.5f * screenSize.X, (1f - ndcY) * 0.5f * screenSize.Y, depth);
    }

    internal override void OnBecameEnabled() => GameObject.Host.Cameras.Cameras.Add(this);

    internal override void OnBecameDisabled() => GameObject.Host.Cameras.Cameras.Remove(this);
}
