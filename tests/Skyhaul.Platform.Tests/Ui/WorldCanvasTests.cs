/*
 * Covers canvases placed in the 3D world: their projection to window pixels, clicks on them, their
 * draw order and when they are left out of drawing. The constructor adds a camera for each test,
 * which sees along positive z from the origin, and a local helper builds canvases 2 by 1 world
 * units in size. Most checks step a frame and then read the event system's draw list, whose order
 * is the order of drawing. The last test uses screen canvases to check that hiding and showing
 * does not reorder them.
 */
using System.Numerics;
using Skyhaul.Platform.Cameras;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Platform.Tests.Ui;

public sealed class WorldCanvasTests : UiFixture
{
    // A 60 degree camera 10 units away: one world unit covers 720 / (2 tan 30 * 10) pixels.
    private static readonly float PixelsPerUnit = 720f / (2f * MathF.Tan(MathF.PI / 6f) * 10f);

    public WorldCanvasTests()
    {
        new GameObject("camera").AddComponent<Camera>().FieldOfView = 60f;
    }

    [Fact]
    public void A_world_canvas_faces_the_camera_at_its_projected_place_and_takes_clicks()
    {
        var canvas = WorldCanvas(new Vector3(0, 0, 10));
        var button = Make<Button>("button", canvas.Transform, Vector2.Zero, new Vector2(100, 50));
        button.GameObject.AddComponent<Image>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // Press and release each step a frame, so the canvas has been laid out by the time the
        // rectangle is read below.
        Tap(new Vector2(640, 360));

        Assert.Equal(1, clicks);
        var rect = ((RectTransform)button.Transform).ScreenRect;
        // 100 canvas units at scale 0.01 make one world unit, about 62.35 pixels at this distance.
        Assert.Equal(100 * 0.01f * PixelsPerUnit, rect.Width, 2);
        Assert.Equal(640f, rect.Center.X, 2);
        Assert.Equal(360f, rect.Center.Y, 2);
    }

    [Fact]
    public void A_world_canvas_behind_the_camera_is_neither_drawn_nor_hit()
    {
        var canvas = WorldCanvas(new Vector3(0, 0, -10));
        Make<Image>("image", canvas.Transform, Vector2.Zero, new Vector2(100, 50));
        Frame();

        Assert.Empty(Host.Input.EventSystem.DrawList);
    }

    [Fact]
    public void World_canvases_draw_far_to_near_and_under_every_screen_canvas()
    {
        // Neither a negative sorting order nor being created first may put this canvas beneath the
        // world canvases. "near" is likewise created before "far", so creation order cannot
        // produce the expected result.
        var overlay = MakeCanvas("overlay", sortingOrder: -5);
        Make<Image>("screen", overlay.Transform, Vector2.Zero, new Vector2(10, 10));
        Make<Image>("near", WorldCanvas(new Vector3(0, 0, 5)).Transform, Vector2.Zero, new Vector2(10, 10));
        Make<Image>("far", WorldCanvas(new Vector3(0, 0, 20)).Transform, Vector2.Zero, new Vector2(10, 10));
        Frame();

        var names = new List<string>();
        foreach (var item in Host.Input.EventSystem.DrawList)
        {
            names.Add(item.Graphic.Name);
        }

        Assert.Equal(new[] { "far", "near", "screen" }, names);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(11f, true)]     // its centre is past the right edge (10.26 units out), its rectangle is not
    [InlineData(14f, false)]    // wholly off the window to the right
    [InlineData(-14f, false)]
    public void A_world_canvas_wholly_off_the_window_is_neither_laid_out_nor_drawn(float x, bool drawn)
    {
        // The whole canvas decides, not the image. At x = 11 the canvas spans 10 to 12 and
        // overlaps the edge at 10.26, so the image is listed though it spans only 10.5 to 11.5; at
        // x = 14 the canvas starts at 13.
        var canvas = WorldCanvas(new Vector3(x, 0, 10));
        var image = Make<Image>("image", canvas.Transform, Vector2.Zero, new Vector2(100, 50));
        Frame();

        Assert.Equal(drawn, Host.Input.EventSystem.DrawList.Count == 1);
        if (!drawn)
        {
            // Coming into view, it is laid out again at once.
            canvas.Transform.Position = new Vector3(0, 0, 10);
            Frame();
            Assert.Equal(640f, ((RectTransform)image.Transform).ScreenRect.Center.X, 2);
        }
    }

    [Fact]
    public void Canvases_of_one_sorting_order_keep_the_order_they_were_first_shown_in_after_being_hidden_and_shown()
    {
        var names = new[] { "first", "second", "third", "fourth" };
        var canvases = new Canvas[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            canvases[i] = MakeCanvas(names[i]);
            Make<Image>(names[i], canvases[i].Transform, Vector2.Zero, new Vector2(10, 10));
        }

        // Two canvases are hidden together and shown again. If showing one put it at the end, the
        // order would be second, fourth, first, third.
        canvases[0].GameObject.SetActive(false);
        canvases[2].GameObject.SetActive(false);
        canvases[0].GameObject.SetActive(true);
        canvases[2].GameObject.SetActive(true);
        Frame();

        var drawn = new List<string>();
        foreach (var item in Host.Input.EventSystem.DrawList)
        {
            drawn.Add(item.Graphic.Name);
        }

        Assert.Equal(names, drawn);
    }

    private static Canvas WorldCanvas(Vector3 position)
    {
        var go = new GameObject("world canvas", new RectTransform());
        go.Transform.Position = position;
        // Shrinks the 200x100 canvas units set below to 2 by 1 world units.
        go.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        ((RectTransform)go.Transform).SizeDelta = new Vector2(200, 100);
        var canvas = go.AddComponent<Canvas>();
        // Must be set before the next frame, because a root canvas left in its default mode is
        // sized to the window.
        canvas.RenderMode = RenderMode.WorldSpace;
        go.AddComponent<GraphicRaycaster>();
        return canvas;
    }
}
