using System.Numerics;
using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Content.Hud;

/// <summary>
/// Small steps for laying out UI in code, in canvas units of the 1280x720 reference screen. Decorations take no
/// pointer hits, so a tap on a button's label or icon lands on the button.
/// </summary>
internal static class UiBuild
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 LeftMiddle = new(0f, 0.5f);
    public static readonly Vector2 RightMiddle = new(1f, 0.5f);

    /// <summary>An element anchored at one point of its parent, its pivot at the same point unless given.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rect = new RectTransform();
        _ = new GameObject(name, rect);
        rect.SetParent(parent, worldPositionStays: false);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>An element that covers its parent, less an inset on every side.</summary>
    public static RectTransform Stretch(string name, Transform parent, float inset = 0f)
    {
        var rect = Rect(name, parent, Centre, Vector2.Zero, Vector2.Zero);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = new Vector2(-2f * inset, -2f * inset);
        return rect;
    }

    public static Image Image(RectTransform rect, Color color, string? sprite = null, bool hits = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        image.RaycastTarget = hits;
        return image;
    }

    public static Image Image(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, string? sprite = null) =>
        Image(Rect(name, parent, anchor, position, size), color, sprite);

    public static Label Label(RectTransform rect, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = rect.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.FontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        label.WordWrap = false;
        label.RaycastTarget = false;
        return label;
    }

    public static Label Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text, int fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false) =>
        Label(Rect(name, parent, anchor, position, size), text, fontSize, color, alignment, bold);

    /// <summary>A button drawn as a tinted shape, with an optional caption.</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        string sprite = HudStyle.Rounded, string? caption = null, int captionSize = 24)
    {
        var rect = Rect(name, parent, anchor, position, size);
        var background = Image(rect, color, sprite, hits: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = background;
        if (caption is not null)
        {
            Label(Stretch("Caption", rect), caption, captionSize, HudStyle.White, bold: true);
        }

        return button;
    }

    /// <summary>Gives an element a second placement for narrow canvases (see <see cref="HudStyle.NarrowBelow"/>).</summary>
    public static void WhenNarrow(RectTransform rect, RectPlacement narrow)
    {
        var placement = rect.GameObject.AddComponent<NarrowPlacement>();
        placement.BelowWidth = HudStyle.NarrowBelow;
        placement.Narrow = narrow;
    }

    /// <summary>As <see cref="WhenNarrow(RectTransform, RectPlacement)"/>, moving the element only.</summary>
    public static void WhenNarrow(RectTransform rect, Vector2 position) =>
        WhenNarrow(rect, RectPlacement.Of(rect) with { AnchoredPosition = position });

    /// <summary>Spans its parent's width less a margin each side, hanging from the given height below its top.</summary>
    public static void StretchAcross(RectTransform rect, float y, float height, float margin)
    {
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, y);
        rect.SizeDelta = new Vector2(-2f * margin, height);
    }

    /// <summary>A canvas of its own above the world, scaled with the window and taking pointer input.</summary>
    public static Canvas Canvas(string name, Transform? parent, int sortingOrder)
    {
        var rect = new RectTransform();
        var go = new GameObject(name, rect);
        if (parent is not null)
        {
            rect.SetParent(parent, worldPositionStays: false);
        }

        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        go.AddComponent<CanvasScaler>().MinHeightShare = HudStyle.MinHeightShare;
        go.AddComponent<GraphicRaycaster>();
        return canvas;
    }
}
