using System.Numerics;
using Skyhaul.Platform.Cameras;

namespace Skyhaul.Platform.Rendering;

/// <summary>What a camera sees: the eye, its axes and the slopes of the view's sides, for culling spheres.</summary>
public readonly struct ViewFrustum
{
    private readonly Vector3 _eye;
    private readonly Vector3 _right;
    private readonly Vector3 _up;
    private readonly Vector3 _forward;
    private readonly float _near;
    private readonly float _far;
    private readonly float _slopeX;
    private readonly float _slopeY;
    private readonly float _normX;
    private readonly float _normY;

    /// <param name="aspect">The window's width over its height.</param>
    public ViewFrustum(Camera camera, float aspect)
    {
        var t = camera.Transform;
        var rotation = t.Rotation;
        _eye = t.Position;
        _right = Vector3.Transform(Vector3.UnitX, rotation);
        _up = Vector3.Transform(Vector3.UnitY, rotation);
        _forward = Vector3.Transform(Vector3.UnitZ, rotation);
        _near = camera.Near;
        _far = camera.Far;
        _slopeY = MathF.Tan(camera.FieldOfView * 0.5f * Mathf.Deg2Rad);
        _slopeX = _slopeY * (aspect > 0f ? aspect : 1f);
        _normX = 1f / MathF.Sqrt(1f + _slopeX * _slopeX);
        _normY = 1f / MathF.Sqrt(1f + _slopeY * _slopeY);
    }

    public Vector3 Eye => _eye;

    /// <summary>Distance of a point along the view (negative behind the eye).</summary>
    public float DepthOf(Vector3 point) => Vector3.Dot(point - _eye, _forward);

    /// <summary>How much of half the view's height a sphere at that depth spans (infinite when it reaches the eye).</summary>
    public float ViewShare(float radius, float depth) => depth > radius ? radius / (depth * _slopeY) : float.PositiveInfinity;

    /// <summary>Whether any part of the sphere can be in view (a sphere near a corner may pass without being seen).</summary>
    public bool Intersects(Vector3 center, float radius)
    {
        var d = center - _eye;
        var z = Vector3.Dot(d, _forward);
        if (z + radius < _near || z - radius > _far)
        {
            return false;
        }

        // Distances to the four side planes, each through the eye.
        var x = Vector3.Dot(d, _right);
        var y = Vector3.Dot(d, _up);
        var sideX = (MathF.Abs(x) - z * _slopeX) * _normX;
        var sideY = (MathF.Abs(y) - z * _slopeY) * _normY;
        return sideX <= radius && sideY <= radius;
    }
}
