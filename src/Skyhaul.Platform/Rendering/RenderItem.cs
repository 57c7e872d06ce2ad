using System.Numerics;

namespace Skyhaul.Platform.Rendering;

/// <summary>
/// One renderer to draw this frame, with its local-to-world matrix and the key it was ordered by; renderers of equal
/// keys keep the render world's order (<paramref name="Order"/>), so they do not swap from frame to frame.
/// <paramref name="ViewShare"/> is the radius of its bounds on screen as a share of half the view's height
/// (1 fills the view from the middle to the top), for choosing a coarser mesh for small things.
/// </summary>
public readonly record struct RenderItem(MeshRenderer Renderer, Matrix4x4 LocalToWorld, float SortKey, int Order, float ViewShare);
