namespace Skyhaul.Platform.Rendering;

/// <summary>How a surface looks: its colour; an alpha below one draws it see-through, after the solid ones.</summary>
public sealed class Material
{
    public Material()
        : this(Color.White)
    {
    }

    public Material(Color color) => Color = color;

    public string Name { get; set; } = "Material";

    public Color Color { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public bool IsTransparent => Color.A < 0.999f;
}
