using System.Numerics;
using Skyhaul.Platform.Cameras;
using Skyhaul.Platform.Input;

namespace Skyhaul.Platform.Ui;

/// <summary>Places world-space canvases through the host's rendering camera, at the input's window size.</summary>
internal sealed class MainCameraProjection : IScreenProjection
{
    private readonly InputSystem _input;
    private readonly CameraRegistry _cameras;

    public MainCameraProjection(InputSystem input, CameraRegistry cameras)
    {
        _input = input;
        _cameras = cameras;
    }

    public bool TryProject(Vector3 world, out Vector2 screen, out float pixelsPerUnit, out float depth)
    {
        var camera = _cameras.Main;
        var window = _input.WindowSize;
        if (camera is null || window.Y <= 0f)
        {
            screen = default;
            pixelsPerUnit = 0f;
            depth = 0f;
            return false;
        }

        var point = camera.WorldToScreenPoint(world, window);
        screen = new Vector2(point.X, point.Y);
        depth = point.Z;
        // A unit facing the camera at this depth covers this many pixels of the window's height.
        var halfHeight = MathF.Tan(camera.FieldOfView * 0.5f * Mathf.Deg2Rad) * depth;
        pixelsPerUnit = halfHeight > 0f ? window.Y * 0.5f / halfHeight : 0f;
        return depth >= camera.Near;
    }
}
