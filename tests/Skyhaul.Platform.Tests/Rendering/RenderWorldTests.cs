/*
 * Checks that an object's drawables and camera stay tied to the host they were made in. The test
 * registers them with the first host, makes a second one, then hides the object and looks at the
 * first host's world and cameras.
 */
using Skyhaul.Platform.Cameras;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Tests.Rendering;

/// <summary>Each host draws what its own objects show, whichever host was made last on the thread.</summary>
public sealed class RenderWorldTests : IDisposable
{
    private readonly GameHost _first = new();
    private GameHost? _second;

    public void Dispose()
    {
        // The second host is still null if the test failed before making it.
        _second?.Dispose();
        _first.Dispose();
    }

    [Fact]
    public void Hiding_an_object_takes_its_drawables_out_of_its_own_hosts_world_after_another_host_was_made()
    {
        var go = new GameObject("drawn");
        var mesh = go.AddComponent<MeshRenderer>();
        var line = go.AddComponent<LineRenderer>();
        var particles = go.AddComponent<ParticleSystem>();
        var camera = go.AddComponent<Camera>();
        var world = _first.RenderWorld;
        Assert.Contains(mesh, world.MeshRenderers);
        Assert.Same(camera, _first.Cameras.Main);

        // From here on the newer host is the current one, so a removal that went through the
        // current host would miss the first world.
        _second = new GameHost();
        go.SetActive(false);

        Assert.DoesNotContain(mesh, world.MeshRenderers);
        Assert.DoesNotContain(line, world.LineRenderers);
        Assert.DoesNotContain(particles, world.ParticleSystems);
        Assert.Null(_first.Cameras.Main);
    }
}
