using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Assets;

/// <summary>
/// Loads scenes and templates by address from the host's <see cref="AssetRegistry"/>. Requests end in the
/// frame's scene-loads phase, always on a later frame than the one that made them. A scene load replaces every loaded scene but the
/// persistent one, builds the new scene with its creation callbacks held back, runs its
/// <see cref="SceneContext"/>, lets it wake and makes it the active scene.
/// </summary>
public sealed class AssetLoader
{
    private readonly GameHost _host;
    private readonly List<AssetRequest> _pending = new();
    private readonly List<AssetRequest> _due = new();
    private readonly List<Scene> _replaced = new();

    internal AssetLoader(GameHost host) => _host = host;

    /// <summary>The loader of the host running on this thread (<see cref="GameHost.Assets"/>).</summary>
    public static AssetLoader Current => GameHost.Require().Assets;

    public AssetRegistry Registry { get; } = new();

    /// <summary>Requests not yet ended.</summary>
    public int PendingCount => _pending.Count + _due.Count;

    public SceneLoadRequest LoadSceneAsync(string address, int priority = 0) =>
        Enqueue(new SceneLoadRequest(address ?? "", priority, _host.Clock.FrameCount));

    public TemplateLoadRequest<T> LoadTemplateAsync<T>(string address)
        where T : class => Enqueue(new TemplateLoadRequest<T>(address ?? "", 0, _host.Clock.FrameCount));

    /// <summary>The scene-loads phase: runs the requests made before this frame, highest priority first, in request order otherwise.</summary>
    internal void RunDue()
    {
        var frame = _host.Clock.FrameCount;
        for (var i = 0; i < _pending.Count; i++)
        {
            var request = _pending[i];
            if (request.RequestedFrame >= frame)
            {
                continue;
            }

            // Stable insertion by priority: there are seldom more than one or two.
            var at = _due.Count;
            while (at > 0 && _due[at - 1].Priority < request.Priority)
            {
                at--;
            }

            _due.Insert(at, request);
            _pending.RemoveAt(i--);
        }

        // Handlers may ask for more loads; those join the pending list and run on a later frame.
        for (var i = 0; i < _due.Count; i++)
        {
            CallbackGuard.Run(_due[i], this, "Load", static (request, loader) => request.Execute(loader));
        }

        _due.Clear();
    }

    /// <summary>Builds the scene at <paramref name="address"/>; null on success, otherwise why it failed.</summary>
    internal string? LoadScene(string address, out Scene? loaded)
    {
        loaded = null;
        if (string.IsNullOrEmpty(address))
        {
            return "A scene was requested with an empty address.";
        }

        if (!Registry.TryGetScene(address, out var build))
        {
            return "No scene is registered at address \"" + address + "\".";
        }

        try
        {
            ProjectContext.Ensure(_host, Registry.ProjectContextBuilder);
        }
        catch (Exception e)
        {
            CallbackGuard.Report(e, "Project context");
            return "The project context could not be built, so scene \"" + address + "\" was not loaded.";
        }

        var scene = _host.CreateScene(address);
        _host.ActiveScene = scene;
        UnloadAllBut(scene);

        var scope = _host.BeginConstruction(scene);
        try
        {
            build(scene);
            RunSceneContext(scope);
        }
        catch (Exception e)
        {
            // Nothing half-built may wake: its services were never injected.
            _host.UnloadScene(scene);
            scope.Complete();
            CallbackGuard.Report(e, "Scene \"" + address + "\"");
            return "Scene \"" + address + "\" failed to build and was unloaded.";
        }

        scope.Complete();
        loaded = scene;
        return null;
    }

    private static void RunSceneContext(ConstructionScope scope)
    {
        SceneContext? context = null;
        foreach (var component in scope.Components)
        {
            if (component is not SceneContext found)
            {
                continue;
            }

            if (context is not null)
            {
                throw new InjectionException(scope.Target + " has more than one SceneContext; a scene has one container.");
            }

            context = found;
        }

        context?.Run(scope);
    }

    private T Enqueue<T>(T request)
        where T : AssetRequest
    {
        _pending.Add(request);
        return request;
    }

    private void UnloadAllBut(Scene kept)
    {
        var persistent = _host.PersistentScene;
        foreach (var scene in _host.Scenes)
        {
            if (scene != kept && scene != persistent)
            {
                _replaced.Add(scene);
            }
        }

        foreach (var scene in _replaced)
        {
            _host.UnloadScene(scene);
        }

        _replaced.Clear();
    }
}
