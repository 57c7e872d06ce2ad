using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Assets;

/// <summary>
/// The content a host can load by address: scene builders and templates, plus the builder of the
/// project context. Content registers here once at start-up; the loader reads it.
/// </summary>
public sealed class AssetRegistry
{
    private readonly Dictionary<string, Action<Scene>> _scenes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _templates = new(StringComparer.Ordinal);

    /// <summary>Fills the project context (installers and its own objects) when the first scene loads.</summary>
    public Action<ProjectContext>? ProjectContextBuilder { get; private set; }

    /// <summary>
    /// Registers a scene: <paramref name="build"/> creates its objects (they join the scene being loaded),
    /// one of which may carry the <see cref="SceneContext"/> with its installers.
    /// </summary>
    public void RegisterScene(string address, Action<Scene> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        _scenes.Add(CheckNew(address, _scenes.ContainsKey(address)), build);
    }

    public void RegisterTemplate<T>(string address, Template<T> template)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(template);
        _templates.Add(CheckNew(address, _templates.ContainsKey(address)), template);
    }

    public void RegisterProjectContext(Action<ProjectContext> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        if (ProjectContextBuilder is not null)
        {
            throw new InvalidOperationException("The project context is already registered.");
        }

        ProjectContextBuilder = build;
    }

    public bool HasScene(string address) => _scenes.ContainsKey(address);

    public bool HasTemplate(string address) => _templates.ContainsKey(address);

    internal bool TryGetScene(string address, out Action<Scene> build) => _scenes.TryGetValue(address, out build!);

    /// <summary>Null when found; otherwise why not, for the log.</summary>
    internal string? TryGetTemplate<T>(string address, out Template<T>? template)
        where T : class
    {
        template = null;
        if (!_templates.TryGetValue(address, out var registered))
        {
            return "No template is registered at address \"" + address + "\".";
        }

        template = registered as Template<T>;
        return template is null
            ? "The template at address \"" + address + "\" is " + Describe(registered) + ", not a template of " + typeof(T).Name + "."
            : null;
    }

    private static string Describe(object template)
    {
        var type = template.GetType();
        return type.IsGenericType ? "a template of " + type.GetGenericArguments()[0].Name : type.Name;
    }

    private static string CheckNew(string address, bool taken)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            throw new ArgumentException("An address must not be empty.", nameof(address));
        }

        if (taken)
        {
            throw new ArgumentException("Address \"" + address + "\" is already registered.", nameof(address));
        }

        return address;
    }
}
