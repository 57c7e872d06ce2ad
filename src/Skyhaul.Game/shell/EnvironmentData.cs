namespace Skyhaul.Game.Shell;

/// <summary>A designer record naming one environment and the address of its template.</summary>
public sealed class EnvironmentData
{
    public EnvironmentData(string name, string environmentTemplate)
    {
        Name = name ?? string.Empty;
        this.environmentTemplate = environmentTemplate ?? string.Empty;
    }

    /// <summary>The record's name; the environment object made from it carries the same name.</summary>
    public string Name { get; }

    /// <summary>Address of a template of <see cref="Skyhaul.Platform.Scenes.GameObject"/>; empty when unset.</summary>
    public string environmentTemplate;

    public override string ToString() => "Environment " + Name;
}
