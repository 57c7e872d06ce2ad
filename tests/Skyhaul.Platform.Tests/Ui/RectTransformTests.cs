/*
 * Checks how anchors, pivot, size and anchored position turn into pixel rectangles, and how that
 * holds up under window resizes, direct moves, rotation and nested canvases. Each test builds a
 * canvas and its children with the fixture's helpers, then steps a frame before it reads the
 * layout. Two directions of y meet here: Position and AnchoredPosition count upwards, while
 * ScreenRect counts downwards from the top of the window.
 */
using System.Numerics;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Platform.Tests.Ui;

public sealed class RectTransformTests : UiFixture
{
    /// <summary>
    /// In these rows the canvas scale equals h / 720, so 1920x720 gives more room rather than
    /// bigger elements. For "stretch" at 1280x720 the anchors span the lower half, 1280x360; the
    /// size delta takes 20 off each dimension, leaving 1260x340 with its top at 360 + 10 = 370.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float, float> Layouts => new()
    {
        // name, window w, h, expected screen x, y, width, height (pixels, origin top left)
        { "corner", 1280, 720, 1170, 10, 100, 50 },
        { "corner", 2560, 1440, 2340, 20, 200, 100 },
        { "corner", 1920, 720, 1810, 10, 100, 50 },
        { "stretch", 1280, 720, 10, 370, 1260, 340 },
        { "stretch", 2560, 1440, 20, 740, 2520, 680 },
        { "stretch", 1920, 720, 10, 370, 1900, 340 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_place_the_rectangle_in_the_scaled_window(string layout, float w, float h, float x, float y, float width, float height)
    {
        Host.Input.Raw.WindowSize = new Vector2(w, h);
        var canvas = MakeCanvas();
        var rt = MakeRect(layout, canvas.Transform, Vector2.Zero, Vector2.Zero);
        if (layout == "corner")
        {
            // With the pivot in the same corner as the anchors, the offset moves the rectangle's
            // top right corner: at 1280 wide the right edge is 1280 - 10 = 1270 and the left 1270
            // - 100 = 1170.
            rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.One;
            rt.SizeDelta = new Vector2(100, 50);
            rt.AnchoredPosition = new Vector2(-10, -10);
        }
        else
        {
            rt.AnchorMin = Vector2.Zero;
            rt.AnchorMax = new Vector2(1f, 0.5f);
            rt.SizeDelta = new Vector2(-20, -20);
        }

        Frame();

        AssertRect(new Rect(x, y, width, height), rt.ScreenRect);
    }

    [Fact]
    public void A_window_resize_moves_anchored_children_and_keeps_world_positions_in_pixels()
    {
        var canvas = MakeCanvas();
        var rt = MakeRect("corner", canvas.Transform, new Vector2(-50, -50), new Vector2(100, 100));
        rt.AnchorMin = rt.AnchorMax = Vector2.One;
        Frame();
        // The centre lies 50 units in from the window's top right corner: 1280 - 50 and 720 - 50.
        Assert.Equal(new Vector3(1230, 670, 0), rt.Position);

        Host.Input.Raw.WindowSize = new Vector2(2560, 1440);
        Frame();

        // World positions of a screen canvas are window pixels from the bottom left.
        Assert.Equal(new Vector3(2460, 1340, 0), rt.Position);
        // The offset stays in canvas units. At scale 2 it covers 100 pixels, hence 2560 - 100 and
        // 1440 - 100 above.
        Assert.Equal(new Vector2(-50, -50), rt.AnchoredPosition);
    }

    [Fact]
    public void Moving_through_the_plain_transform_moves_the_anchored_position()
    {
        var canvas = MakeCanvas();
        var rt = MakeRect("icon", canvas.Transform, Vector2.Zero, new Vector2(10, 10));
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        Frame();

        rt.Position = new Vector3(300, 200, 0);
        // No frame has run since the move, so the anchored position must follow at once. The
        // numbers match because the anchor is the bottom left corner and the scale is 1.
        Assert.Equal(new Vector2(300, 200), rt.AnchoredPosition);
        Frame();
        Assert.Equal(new Vector3(300, 200, 0), rt.Position);
        // The centre is 200 up from the bottom, so the top edge is 720 - 200 - 5 = 515.
        AssertRect(new Rect(295, 515, 10, 10), rt.ScreenRect);
    }

    [Fact]
    public void Nested_rectangles_compose_with_scale_and_rotation()
    {
        var canvas = MakeCanvas();
        var parent = MakeRect("parent", canvas.Transform, new Vector2(100, 0), new Vector2(200, 100));
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = MakeRect("child", parent, Vector2.Zero, new Vector2(20, 10));
        // Puts the child's centre on the parent's right edge, 100 local units from the parent's
        // centre; the parent's scale of 2 makes that 200 pixels and doubles the child to 40x20.
        child.AnchorMin = child.AnchorMax = new Vector2(1f, 0.5f);
        Frame();
        AssertRect(new Rect(640 + 100 + 200 - 20, 360 - 10, 40, 20), child.ScreenRect);

        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        Frame();
        // A quarter turn counter-clockwise puts the parent's right edge above its centre.
        AssertRect(new Rect(740 - 10, 360 - 200 - 20, 20, 40), child.ScreenRect);

        parent.LocalEulerAngles = new Vector3(0, 0, 180);
        Frame();
        // A half turn has no sideways lean at all, yet it still flips the right edge to the left.
        AssertRect(new Rect(740 - 200 - 20, 360 - 10, 40, 20), child.ScreenRect);
    }

    [Fact]
    public void Only_a_root_screen_canvas_is_sized_to_the_window()
    {
        var root = MakeCanvas();
        var panel = MakeRect("panel", root.Transform, new Vector2(10, 20), new Vector2(300, 200));
        // A canvas below another canvas must keep its own size and offset instead of being
        // stretched to the window.
        panel.GameObject.AddComponent<Canvas>();
        var world = new GameObject("world", new RectTransform());
        world.Transform.Position = new Vector3(5, 1, 2);
        world.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        world.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        Frame();

        Assert.Equal(new Vector2(300, 200), panel.SizeDelta);
        Assert.Equal(new Vector2(10, 20), panel.AnchoredPosition);
        Assert.Equal(new Vector3(5, 1, 2), world.Transform.Position);
        Assert.Equal(new Vector3(0.01f, 0.01f, 0.01f), world.Transform.LocalScale);
        Assert.Equal(new Vector2(1280, 720), ((RectTransform)root.Transform).Rect.Size);
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        // Compared to two decimals, since scaling and rotation leave small float errors.
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
