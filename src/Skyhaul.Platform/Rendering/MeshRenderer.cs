using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Rendering;

/// <summary>Draws a built-in shape, or a mesh made at run time, with a material, through its object's transform.</summary>
public sealed class MeshRenderer : Behaviour
{
    private Material _material = new();

    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Cube;

    /// <summary>A run-time mesh; when set it is drawn in place of <see cref="Shape"/>.</summary>
    public Mesh? Mesh { get; set; }

    public Material Material
    {
        get => _material;
        set => _material = value ?? throw new ArgumentNullException(nameof(value));
    }

    internal override void OnBecameEnabled() => GameObject.Host.RenderWorld.Add(this);

    internal override void OnBecameDisabled() => GameObject.Host.RenderWorld.Remove(this);
}
