namespace Skyhaul.Platform.Rendering;

/// <summary>What a host has to draw (its <see cref="GameHost.RenderWorld"/>): its enabled mesh renderers, lines and particle systems, in enable order.</summary>
public sealed class RenderWorld
{
    private readonly List<MeshRenderer> _meshes = new(64);
    private readonly List<LineRenderer> _lines = new(16);
    private readonly List<ParticleSystem> _particles = new(16);

    internal RenderWorld()
    {
    }

    public IReadOnlyList<MeshRenderer> MeshRenderers => _meshes;

    public IReadOnlyList<LineRenderer> LineRenderers => _lines;

    public IReadOnlyList<ParticleSystem> ParticleSystems => _particles;

    internal void Add(MeshRenderer renderer) => _meshes.Add(renderer);

    internal void Remove(MeshRenderer renderer) => _meshes.Remove(renderer);

    internal void Add(LineRenderer line) => _lines.Add(line);

    internal void Remove(LineRenderer line) => _lines.Remove(line);

    internal void Add(ParticleSystem system) => _particles.Add(system);

    internal void Remove(ParticleSystem system) => _particles.Remove(system);
}
