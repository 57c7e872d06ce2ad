namespace Skyhaul.Platform.Scenes;

/// <summary>
/// A recipe for a copy of a designed object: the build function creates the hierarchy and sets its
/// designer values, and returns the root object or one of its components. Creation callbacks run
/// only after the whole copy is built and placed under its parent.
/// </summary>
public sealed class Template<T>
    where T : class
{
    private readonly Func<T> _build;

    public Template(string name, Func<T> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal T Build() => _build();
    public override string ToString() => "Template " + Name;
}
