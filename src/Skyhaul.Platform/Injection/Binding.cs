using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Injection;

/// <summary>One Bind call: the contracts it answers, the concrete type, where the instance comes from and its scope.</summary>
internal sealed class Binding
{
    public Binding(Type concrete, Type[] contracts, int order)
    {
        Concrete = concrete;
        Contracts = contracts;
        Order = order;
    }

    public Type Concrete { get; }

    public Type[] Contracts { get; }

    /// <summary>Position among the container's bindings; ticking and initialising follow it.</summary>
    public int Order { get; }

    public BindingSource Source { get; set; } = BindingSource.New;

    public object? Instance { get; set; }

    /// <summary>The template a copy is made of; singles made of the same template are shared.</summary>
    public object? Template { get; set; }

    public string? TemplateName { get; set; }

    /// <summary>Builds a new template copy and returns what the template returns.</summary>
    public Func<object>? BuildTemplate { get; set; }

    /// <summary>Finds the first component of the concrete type in a scene, inactive objects included.</summary>
    public Func<Scene, object?>? FindInScene { get; set; }

    public bool IsSingle { get; set; }

    public bool IsNonLazy { get; set; }

    public bool Answers(Type contract) => Array.IndexOf(Contracts, contract) >= 0;

    public string Describe() => Concrete.Name + " (" + Source + (IsSingle ? ", single)" : ")");
}
