/*
 * Builds a RenderQueue from small scenes and checks which renderers land in Solid or SeeThrough,
 * in what order, and how many are counted as Culled. The constructor sets up the camera with a 60
 * degree field of view and a far plane at 100, and the tests pass an aspect of 16:9 to Build.
 * Tests place objects, mostly through Shape, call Build, then read the lists through Contains or
 * Renderers. Objects are created without naming a host, so the host has to exist before the first
 * of them.
 */
using System.Numerics;
using Skyhaul.Platform.Cameras;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Tests.Rendering;

/// <summary>What the window draws of the 3D world, and in which order, from a camera at the origin looking along +z.</summary>
public sealed class RenderQueueTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host is already there when the
    /// constructor creates the camera's GameObject.
    /// </summary>
    private readonly GameHost _host = new();
    private readonly RenderQueue _queue = new();
    private readonly Camera _camera;

    public RenderQueueTests()
    {
        _camera = new GameObject("camera").AddComponent<Camera>();
        _camera.FieldOfView = 60f;
        _camera.Far = 100f;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// At depth 10 half the view height is 10 * tan(30°) = 5.77 and half the width is 5.77 * 16 / 9
    /// = 10.26. A unit cube reaches 0.5 to either side, so at x = 10.6 its inner side is at 10.1,
    /// and at y = 6.2 its lower side is at 5.7, both still in view.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]      // straight ahead
    [InlineData(0f, 0f, -10f, false)]    // behind
    [InlineData(30f, 0f, 10f, false)]    // far off to the right
    [InlineData(0f, 30f, 10f, false)]    // far above
    [InlineData(0f, 0f, 150f, false)]    // past the far plane
    [InlineData(10.6f, 0f, 10f, true)]   // its centre is out of view (x > 10.26), its side is not
    [InlineData(0f, 6.2f, 10f, true)]    // the same across the top (y > 5.77)
    public void Only_what_can_be_in_view_is_drawn(float x, float y, float z, bool drawn)
    {
        var renderer = Shape("cube", new Vector3(x, y, z), Vector3.One, PrimitiveShape.Cube);

        _queue.Build(_host.RenderWorld, _camera, 16f / 9f);

        Assert.Equal(drawn, Contains(_queue.Solid, renderer));
        Assert.Equal(drawn ? 0 : 1, _queue.Culled);
    }

    [Fact]
    public void A_big_object_whose_centre_is_behind_the_eye_is_drawn_when_it_reaches_into_view()
    {
        // The box runs from z = -140 to z = 60 with its top at y = -1.5, so a test of the centre
        // alone would wrongly drop it.
        var ground = Shape("ground", new Vector3(0f, -2f, -40f), new Vector3(200f, 1f, 200f), PrimitiveShape.Cube);

        _queue.Build(_host.RenderWorld, _camera, 16f / 9f);

        Assert.True(Contains(_queue.Solid, ground));
    }

    [Fact]
    public void A_run_time_mesh_is_culled_by_its_own_bounds_wherever_its_object_stands()
    {
        // A mesh made in world space on an object at the origin: the object's position says nothing of where it is.
        var renderer = new GameObject("tube").AddComponent<MeshRenderer>();
        var mesh = new Mesh();
        // At depth 11 the view ends near x = 11.3, so vertices at x = 40 to 41 are well outside
        // although the object itself stands at the origin.
        mesh.SetVertices(new[] { new Vector3(40f, 0f, 10f), new Vector3(41f, 1f, 11f), new Vector3(40f, 1f, 10f) });
        mesh.SetTriangles(new[] { 0, 1, 2 });
        renderer.Mesh = mesh;

        _queue.Build(_host.RenderWorld, _camera, 16f / 9f);
        Assert.Equal(1, _queue.Culled);

        // The same mesh gets new vertices without being assigned to the renderer again, so the
        // next Build must pick up the changed bounds.
        mesh.SetVertices(new[] { new Vector3(0f, 0f, 10f), new Vector3(1f, 1f, 11f), new Vector3(0f, 1f, 10f) });
        _queue.Build(_host.RenderWorld, _camera, 16f / 9f);
        Assert.True(Contains(_queue.Solid, renderer));
    }

    [Fact]
    public void See_through_things_are_drawn_far_to_near_by_where_their_bounds_are()
    {
        // Creation order is near, far, middle, so the expected order can come from sorting alone.
        // The solid cube at depth 20 lies between far and middle, yet belongs in the other list.
        var near = Shape("near", new Vector3(0f, 0f, 5f), Vector3.One, PrimitiveShape.Sphere, alpha: 0.5f);
        var far = Shape("far", new Vector3(0f, 0f, 30f), Vector3.One, PrimitiveShape.Sphere, alpha: 0.5f);
        var middle = Shape("middle", new Vector3(1f, 0f, 15f), Vector3.One, PrimitiveShape.Sphere, alpha: 0.5f);
        var solid = Shape("solid", new Vector3(0f, 0f, 20f), Vector3.One, PrimitiveShape.Cube);

        _queue.Build(_host.RenderWorld, _camera, 16f / 9f);

        Assert.Equal(new[] { far, middle, near }, Renderers(_queue.SeeThrough));
        Assert.Equal(new[] { solid }, Renderers(_queue.Solid));
    }

    [Fact]
    public void Solid_things_are_drawn_near_to_far_and_the_big_ground_last()
    {
        // The ground's centre is at depth 10, between near at 5 and far at 30, so sorting by
        // centre alone would put it second instead of last.
        var ground = Shape("ground", new Vector3(0f, -1f, 10f), new Vector3(300f, 1f, 300f), PrimitiveShape.Cube);
        var far = Shape("far", new Vector3(0f, 0f, 30f), Vector3.One, PrimitiveShape.Cube);
        var near = Shape("near", new Vector3(0f, 0f, 5f), Vector3.One, PrimitiveShape.Cube);

        _queue.Build(_host.RenderWorld, _camera, 16f / 9f);

        Assert.Equal(new[] { near, far, ground }, Renderers(_queue.Solid));
    }

    [Fact]
    public void Each_item_carries_the_world_matrix_of_its_object_as_it_is_now()
    {
        var parent = new GameObject("parent").Transform;
        var renderer = Shape("child", new Vector3(0f, 0f, 1f), Vector3.One, PrimitiveShape.Cube);
        renderer.Transform.SetParent(parent, worldPositionStays: false);
        // This first Build sees the child at z = 1. A matrix kept from it would fail the check
        // below, which expects 9 + 1 = 10.
        _queue.Build(_host.RenderWorld, _camera, 16f / 9f);

        parent.Position = new Vector3(0f, 0f, 9f);
        _queue.Build(_host.RenderWorld, _camera, 16f / 9f);

        Assert.Equal(new Vector3(0f, 0f, 10f), _queue.Solid[0].LocalToWorld.Translation);
    }

    /// <summary>
    /// The alpha picks the list: the tests expect the default of 1 in Solid and 0.5 in SeeThrough.
    /// </summary>
    private static MeshRenderer Shape(string name, Vector3 position, Vector3 scale, PrimitiveShape shape, float alpha = 1f)
    {
        var renderer = new GameObject(name).AddComponent<MeshRenderer>();
        renderer.Transform.Position = position;
        renderer.Transform.LocalScale = scale;
        renderer.Shape = shape;
        renderer.Material = new Material(Color.White.WithAlpha(alpha));
        return renderer;
    }

    private static bool Contains(IReadOnlyList<RenderItem> items, MeshRenderer renderer)
    {
        foreach (var item in items)
        {
            if (item.Renderer == renderer)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Keeps the queue's order, so comparing the array checks order and count together.
    /// </summary>
    private static MeshRenderer[] Renderers(IReadOnlyList<RenderItem> items)
    {
        var result = new MeshRenderer[items.Count];
        for (var i = 0; i < items.Count; i++)
        {
            result[i] = items[i].Renderer;
        }

        return result;
    }
}
