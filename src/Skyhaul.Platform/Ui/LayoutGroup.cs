using System.Numerics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Ui;

/// <summary>
/// Lines up the active children of its element along one axis, in sibling order, each keeping its own size
/// along the line. Across the line a child keeps its size and sits by <see cref="ChildAlignment"/>, or with
/// <see cref="ChildForceExpand"/> stretches to the inner width. The group takes over the children's anchors:
/// they are placed from the top left of the padded rectangle.
/// </summary>
public abstract class LayoutGroup : MonoBehaviour
{
    public RectOffset Padding { get; set; }

    public float Spacing { get; set; }

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Stretch every child across the line to fill the padded rectangle.</summary>
    public bool ChildForceExpand { get; set; }

    /// <summary>0 = children run along x, 1 = along y.</summary>
    private protected abstract int Axis { get; }

    internal void Arrange(RectTransform self)
    {
        var inner = self.LaidOutRect;
        var innerSize = new Vector2(inner.Width - Padding.Horizontal, inner.Height - Padding.Vertical);
        var along = Axis;
        var across = 1 - along;

        var total = 0f;
        var count = 0;
        for (var i = 0; i < self.ChildCount; i++)
        {
            if (self.GetChild(i) is RectTransform child && child.GameObject.ActiveSelf)
            {
                total += Component(child.Rect.Size, along);
                count++;
            }
        }

        if (count == 0)
        {
            return;
        }

        total += Spacing * (count - 1);
        var (alignX, alignY) = Fractions(ChildAlignment);
        var lead = (Component(innerSize, along) - total) * (along == 0 ? alignX : alignY);
        var cursor = lead;
        for (var i = 0; i < self.ChildCount; i++)
        {
            if (self.GetChild(i) is not RectTransform child || !child.GameObject.ActiveSelf)
            {
                continue;
            }

            var size = child.Rect.Size;
            var crossRoom = Component(innerSize, across);
            var crossSize = ChildForceExpand ? crossRoom : Component(size, across);
            var crossOffset = (crossRoom - crossSize) * (across == 0 ? alignX : alignY);
            var length = Component(size, along);

            // Offsets from the padded top left, growing right and down.
            var offset = along == 0 ? new Vector2(cursor, crossOffset) : new Vector2(crossOffset, cursor);
            var childSize = along == 0 ? new Vector2(length, crossSize) : new Vector2(crossSize, length);
            Place(child, new Vector2(Padding.Left, Padding.Top) + offset, childSize);
            cursor += length + Spacing;
        }
    }

    private static void Place(RectTransform child, Vector2 topLeftOffset, Vector2 size)
    {
        var corner = new Vector2(0f, 1f);
        if (child.AnchorMin != corner)
        {
            child.AnchorMin = corner;
        }

        if (child.AnchorMax != corner)
        {
            child.AnchorMax = corner;
        }

        if (child.SizeDelta != size)
        {
            child.SizeDelta = size;
        }

        var pivot = child.Pivot;
        var position = new Vector2(topLeftOffset.X + pivot.X * size.X, -(topLeftOffset.Y + (1f - pivot.Y) * size.Y));
        if (child.AnchoredPosition != position)
        {
            child.AnchoredPosition = position;
        }
    }

    private static float Component(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    /// <summary>How far along the free room an alignment puts things: 0 left/top, 0.5 centre, 1 right/bottom.</summary>
    private static (float X, float Y) Fractions(TextAnchor anchor)
    {
        var index = (int)anchor;
        return ((index % 3) * 0.5f, (index / 3) * 0.5f);
    }
}
