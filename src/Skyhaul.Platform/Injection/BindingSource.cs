namespace Skyhaul.Platform.Injection;

/// <summary>Where a binding's instance comes from.</summary>
internal enum BindingSource
{
    New,
    Instance,
    ComponentInNewTemplate,
    ComponentInHierarchy,
}
