using System.Reflection;

namespace Skyhaul.Platform.Scenes;

/// <summary>Which per-frame callbacks a behaviour type overrides (found once per type and host, see <see cref="TypeFacts"/>).</summary>
internal sealed class BehaviourCallbacks
{
    internal BehaviourCallbacks(Type type)
    {
        HasStart = Overrides(type, "Start");
        HasUpdate = Overrides(type, "Update");
        HasLateUpdate = Overrides(type, "LateUpdate");
    }

    public bool HasStart { get; }

    public bool HasUpdate { get; }

    public bool HasLateUpdate { get; }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
            Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(MonoBehaviour);
    }
}
