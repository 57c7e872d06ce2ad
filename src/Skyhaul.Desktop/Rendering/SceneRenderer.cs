using Raylib_cs;
using Skyhaul.Platform;
using Skyhaul.Platform.Rendering;
using Camera = Skyhaul.Platform.Cameras.Camera;

namespace Skyhaul.Desktop.Rendering;

/// <summary>
/// Draws the 3D world of a host from the rendering camera: what the camera sees of the solid meshes, then of the
/// see-through ones from far to near (<see cref="RenderQueue"/>), then lines and particles. Nothing is drawn while
/// there is no camera.
/// </summary>
internal sealed class SceneRenderer
{
    /// <summary>The name of the level's ground object: all a bare frame draws.</summary>
    public const string GroundName = "Ground";

    private readonly RenderQueue _queue = new();
    private readonly RibbonDrawer _ribbons = new();
    private LitShader? _shader;
    private PrimitiveMeshes? _primitives;
    private RuntimeMeshCache? _runtimeMeshes;
    private float _halfHeight;

    /// <summary>Draw only the ground (the baseline the render path is measured against).</summary>
    public bool BareFrame
    {
        get => _queue.Filter is not null;
        set => _queue.Filter = value ? static r => r.GameObject.Name == GroundName : null;
    }

    public void Load()
    {
        _shader = new LitShader();
        _primitives = new PrimitiveMeshes();
        _runtimeMeshes = new RuntimeMeshCache();
    }

    /// <summary>Draws inside BeginDrawing/EndDrawing, before the UI.</summary>
    public void Draw(GameHost host)
    {
        var camera = Camera.Main;
        if (camera is null || _shader is null)
        {
            return;
        }

        var world = host.RenderWorld;
        var eye = camera.Transform.Position;
        var height = Raylib.GetScreenHeight();
        _halfHeight = height * 0.5f;
        _queue.Build(world, camera, height > 0 ? Raylib.GetScreenWidth() / (float)height : 1f);
        Rlgl.SetClipPlanes(camera.Near, camera.Far);
        Raylib.BeginMode3D(RaylibSpace.Camera(camera));

        // Run-time meshes changed since the last frame are uploaded before the pass binds its shader.
        Upload(_queue.Solid);
        Upload(_queue.SeeThrough);
        Upload(_queue.InFront);
        Upload(_queue.InFrontSeeThrough);

        _shader.Begin();
        DrawAll(_queue.Solid);

        // See-through things neither hide what is behind them nor each other.
        Rlgl.DisableDepthMask();
        DrawAll(_queue.SeeThrough);
        Rlgl.EnableDepthMask();
        DrawAll(_queue.InFront);
        Rlgl.DisableDepthMask();
        DrawAll(_queue.InFrontSeeThrough);
        LitShader.End();

        if (!BareFrame)
        {
            Rlgl.DisableBackfaceCulling();
            var lines = world.LineRenderers;
            for (var i = 0; i < lines.Count; i++)
            {
                _ribbons.Draw(lines[i], eye);
            }

            var systems = world.ParticleSystems;
            var right = camera.Transform.Right;
            var up = camera.Transform.Up;
            for (var i = 0; i < systems.Count; i++)
            {
                ParticleDrawer.Draw(systems[i], right, up);
            }

            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
        }

        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        _runtimeMeshes!.EndFrame();
    }

    public void Unload()
    {
        _runtimeMeshes?.Dispose();
        _primitives?.Dispose();
        _shader?.Dispose();
        _runtimeMeshes = null;
        _primitives = null;
        _shader = null;
    }

    private void Upload(IReadOnlyList<RenderItem> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Renderer.Mesh is { } mesh)
            {
                _runtimeMeshes!.Get(mesh);
            }
        }
    }

    private void DrawAll(IReadOnlyList<RenderItem> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            DrawMesh(items[i]);
        }
    }

    private void DrawMesh(in RenderItem item)
    {
        var renderer = item.Renderer;
        var localToWorld = item.LocalToWorld;
        var color = renderer.Material.Color;
        if (renderer.Mesh is { } mesh)
        {
            if (_runtimeMeshes!.Get(mesh) is { } gpu)
            {
                _shader!.DrawInPass(gpu.Mesh, color, RaylibSpace.Model(localToWorld), renderer.DrawInFront);
            }

            return;
        }

        var shape = _primitives!.For(renderer.Shape, item.ViewShare * _halfHeight, out var offset);
        var inFront = renderer.DrawInFront;
        _shader!.DrawInPass(shape, color, RaylibSpace.Model(offset, localToWorld), inFront);
        if (renderer.Shape == PrimitiveShape.Capsule)
        {
            _shader.DrawInPass(_primitives.Sphere, color, RaylibSpace.Model(PrimitiveMeshes.CapTop, localToWorld), inFront);
            _shader.DrawInPass(_primitives.Sphere, color, RaylibSpace.Model(PrimitiveMeshes.HalfDown, localToWorld), inFront);
        }
    }
}
