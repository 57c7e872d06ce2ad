using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Injection;

/// <summary>
/// Says where a binding's instance comes from and how long it lives. Without a From call the container
/// makes a new object through its constructor; without AsSingle every request gets a fresh one.
/// </summary>
public sealed class BindingBuilder<T>
    where T : class
{
    private readonly Binding _binding;

    internal BindingBuilder(Binding binding) => _binding = binding;

    /// <summary>Answers with this existing object. It is injected only when also queued for injection.</summary>
    public BindingBuilder<T> FromInstance(T instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        _binding.Source = BindingSource.Instance;
        _binding.Instance = instance;
        _binding.IsSingle = true;
        return this;
    }

    /// <summary>Makes the object through its public constructor with the most parameters, then runs its Construct.</summary>
    public BindingBuilder<T> FromNew()
    {
        _binding.Source = BindingSource.New;
        return this;
    }

    /// <summary>
    /// Builds a new copy of the template in the container's scene and answers with its
    /// <typeparamref name="T"/> component; every component of the copy is injected before it wakes.
    /// </summary>
    public BindingBuilder<T> FromComponentInNewPrefab<TTemplate>(Template<TTemplate> template)
        where TTemplate : class
    {
        ArgumentNullException.ThrowIfNull(template);
        _binding.Source = BindingSource.ComponentInNewTemplate;
        _binding.Template = template;
        _binding.TemplateName = template.Name;
        _binding.BuildTemplate = template.Build;
        return this;
    }

    /// <summary>Answers with the first <typeparamref name="T"/> found in the container's scene, inactive objects included.</summary>
    public BindingBuilder<T> FromComponentInHierarchy()
    {
        _binding.Source = BindingSource.ComponentInHierarchy;
        _binding.FindInScene = static scene => FindFirst(scene);
        return this;
    }

    /// <summary>One instance for the container's life, shared by every contract of the concrete type.</summary>
    public BindingBuilder<T> AsSingle()
    {
        _binding.IsSingle = true;
        return this;
    }

    /// <summary>Creates the instance when the container starts instead of on first use.</summary>
    public BindingBuilder<T> NonLazy()
    {
        _binding.IsNonLazy = true;
        return this;
    }

    private static T? FindFirst(Scene scene)
    {
        var found = new List<T>(1);
        scene.CollectComponents(found, includeInactive: true);
        return found.Count > 0 ? found[0] : null;
    }
}
