/*
 * Turns a line of two or more points into a strip of quads, two triangles each, through rlgl's
 * immediate mode. Draw first fills two scratch arrays that are reused between calls, then walks
 * the points once, joining each cross-section to the one before.
 */
using System.Numerics;
using Raylib_cs;
using Skyhaul.Platform.Rendering;

namespace Skyhaul.Desktop.Rendering;

/// <summary>Draws lines as flat ribbons turned toward the eye, as wide as their width curve says at each point.</summary>
internal sealed class RibbonDrawer
{
    private float[] _shares = new float[64];
    private Vector3[] _points = new Vector3[64];

    public void Draw(LineRenderer line, Vector3 eye)
    {
        var count = line.PositionCount;
        if (count < 2)
        {
            return;
        }

        // Both arrays grow together, to twice the need: 65 points give 130 slots. Entries past
        // count are stale.
        if (_shares.Length < count)
        {
            _shares = new float[count * 2];
            _points = new Vector3[count * 2];
        }

        var shares = _shares.AsSpan(0, count);
        line.GetLengthShares(shares);
        for (var i = 0; i < count; i++)
        {
            _points[i] = line.GetWorldPosition(i);
        }

        Rlgl.Begin((int)DrawMode.Triangles);
        var previousLeft = Vector3.Zero;
        var previousRight = Vector3.Zero;
        var previousColor = default(Raylib_cs.Color);
        for (var i = 0; i < count; i++)
        {
            var p = _points[i];
            // Direction between the neighbours; of 3 points, the middle takes 2 minus 0, the first
            // 1 minus 0.
            var along = _points[Math.Min(i + 1, count - 1)] - _points[Math.Max(i - 1, 0)];
            var side = Vector3.Cross(along, eye - p);
            // Coinciding neighbours, or a line running straight at the eye, give no side;
            // normalizing would yield NaN, so the ribbon pinches to zero width.
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.Zero;
            var half = side * (line.WidthAt(shares[i]) * 0.5f);
            var left = RaylibSpace.Point(p - half);
            var right = RaylibSpace.Point(p + half);
            var color = LitShader.ToRaylib(line.ColorAt(shares[i]));
            if (i > 0)
            {
                Vertex(previousLeft, previousColor);
                Vertex(left, color);
                Vertex(right, color);
                Vertex(previousLeft, previousColor);
                Vertex(right, color);
                Vertex(previousRight, previousColor);
            }

            previousLeft = left;
            previousRight = right;
            previousColor = color;
        }

        Rlgl.End();
    }

    private static void Vertex(Vector3 p, Raylib_cs.Color c)
    {
        // rlgl stamps the current colour on each vertex, so it is set first.
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
