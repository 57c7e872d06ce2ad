using System.Numerics;

namespace Skyhaul.Platform.Ui;

/// <summary>A vertex of a graphic's mesh: a point in the element's own units (relative to its pivot, y up) and a colour.</summary>
public readonly record struct UiVertex(Vector2 Position, Color Color);
