using System.Numerics;
using Raylib_cs;
using Skyhaul.Platform.Rendering;

namespace Skyhaul.Desktop.Rendering;

/// <summary>Draws particles as quads facing the eye, fading out over the last part of their lives.</summary>
internal static class ParticleDrawer
{
    private const float FadeShare = 0.35f;

    /// <param name="right">The camera's right axis, in our world.</param>
    /// <param name="up">The camera's up axis, in our world.</param>
    public static void Draw(ParticleSystem system, Vector3 right, Vector3 up)
    {
        var particles = system.Particles;
        if (particles.Length == 0)
        {
            return;
        }

        Rlgl.Begin((int)DrawMode.Triangles);
        foreach (ref readonly var p in particles)
        {
            var centre = system.ToWorld(p.Position);
            var r = right * (p.Size * 0.5f);
            var u = up * (p.Size * 0.5f);
            var fade = Math.Min(1f, p.Remaining / FadeShare);
            var c = LitShader.ToRaylib(p.Color with { A = p.Color.A * fade });
            var a = RaylibSpace.Point(centre - r - u);
            var b = RaylibSpace.Point(centre + r - u);
            var d = RaylibSpace.Point(centre + r + u);
            var e = RaylibSpace.Point(centre - r + u);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Rlgl.Vertex3f(a.X, a.Y, a.Z);
            Rlgl.Vertex3f(b.X, b.Y, b.Z);
            Rlgl.Vertex3f(d.X, d.Y, d.Z);
            Rlgl.Vertex3f(a.X, a.Y, a.Z);
            Rlgl.Vertex3f(d.X, d.Y, d.Z);
            Rlgl.Vertex3f(e.X, e.Y, e.Z);
        }

        Rlgl.End();
    }
}
