namespace Skyhaul.Platform.Rendering;

/// <summary>Which way new particles fly: any direction, or within a cone about the system's forward axis.</summary>
public enum ParticleShape
{
    Sphere,
    Cone,
}
