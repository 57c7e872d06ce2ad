using System.Numerics;
using Skyhaul.Platform.Cameras;

namespace Skyhaul.Platform.Rendering;

/// <summary>
/// The mesh renderers a camera sees this frame, in the order to draw them: the solid ones nearest first (what is
/// behind them then fails the depth test early), big ones such as the ground last; the see-through ones from far
/// to near, by the distance of their bounds' centre from the eye; last those drawn in front of the world
/// (<see cref="MeshRenderer.DrawInFront"/>), solid before see-through. Renderers wholly outside the view are left
/// out. Each world matrix is read once; nothing is allocated once the lists have grown.
/// </summary>
public sealed class RenderQueue
{
    private readonly List<RenderItem> _solid = new(256);
    private readonly List<RenderItem> _seeThrough = new(32);
    private readonly List<RenderItem> _inFront = new(16);
    private readonly List<RenderItem> _inFrontSeeThrough = new(4);
    // A cached delegate: sorting through an IComparer makes a new delegate from it at every call.
    private static readonly Comparison<RenderItem> Ascending = CompareKeys;

    public IReadOnlyList<RenderItem> Solid => _solid;

    public IReadOnlyList<RenderItem> SeeThrough => _seeThrough;

    /// <summary>Solid ones drawn in front of the rest, after it, nearest first.</summary>
    public IReadOnlyList<RenderItem> InFront => _inFront;

    /// <summary>See-through ones drawn in front of the rest, last of all, far to near.</summary>
    public IReadOnlyList<RenderItem> InFrontSeeThrough => _inFrontSeeThrough;

    /// <summary>Renderers left out of the last build as outside the view.</summary>
    public int Culled { get; private set; }

    /// <summary>When set, only the renderers it accepts are drawn (for measuring a part of the scene alone).</summary>
    public Predicate<MeshRenderer>? Filter { get; set; }

    /// <param name="aspect">The window's width over its height.</param>
    public void Build(RenderWorld world, Camera camera, float aspect)
    {
        _solid.Clear();
        _seeThrough.Clear();
        _inFront.Clear();
        _inFrontSeeThrough.Clear();
        Culled = 0;
        var frustum = new ViewFrustum(camera, aspect);
        var renderers = world.MeshRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (Filter is { } filter && !filter(renderer))
            {
                continue;
            }

            var matrix = renderer.Transform.LocalToWorldMatrix;
            var bounds = renderer.LocalBounds;
            var center = Vector3.Transform(bounds.Center, matrix);
            var radius = bounds.Extents.Length() * MaxScale(matrix);
            if (!frustum.Intersects(center, radius))
            {
                Culled++;
                continue;
            }

            var depth = frustum.DepthOf(center);
            var share = frustum.ViewShare(radius, depth);
            var seeThrough = renderer.Material.IsTransparent;

            // Far to near for see-through ones: the larger the distance, the earlier.
            var key = seeThrough ? -Vector3.DistanceSquared(center, frustum.Eye) : depth + radius;
            var list = renderer.DrawInFront ? (seeThrough ? _inFrontSeeThrough : _inFront) : seeThrough ? _seeThrough : _solid;
            list.Add(new RenderItem(renderer, matrix, key, i, share));
        }

        _solid.Sort(Ascending);
        _seeThrough.Sort(Ascending);
        _inFront.Sort(Ascending);
        _inFrontSeeThrough.Sort(Ascending);
    }

    private static float MaxScale(in Matrix4x4 m)
    {
        var x = m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13;
        var y = m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23;
        var z = m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33;
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    private static int CompareKeys(RenderItem a, RenderItem b)
    {
        var byKey = a.SortKey.CompareTo(b.SortKey);
        return byKey != 0 ? byKey : a.Order.CompareTo(b.Order);
    }
}
