using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform;

/// <summary>What reflection tells about the types one host runs, found once per type and kept with the host.</summary>
internal sealed class TypeFacts
{
    private readonly Dictionary<Type, InjectableType> _injectable = new();
    private readonly Dictionary<Type, BehaviourCallbacks> _callbacks = new();

    /// <summary>The constructor and Construct methods the container uses.</summary>
    public InjectableType Injectable(Type type)
    {
        if (!_injectable.TryGetValue(type, out var facts))
        {
            facts = new InjectableType(type);
            _injectable.Add(type, facts);
        }

        return facts;
    }

    /// <summary>Which per-frame callbacks a behaviour type overrides.</summary>
    public BehaviourCallbacks Callbacks(Type type)
    {
        if (!_callbacks.TryGetValue(type, out var facts))
        {
            facts = new BehaviourCallbacks(type);
            _callbacks.Add(type, facts);
        }

        return facts;
    }
}
