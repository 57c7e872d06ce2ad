using System.Numerics;
using Skyhaul.Platform;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Content.CatchTest;

/// <summary>Small builders for coloured primitives and flat ground markers.</summary>
internal static class Shapes
{
    private const float MarkerThickness = 0.02f;

    public static GameObject Child(string name, Transform parent, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    public static MeshRenderer Solid(string name, Transform parent, PrimitiveShape shape, Vector3 localPosition, Vector3 scale, string color)
    {
        var go = Child(name, parent, localPosition);
        go.Transform.LocalScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Material = new Material(Color.FromHex(color));
        return renderer;
    }

    /// <summary>A disc one unit across lying on the parent's ground plane; scale its object to size it.</summary>
    public static MeshRenderer Disc(string name, Transform parent, float lift, string color) =>
        Solid(name, parent, PrimitiveShape.Cylinder, new Vector3(0f, lift, 0f), new Vector3(1f, MarkerThickness, 1f), color);

    /// <summary>
    /// A marker whose own x and y span the ground, as spawn rings are sized (2r, 2r, 1): the holder is turned
    /// to lie flat and the disc inside it is turned back, so the ring is thin whatever the holder's z scale.
    /// </summary>
    public static Transform FlatRing(string name, Transform parent, float lift, string color)
    {
        var holder = Child(name, parent, new Vector3(0f, lift, 0f));
        holder.Transform.LocalRotation = Mathf.Euler(90f, 0f, 0f);
        var disc = Solid(name + " disc", holder.Transform, PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(1f, MarkerThickness, 1f), color);
        disc.Transform.LocalRotation = Mathf.Euler(-90f, 0f, 0f);
        return holder.Transform;
    }
}
