using System.Numerics;
using Skyhaul.Platform.Cameras;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Platform.Tests.Ui;

/// <summary>How screen canvases, narrow placements and world canvases follow the window's shape.</summary>
public sealed class CanvasScalingTests : UiFixture
{
    [Theory]
    [InlineData(1280f, 720f, 0f, 1f)]
    [InlineData(2560f, 1440f, 0f, 2f)]
    [InlineData(405f, 720f, 0f, 0.31640625f)]   // the smaller ratio alone: a phone-shaped window gets tiny type
    [InlineData(405f, 720f, 0.6f, 0.6f)]        // with a floor at 0.6 of the height's ratio
    [InlineData(720f, 1280f, 0.6f, 1.0666667f)] // an upright phone: the floor again
    [InlineData(1920f, 1080f, 0.6f, 1.5f)]
    [InlineData(2560f, 720f, 0.6f, 1f)]         // a wide window keeps the height's ratio
    [InlineData(800f, 600f, 0.6f, 0.625f)]      // the width's ratio is above the floor
    public void Expand_takes_the_smaller_ratio_but_not_below_the_floor(float width, float height, float floor, float expected)
    {
        var scaler = new GameObject("canvas", new RectTransform()).AddComponent<CanvasScaler>();
        scaler.MinHeightShare = floor;

        Assert.Equal(expected, scaler.ScaleFactorFor(new Vector2(width, height)), 5);
    }

    [Fact]
    public void A_narrow_placement_takes_over_below_its_width_and_gives_the_element_back_above_it()
    {
        var canvas = MakeCanvas();
        canvas.GameObject.AddComponent<CanvasScaler>().MinHeightShare = 0.6f;
        var rect = MakeRect("element", canvas.Transform, new Vector2(100f, 50f), new Vector2(80f, 40f));
        var placement = rect.GameObject.AddComponent<NarrowPlacement>();
        placement.BelowWidth = 1000f;
        placement.Narrow = RectPlacement.At(new Vector2(0f, 1f), new Vector2(20f, -20f), new Vector2(60f, 30f));

        Resize(405f, 720f); // 675 units across
        Assert.True(placement.IsNarrow);
        Assert.Equal(new Vector2(20f, -20f), rect.AnchoredPosition);
        Assert.Equal(new Rect(20f * 0.6f, 20f * 0.6f, 60f * 0.6f, 30f * 0.6f), rect.ScreenRect);

        Resize(1280f, 720f);
        Assert.False(placement.IsNarrow);
        Assert.Equal(RectPlacement.At(new Vector2(0.5f, 0.5f), new Vector2(100f, 50f), new Vector2(80f, 40f)), RectPlacement.Of(rect));
    }

    [Theory]
    [InlineData(1280f, 720f, 1f)]
    [InlineData(2560f, 1440f, 1f)]
    [InlineData(405f, 720f, 0.6f)]
    public void A_world_canvas_with_a_scaler_grows_and_shrinks_with_the_screen_hud(float width, float height, float share)
    {
        new GameObject("camera").AddComponent<Camera>().FieldOfView = 60f;
        var go = new GameObject("world", new RectTransform());
        go.Transform.Position = new Vector3(0f, 0f, 10f);
        go.Transform.LocalScale = new Vector3(0.01f);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        var image = Make<Image>("button", canvas.Transform, Vector2.Zero, new Vector2(100f, 50f));
        Resize(width, height);
        var plain = ((RectTransform)image.Transform).ScreenRect.Width;

        go.AddComponent<CanvasScaler>().MinHeightShare = 0.6f;
        Frame();

        Assert.Equal(plain * share, ((RectTransform)image.Transform).ScreenRect.Width, 2);
    }

    private void Resize(float width, float height)
    {
        Host.Input.Raw.WindowSize = new Vector2(width, height);
        Frame();
        Frame();
    }
}
