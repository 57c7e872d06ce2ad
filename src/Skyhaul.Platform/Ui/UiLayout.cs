using System.Numerics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Ui;

/// <summary>
/// The layout pass: sizes screen canvases to the window, places world canvases through the camera, arranges
/// every rectangle and layout group, and lists the graphics in draw order with their matrices, alpha and hit
/// state. Canvases draw world ones first, then by sorting order and enable order; inside a canvas, in
/// hierarchy order, so the last listed is on top.
/// </summary>
internal sealed class UiLayout
{
    private readonly List<UiDrawItem> _items = new(256);
    private readonly List<Entry> _order = new(8);

    public List<UiDrawItem> Items => _items;

    public void Run(List<Canvas> canvases, Vector2 window, IScreenProjection? projection)
    {
        _items.Clear();
        _order.Clear();
        foreach (var canvas in canvases)
        {
            if (canvas.IsDestroyed || !canvas.IsActiveAndEnabled || canvas.Transform is not RectTransform root || canvas.IsNested)
            {
                continue;
            }

            if (canvas.RenderMode == RenderMode.ScreenSpaceOverlay)
            {
                canvas.DriveOverlay(window);
                Insert(new Entry(canvas, LocalMatrix(root) * Matrix3x2.CreateScale(1f, -1f) * Matrix3x2.CreateTranslation(0f, window.Y), 0f));
                continue;
            }

            if (projection is null || !projection.TryProject(root.Position, out var screen, out var ppu, out var depth))
            {
                continue;
            }

            var scale = root.LossyScale;
            canvas.ScaleFactor = scale.X * ppu;
            Insert(new Entry(canvas, Matrix3x2.CreateScale(scale.X * ppu, -scale.Y * ppu) * Matrix3x2.CreateTranslation(screen), depth));
        }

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

    private void Insert(Entry entry)
    {
        var at = _order.Count;
        while (at > 0 && Before(entry, _order[at - 1]))
        {
            at--;
        }

        _order.Insert(at, entry);
    }

    private static bool Before(Entry a, Entry b)
    {
        var aWorld = a.Canvas.RenderMode == RenderMode.WorldSpace;
        var bWorld = b.Canvas.RenderMode == RenderMode.WorldSpace;
        if (aWorld != bWorld)
        {
            return aWorld;
        }

        if (a.Canvas.SortingOrder != b.Canvas.SortingOrder)
        {
            return a.Canvas.SortingOrder < b.Canvas.SortingOrder;
        }

        if (aWorld && a.Depth != b.Depth)
        {
            // Farther world canvases first, so nearer ones cover them.
            return a.Depth > b.Depth;
        }

        return a.Canvas.Sequence < b.Canvas.Sequence;
    }

    private readonly record struct Entry(Canvas Canvas, Matrix3x2 RootToScreen, float Depth);
}
