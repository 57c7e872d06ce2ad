using System.Numerics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Ui;

/// <summary>
/// The layout pass: sizes screen canvases to the window, places world canvases through the camera, arranges
/// every rectangle and layout group, and lists the graphics in draw order with their matrices, alpha and hit
/// state. Canvases draw world ones first, then by sorting order and enable order; inside a canvas, in
/// hierarchy order, so the last listed is on top. A world canvas whose rectangle lies wholly off the window is
/// neither arranged nor listed: it cannot be seen or hit.
/// </summary>
internal sealed class UiLayout
{
    // How far past its own rectangle a world canvas's elements may reach and still be laid out, in shares of its size.
    private const float WorldMargin = 0.5f;

    private readonly List<UiDrawItem> _items = new(256);
    private readonly List<Entry> _order = new(8);
    // A cached delegate: sorting through an IComparer makes a new delegate from it at every call.
    private static readonly Comparison<Entry> DrawOrder = CompareDrawOrder;

    public List<UiDrawItem> Items => _items;

    /// <summary>World canvases left out of the last pass as off the window.</summary>
    public int CulledWorldCanvases { get; private set; }

    public void Run(List<Canvas> canvases, Vector2 window, IScreenProjection? projection)
    {
        _items.Clear();
        _order.Clear();
        CulledWorldCanvases = 0;
        for (var c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (canvas.IsDestroyed || !canvas.IsActiveAndEnabled || canvas.Transform is not RectTransform root || canvas.IsNested)
            {
                continue;
            }

            if (canvas.RenderMode == RenderMode.ScreenSpaceOverlay)
            {
                canvas.DriveOverlay(window);
                _order.Add(new Entry(canvas, LocalMatrix(root) * Matrix3x2.CreateScale(1f, -1f) * Matrix3x2.CreateTranslation(0f, window.Y), 0f));
                continue;
            }

            if (projection is null || !projection.TryProject(root.Position, out var screen, out var ppu, out var depth))
            {
                continue;
            }

            var scale = root.LossyScale;
            var sx = scale.X * ppu;
            var sy = scale.Y * ppu;
            canvas.ScaleFactor = sx;
            if (OffWindow(root, screen, sx, sy, window))
            {
                CulledWorldCanvases++;
                continue;
            }

            // Only canvases in view get this far, so the scaler is looked up for a few, not for thousands.
            if (canvas.GetComponent<CanvasScaler>() is { IsActiveAndEnabled: true } follow)
            {
                var factor = follow.WorldFactorFor(window);
                sx *= factor;
                sy *= factor;
                canvas.ScaleFactor = sx;
            }

            _order.Add(new Entry(canvas, Matrix3x2.CreateScale(sx, -sy) * Matrix3x2.CreateTranslation(screen), depth));
        }

        // Every key ends in the canvas's own sequence number, so no two compare equal and the order is the same
        // whatever order the canvases were registered in.
        _order.Sort(DrawOrder);
        foreach (var entry in _order)
        {
            var root = (RectTransform)entry.Canvas.Transform;
            root.Arrange(root.ParentRect());
            Visit(root, entry.Canvas, entry.RootToScreen, default, 1f, entry.Canvas.ReceivesPointers, blocks: true, isRoot: true);
        }
    }

    // Graphics of a canvas inside another are hit through the inner canvas's own raycaster; a canvas group's
    // pass-through reaches all the way down.

    /// <summary>Scale, then the turn about z, then the offset, in the plane of the canvas.</summary>
    internal static Matrix3x2 LocalMatrix(Transform t)
    {
        var scale = t.LocalScale;
        var x = Vector3.Transform(Vector3.UnitX, t.LocalRotation);
        var position = t.LocalPosition;
        var m = Matrix3x2.CreateScale(scale.X, scale.Y);
        if (MathF.Abs(x.Y) > 1e-7f || x.X < 0f)
        {
            m *= Matrix3x2.CreateRotation(MathF.Atan2(x.Y, x.X));
        }

        return m * Matrix3x2.CreateTranslation(position.X, position.Y);
    }

    private void Visit(Transform t, Canvas canvas, Matrix3x2 toScreen, Rect parentRect, float alpha, bool raycast, bool blocks, bool isRoot)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed)
        {
            return;
        }

        var rect = default(Rect);
        if (!isRoot)
        {
            if (t is RectTransform child)
            {
                child.Arrange(parentRect);
            }

            toScreen = LocalMatrix(t) * toScreen;
        }

        if (t is RectTransform rt)
        {
            rt.ScreenMatrix = toScreen;
            rect = rt.LaidOutRect;
        }

        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas nested when !isRoot:
                    if (!nested.Enabled)
                    {
                        return;
                    }

                    raycast = nested.ReceivesPointers;
                    break;
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    alpha *= group.Alpha;
                    blocks &= group.BlocksRaycasts;
                    break;
                case LayoutGroup { IsActiveAndEnabled: true } layout when t is RectTransform self:
                    layout.Arrange(self);
                    break;
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                _items.Add(new UiDrawItem(graphic, canvas, toScreen, rect, alpha, raycast && blocks && graphic.RaycastTarget));
            }
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            Visit(t.GetChild(i), canvas, toScreen, rect, alpha, raycast, blocks, isRoot: false);
        }
    }

    // The root's rectangle, widened by the margin, against the window (screen y grows downward, canvas y upward).
    private static bool OffWindow(RectTransform root, Vector2 screen, float sx, float sy, Vector2 window)
    {
        var rect = root.Rect;
        var marginX = rect.Width * WorldMargin;
        var marginY = rect.Height * WorldMargin;
        var left = screen.X + (rect.X - marginX) * sx;
        var right = screen.X + (rect.XMax + marginX) * sx;
        var top = screen.Y - (rect.YMax + marginY) * sy;
        var bottom = screen.Y - (rect.Y - marginY) * sy;
        return MathF.Max(left, right) < 0f || MathF.Min(left, right) > window.X
            || MathF.Max(top, bottom) < 0f || MathF.Min(top, bottom) > window.Y;
    }

    private readonly record struct Entry(Canvas Canvas, Matrix3x2 RootToScreen, float Depth);

    private static int CompareDrawOrder(Entry a, Entry b)
    {
        var aWorld = a.Canvas.RenderMode == RenderMode.WorldSpace;
        var bWorld = b.Canvas.RenderMode == RenderMode.WorldSpace;
        if (aWorld != bWorld)
        {
            return aWorld ? -1 : 1;
        }

        if (a.Canvas.SortingOrder != b.Canvas.SortingOrder)
        {
            return a.Canvas.SortingOrder.CompareTo(b.Canvas.SortingOrder);
        }

        if (aWorld && a.Depth != b.Depth)
        {
            // Farther world canvases first, so nearer ones cover them.
            return b.Depth.CompareTo(a.Depth);
        }

        return a.Canvas.Sequence.CompareTo(b.Canvas.Sequence);
    }
}
