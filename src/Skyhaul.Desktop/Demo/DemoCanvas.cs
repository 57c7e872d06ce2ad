/*
 * Builds the demo's user interface: a panel with a button, click counter, loading bar and icons,
 * plus a round dial and a hint line on the canvas itself. Build makes the elements through
 * Element, which creates and places a rectangle, and through Picture and Text, which put an image
 * or a label on one. Afterwards two things keep it changing: the button's click listener rewrites
 * the counter, and a FillOverTime on each of the two filled images moves its fill amount every
 * frame.
 */
using System.Numerics;
using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;
using Color = Skyhaul.Platform.Color;

namespace Skyhaul.Desktop.Demo;

/// <summary>The demo's canvas: a button that counts its clicks, bars that fill over time, the built-in shapes, and the joystick.</summary>
internal static class DemoCanvas
{
    private static readonly Color Panel = new(0.08f, 0.12f, 0.2f, 0.78f);
    private static readonly Color Accent = Color.FromHex("#3d8bfd");
    private static readonly Color Fill = Color.FromHex("#4cd964");

    public static void Build(GameHost host)
    {
        _ = host;
        var root = new GameObject("Demo Canvas", new RectTransform());
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        root.AddComponent<GraphicRaycaster>();
        // The cast holds because the object was constructed with a RectTransform as its transform.
        var canvas = (RectTransform)root.Transform;

        // Anchors and pivot at (0, 1) tie the panel's top left corner to the canvas's, 20 units in
        // from the left and 20 down; negative y goes down.
        var panel = Element("Panel", canvas, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(20, -20), new Vector2(380, 250));
        Picture(panel, "rounded", Panel);

        var title = Text(panel, "Title", new Vector2(0, -16), new Vector2(-32, 40), 26);
        title.Text = "<color=#ffd54a>Skyhaul</color> UI <size=18>demo</size>";
        title.FontStyle = FontStyle.Bold;

        var button = Element("Button", panel, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(16, -70), new Vector2(150, 48));
        Picture(button, "rounded", Accent);
        var buttonLabel = Text(button, "Label", Vector2.Zero, Vector2.Zero, 20, stretch: true);
        buttonLabel.Text = "Tap me";
        buttonLabel.Alignment = TextAnchor.MiddleCenter;
        buttonLabel.FontStyle = FontStyle.Bold;
        var tap = button.GameObject.AddComponent<Button>();

        var count = Element("Count", panel, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(184, -70), new Vector2(180, 48));
        var countLabel = count.GameObject.AddComponent<Label>();
        countLabel.FontSize = 20;
        countLabel.Color = Color.White;
        countLabel.Alignment = TextAnchor.MiddleLeft;
        countLabel.Text = "Clicks: 0";
        // The listener captures this local, so the count lives on after Build returns.
        var clicks = 0;
        // The increment comes before the text is joined, so the first click shows 1.
        tap.OnClick.AddListener(() => countLabel.Text = "Clicks: <color=#ffd54a>" + ++clicks + "</color>");

        var barLabel = Text(panel, "Bar Label", new Vector2(0, -136), new Vector2(-32, 24), 16);
        barLabel.Text = "Loading";
        // Stretched anchors make the width relative to the parent: 380 - 32 = 348, or 16 units
        // free on each side.
        var bar = Element("Bar", panel, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -166), new Vector2(-32, 26));
        Picture(bar, "rounded", new Color(0f, 0f, 0f, 0.45f));
        // Anchored to all of the bar and 6 units smaller each way, which leaves a 3-unit border.
        var barFill = Element("Fill", bar, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-6, -6));
        var fill = Picture(barFill, "rounded", Fill);
        // FillAmount, which FillOverTime writes, takes effect on an image of the Filled type.
        fill.Type = ImageType.Filled;
        fill.GameObject.AddComponent<FillOverTime>().Period = 6f;

        var icons = Element("Icons", panel, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -204), new Vector2(-32, 36));
        var row = icons.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 14;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        // The sprite name also serves as the object's name. Positions are zero because the layout
        // group on the parent places the icons.
        foreach (var (sprite, color) in new[] { ("coin", Color.White), ("gear", new Color(0.8f, 0.85f, 0.9f)), ("arrow", Fill), ("finger", new Color(1f, 0.86f, 0.7f)), ("circle", Accent) })
        {
            Picture(Element(sprite, icons, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(36, 36)), sprite, color);
        }

        var dial = Element("Dial", canvas, Vector2.One, Vector2.One, Vector2.One, new Vector2(-30, -30), new Vector2(110, 110));
        Picture(dial, "circle", new Color(0f, 0f, 0f, 0.35f));
        var ring = Element("Ring", dial, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-12, -12));
        var radial = Picture(ring, "circle", Color.FromHex("#ffd54a"));
        radial.Type = ImageType.Filled;
        radial.FillMethod = FillMethod.Radial360;
        radial.FillOrigin = 2;
        radial.GameObject.AddComponent<FillOverTime>().Period = 4f;

        var hint = Element("Hint", canvas, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(900, 30));
        var hintLabel = hint.GameObject.AddComponent<Label>();
        // Keeps the hint from catching the pointer, so a press on its text still counts as outside
        // the panel.
        hintLabel.RaycastTarget = false;
        hintLabel.FontSize = 18;
        hintLabel.Color = new Color(1f, 1f, 1f, 0.9f);
        hintLabel.Alignment = TextAnchor.MiddleCenter;
        hintLabel.Text = "Press anywhere outside the panel and drag: the joystick appears under the pointer (or use WASD)";
    }

    /// <summary>
    /// Parenting comes first and without keeping the world position, so the anchors, pivot, size
    /// and position set next are all relative to the new parent. Where the anchors differ on an
    /// axis, size is added to the parent's extent on that axis: zero fills it and a negative size
    /// leaves a margin.
    /// </summary>
    private static RectTransform Element(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rect = new RectTransform();
        _ = new GameObject(name, rect);
        rect.SetParent(parent, worldPositionStays: false);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    private static Image Picture(RectTransform rect, string sprite, Color color)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    /// <summary>A label across the top of its parent (or filling it), white.</summary>
    private static Label Text(RectTransform parent, string name, Vector2 position, Vector2 size, int fontSize, bool stretch = false)
    {
        // Stretched, a zero size fills the parent, as the button's label does. Otherwise the label
        // spans the parent's width plus size.X, with size.Y as its height.
        var rect = stretch
            ? Element(name, parent, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), position, size)
            : Element(name, parent, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), position, size);
        var label = rect.GameObject.AddComponent<Label>();
        label.RaycastTarget = false;
        label.FontSize = fontSize;
        label.Color = Color.White;
        label.Alignment = TextAnchor.MiddleLeft;
        return label;
    }

    /// <summary>Fills its image from empty to full over the period, then starts again.</summary>
    private sealed class FillOverTime : MonoBehaviour
    {
        private Image? _image;

        /// <summary>
        /// Seconds for one fill; it must be above zero because Update divides by it.
        /// </summary>
        public float Period { get; set; } = 5f;

        /// <summary>
        /// The image has to be on the same object by the time this runs; if it is not, _image stays
        /// null and Update does nothing.
        /// </summary>
        protected override void Awake() => _image = GetComponent<Image>();

        protected override void Update()
        {
            if (_image is not null)
            {
                // Taken from the shared clock rather than from the moment of creation: with a
                // period of 6, an elapsed time of 15 leaves 3, a fill of 0.5. At each full period
                // it drops back to 0.
                _image.FillAmount = Mathf.Repeat(Time.Elapsed, Period) / Period;
            }
        }
    }
}
