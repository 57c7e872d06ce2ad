using Mesh = Skyhaul.Platform.Rendering.Mesh;

namespace Skyhaul.Desktop.Rendering;

/// <summary>
/// GPU copies of run-time meshes, uploaded again when a mesh changes (its indices only when its triangles did) and
/// freed once it goes unused.
/// </summary>
internal sealed class RuntimeMeshCache : IDisposable
{
    // Long enough that a mesh hidden for a moment keeps its buffers.
    private const int KeepUnusedFrames = 300;

    private readonly Dictionary<Mesh, GpuMesh> _meshes = new();
    private readonly List<Mesh> _stale = new();
    private int _frame;

    /// <summary>The mesh's GPU copy for this frame, or null when it has nothing to draw.</summary>
    public GpuMesh? Get(Mesh mesh)
    {
        if (!_meshes.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh();
            _meshes.Add(mesh, gpu);
        }

        gpu.LastUsedFrame = _frame;
        if (!gpu.State.IsCurrent(mesh))
        {
            gpu.Upload(mesh);
        }

        return gpu.IsDrawable ? gpu : null;
    }

    /// <summary>Ends a frame: frees the copies of meshes that have not been drawn for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        foreach (var (mesh, gpu) in _meshes)
        {
            if (_frame - gpu.LastUsedFrame > KeepUnusedFrames)
            {
                _stale.Add(mesh);
            }
        }

        foreach (var mesh in _stale)
        {
            _meshes[mesh].Dispose();
            _meshes.Remove(mesh);
        }

        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in _meshes.Values)
        {
            gpu.Dispose();
        }

        _meshes.Clear();
    }
}
