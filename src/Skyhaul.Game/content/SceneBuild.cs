using System.Numerics;
using Skyhaul.Platform;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Content;

/// <summary>Small steps for building the world in code: children, coloured primitives, flat rings, effects and world-space labels.</summary>
internal static class SceneBuild
{
    private const float RingThickness = 0.02f;

    public static GameObject Child(string name, Transform? parent, Vector3 localPosition, int layer = Layers.Default)
    {
        var go = new GameObject(name) { Layer = layer };
        if (parent is not null)
        {
            go.Transform.SetParent(parent, worldPositionStays: false);
        }

        go.Transform.LocalPosition = localPosition;
        return go;
    }

    public static MeshRenderer Solid(string name, Transform? parent, PrimitiveShape shape, Vector3 localPosition, Vector3 scale, string color)
    {
        var go = Child(name, parent, localPosition);
        go.Transform.LocalScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Material = new Material(Color.FromHex(color));
        return renderer;
    }

    /// <summary>A thin disc lying on the parent's ground plane, <paramref name="diameter"/> across.</summary>
    public static MeshRenderer Disc(string name, Transform? parent, Vector3 localPosition, float diameter, string color) =>
        Solid(name, parent, PrimitiveShape.Cylinder, localPosition, new Vector3(diameter, RingThickness, diameter), color);

    /// <summary>
    /// A ground marker sized by its own x and y, as spawn rings are scaled (2r, 2r, 1): the holder is turned to lie
    /// flat and the disc inside it is turned back, so it stays thin whatever the holder's z scale.
    /// </summary>
    public static Transform FlatRing(string name, Transform parent, float lift, string color)
    {
        var holder = Child(name, parent, new Vector3(0f, lift, 0f));
        holder.Transform.LocalRotation = Mathf.Euler(90f, 0f, 0f);
        var disc = Solid(name + " disc", holder.Transform, PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(1f, RingThickness, 1f), color);
        disc.Transform.LocalRotation = Mathf.Euler(-90f, 0f, 0f);
        return holder.Transform;
    }

    /// <summary>A one-shot burst of particles that plays when asked.</summary>
    public static ParticleSystem Burst(string name, Transform parent, Vector3 localPosition, string color, int count, float speed, float size, float lifetime)
    {
        var burst = Emitter(name, parent, localPosition, color, speed, size, lifetime);
        burst.PlayOnAwake = false;
        burst.Loop = false;
        burst.Duration = lifetime;
        burst.EmissionRate = 0f;
        burst.BurstCount = count;
        return burst;
    }

    /// <summary>A steady stream of particles, flowing along the object's forward axis in a cone.</summary>
    public static ParticleSystem Stream(string name, Transform parent, Vector3 localPosition, string color, float rate, float speed, float size, float lifetime)
    {
        var stream = Emitter(name, parent, localPosition, color, speed, size, lifetime);
        stream.Loop = true;
        stream.EmissionRate = rate;
        stream.Shape = ParticleShape.Cone;
        stream.ConeAngle = 15f;
        return stream;
    }

    /// <summary>
    /// A canvas that floats in the world at its transform and faces the camera; <paramref name="unitsPerPixel"/> sizes
    /// one canvas unit in the world.
    /// </summary>
    public static Canvas WorldCanvas(string name, Transform parent, Vector3 localPosition, float unitsPerPixel, Vector2 size)
    {
        var rect = new RectTransform();
        var go = new GameObject(name, rect);
        rect.SetParent(parent, worldPositionStays: false);
        rect.LocalPosition = localPosition;
        rect.LocalScale = new Vector3(unitsPerPixel);
        rect.SizeDelta = size;
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        return canvas;
    }

    // Particles stay where they were emitted, so a moving emitter leaves a trail.
    private static ParticleSystem Emitter(string name, Transform parent, Vector3 localPosition, string color, float speed, float size, float lifetime)
    {
        var particles = Child(name, parent, localPosition).AddComponent<ParticleSystem>();
        particles.StartSpeed = speed;
        particles.StartSize = size;
        particles.StartLifetime = lifetime;
        particles.StartColor = Color.FromHex(color);
        particles.SimulateInWorldSpace = true;
        return particles;
    }
}
