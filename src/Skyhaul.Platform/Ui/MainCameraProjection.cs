using System.Numerics;
using Skyhaul.Platform.Cameras;
using Skyhaul.Platform.Input;

namespace Skyhaul.Platform.Ui;

/// <summary>
/// Places world-space canvases through the host's rendering camera, at the input's window size. A layout pass
/// takes the camera's pose once (<see cref="BeginPass"/>) rather than composing it for each of its canvases; the
/// sums are the camera's own (<see cref="Camera.WorldToScreenPoint"/>), so the places are the same.
/// </summary>
internal sealed class MainCameraProjection : IScreenProjection
{
    private readonly InputSystem _input;
    private readonly CameraRegistry _cameras;
    private Camera? _camera;
    private Vector3 _eye;
    private Quaternion _toView;
    private float _tanHalf;
    private float _near;
    private Vector2 _window;

    public MainCameraProjection(InputSystem input, CameraRegistry cameras)
    {
        _input = input;
        _cameras = cameras;
    }

    /// <summary>Takes the camera's pose and the window for the pass about to run.</summary>
    public void BeginPass()
    {
        _camera = _cameras.Main;
        _window = _input.WindowSize;
        if (_camera is null)
        {
            return;
        }

        var t = _camera.Transform;
        _eye = t.Position;
        _toView = Quaternion.Inverse(t.Rotation);
        _tanHalf = MathF.Tan(_camera.FieldOfView * 0.5f * Mathf.Deg2Rad);
        _near = _camera.Near;
    }

    /// <summary>Ends the pass: a projection asked for outside one reads the camera afresh.</summary>
    public void EndPass() => _camera = null;

    public bool TryProject(Vector3 world, out Vector2 screen, out float pixelsPerUnit, out float depth)
    {
        if (_camera is null)
        {
            BeginPass();
            var projected = TryProjectInPass(world, out screen, out pixelsPerUnit, out depth);
            EndPass();
            return projected;
        }

        return TryProjectInPass(world, out screen, out pixelsPerUnit, out depth);
    }

    private bool TryProjectInPass(Vector3 world, out Vector2 screen, out float pixelsPerUnit, out float depth)
    {
        var window = _window;
        if (_camera is null || window.Y <= 0f)
        {
            screen = default;
            pixelsPerUnit = 0f;
            depth = 0f;
            return false;
        }

        var local = Vector3.Transform(world - _eye, _toView);
        depth = local.Z;
        if (MathF.Abs(depth) < 1e-6f)
        {
            screen = new Vector2(window.X * 0.5f, window.Y * 0.5f);
        }
        else
        {
            var half = _tanHalf * depth;
            var aspect = window.X / window.Y;
            var ndcX = local.X / (half * aspect);
            var ndcY = local.Y / half;
            screen = new Vector2((ndcX + 1f) * 0.5f * window.X, (1f - ndcY) * 0.5f * window.Y);
        }

        // A unit facing the camera at this depth covers this many pixels of the window's height.
        var halfHeight = _tanHalf * depth;
        pixelsPerUnit = halfHeight > 0f ? window.Y * 0.5f / halfHeight : 0f;
        return depth >= _near;
    }
}
