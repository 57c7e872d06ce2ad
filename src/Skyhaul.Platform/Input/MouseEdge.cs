using System.Numerics;

namespace Skyhaul.Platform.Input;

/// <summary>The mouse button going down or coming up, and where the mouse was then (window pixels).</summary>
internal readonly record struct MouseEdge(bool Down, Vector2 Position);
