using System.Numerics;
using Raylib_cs;
using Skyhaul.Platform;
using Skyhaul.Platform.Rendering;
using Camera = Skyhaul.Platform.Cameras.Camera;

namespace Skyhaul.Desktop.Rendering;

/// <summary>
/// Draws the 3D world of a host from the rendering camera: solid meshes, then see-through ones from far to near,
/// then lines and particles. Nothing is drawn while there is no camera.
/// </summary>
internal sealed class SceneRenderer
{
    private readonly List<MeshRenderer> _transparent = new(32);
    private readonly RibbonDrawer _ribbons = new();
    private readonly DistanceOrder _farToNear = new();
    private LitShader? _shader;
    private PrimitiveMeshes? _primitives;
    private RuntimeMeshCache? _runtimeMeshes;

    /// <summary>The name of the level's ground object: all a bare frame draws.</summary>
    public const string GroundName = "Ground";

    /// <summary>Draw only the ground (the baseline the render path is measured against).</summary>
    public bool BareFrame { get; set; }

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
        Rlgl.SetClipPlanes(camera.Near, camera.Far);
        Raylib.BeginMode3D(RaylibSpace.Camera(camera));

        _transparent.Clear();
        var meshes = world.MeshRenderers;
        for (var i = 0; i < meshes.Count; i++)
        {
            if (BareFrame && meshes[i].GameObject.Name != GroundName)
            {
                continue;
            }

            if (meshes[i].Material.IsTransparent)
            {
                _transparent.Add(meshes[i]);
            }
            else
            {
                DrawMesh(meshes[i]);
            }
        }

        // See-through things neither hide what is behind them nor each other.
        Rlgl.DisableDepthMask();
        _farToNear.Eye = eye;
        _transparent.Sort(_farToNear);
        foreach (var renderer in _transparent)
        {
            DrawMesh(renderer);
        }

        Rlgl.DisableBackfaceCulling();
        var lines = BareFrame ? Array.Empty<LineRenderer>() : world.LineRenderers;
        for (var i = 0; i < lines.Count; i++)
        {
            _ribbons.Draw(lines[i], eye);
        }

        var systems = BareFrame ? Array.Empty<ParticleSystem>() : world.ParticleSystems;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        for (var i = 0; i < systems.Count; i++)
        {
            ParticleDrawer.Draw(systems[i], right, up);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        _transparent.Clear();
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

    private void DrawMesh(MeshRenderer renderer)
    {
        var localToWorld = renderer.Transform.LocalToWorldMatrix;
        var color = renderer.Material.Color;
        if (renderer.Mesh is { } mesh)
        {
            if (_runtimeMeshes!.Get(mesh) is { } gpu)
            {
                _shader!.Draw(gpu.Mesh, color, RaylibSpace.Model(localToWorld));
            }

            return;
        }

        var shape = _primitives!.For(renderer.Shape, out var offset);
        _shader!.Draw(shape, color, RaylibSpace.Model(offset, localToWorld));
        if (renderer.Shape == PrimitiveShape.Capsule)
        {
            _shader.Draw(_primitives.Sphere, color, RaylibSpace.Model(PrimitiveMeshes.CapTop, localToWorld));
            _shader.Draw(_primitives.Sphere, color, RaylibSpace.Model(PrimitiveMeshes.HalfDown, localToWorld));
        }
    }

    private sealed class DistanceOrder : IComparer<MeshRenderer>
    {
        public Vector3 Eye { get; set; }

        public int Compare(MeshRenderer? x, MeshRenderer? y) =>
            Vector3.DistanceSquared(Eye, y!.Transform.Position).CompareTo(Vector3.DistanceSquared(Eye, x!.Transform.Position));
    }
}
