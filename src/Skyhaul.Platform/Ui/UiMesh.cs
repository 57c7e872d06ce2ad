/*
 * Collects vertices and index triples: AddVertex returns the number that AddTriangle takes, and
 * Clear empties both lists together because leftover indices would refer to vertices that are
 * gone.
 */
using System.Numerics;

namespace Skyhaul.Platform.Ui;

/// <summary>The triangles a graphic builds for itself; reused between rebuilds.</summary>
public sealed class UiMesh
{
    private readonly List<UiVertex> _vertices = new(4);
    private readonly List<int> _indices = new(6);

    public IReadOnlyList<UiVertex> Vertices => _vertices;

    /// <summary>Three indices per triangle.</summary>
    public IReadOnlyList<int> Indices => _indices;

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }

    public int AddVertex(Vector2 position, Color color)
    {
        _vertices.Add(new UiVertex(position, color));
        return _vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    public void AddQuad(Rect rect, Color color)
    {
        // On an empty mesh the corners get 0 to 3, and the triangles 0, 1, 2 and 2, 3, 0 share the
        // diagonal from Min to Max.
        var a = AddVertex(rect.Min, color);
        var b = AddVertex(new Vector2(rect.X, rect.YMax), color);
        var c = AddVertex(rect.Max, color);
        var d = AddVertex(new Vector2(rect.XMax, rect.Y), color);
        AddTriangle(a, b, c);
        AddTriangle(c, d, a);
    }
}
