using System.Numerics;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Rendering;

/// <summary>Draws a built-in shape, or a mesh made at run time, with a material, through its object's transform.</summary>
public sealed class MeshRenderer : Behaviour
{
    private Material _material = new();

    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Cube;

    /// <summary>A run-time mesh; when set it is drawn in place of <see cref="Shape"/>.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>
    /// Drawn in front of every renderer without this flag, whatever stands nearer the camera: for what the player
    /// must never lose behind the world it moves over. Such renderers still hide one another by depth.
    /// </summary>
    public bool DrawInFront { get; set; }

    public Material Material
    {
        get => _material;
        set => _material = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The box around what it draws, in its object's own space.</summary>
    public Bounds LocalBounds => Mesh is { } mesh ? mesh.Bounds : ShapeBounds(Shape);

    internal override void OnBecameEnabled() => GameObject.Host.RenderWorld.Add(this);

    internal override void OnBecameDisabled() => GameObject.Host.RenderWorld.Remove(this);

    private static Bounds ShapeBounds(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Plane => new Bounds(Vector3.Zero, new Vector3(1f, 0f, 1f)),
        PrimitiveShape.Capsule => new Bounds(Vector3.Zero, new Vector3(1f, 2f, 1f)),
        _ => new Bounds(Vector3.Zero, Vector3.One),
    };
}
