using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyhaul.Platform;
using Skyhaul.Platform.Cameras;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Benchmarks;

/// <summary>
/// Thousands of small world canvases (a label and a bar over each of many wandering things, as loot has) spread
/// over a wide field, of which the camera sees a few dozen, stepped as the window steps them while the camera
/// pans. What is off the window should cost next to nothing, and the steady state must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class WorldCanvasFrameBenchmark
{
    private const float Frame = 1f / 60f;

    private GameHost _host = null!;
    private Transform _camera = null!;
    private int _frame;

    [Params(1_000, 10_000)]
    public int Canvases { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost();
        _host.Renderer = new NothingDrawn();
        var camera = new GameObject("camera").AddComponent<Camera>();
        _camera = camera.Transform;
        _camera.Position = new Vector3(0f, 30f, -20f);
        _camera.EulerAngles = new Vector3(55f, 0f, 0f);

        var side = (int)MathF.Ceiling(MathF.Sqrt(Canvases));
        for (var i = 0; i < Canvases; i++)
        {
            var thing = new GameObject("thing " + i).Transform;
            thing.Position = new Vector3((i % side - side / 2) * 6f, 0f, (i / side - side / 2) * 6f);
            var holder = new GameObject("view").Transform;
            holder.SetParent(thing, worldPositionStays: false);
            holder.LocalPosition = new Vector3(0f, 2f, 0f);
            var canvas = WorldCanvas(holder);
            var label = Rect("count", canvas.Transform, new Vector2(72f, 30f)).GameObject.AddComponent<Label>();
            label.Text = "12";
            Rect("icon", canvas.Transform, new Vector2(26f, 26f)).GameObject.AddComponent<Image>();
            var bar = WorldCanvas(holder);
            var fill = Rect("fill", bar.Transform, new Vector2(110f, 18f)).GameObject.AddComponent<Image>();
            fill.Type = ImageType.Filled;
        }

        for (var i = 0; i < 60; i++)
        {
            Step();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void StepWhilePanning() => Step();

    private void Step()
    {
        _frame++;
        _camera.Position = new Vector3(MathF.Sin(_frame * 0.01f) * 20f, 30f, -20f);
        _host.Step(Frame);
    }

    private static Canvas WorldCanvas(Transform parent)
    {
        var rect = new RectTransform();
        var go = new GameObject("canvas", rect);
        rect.SetParent(parent, worldPositionStays: false);
        rect.LocalScale = new Vector3(0.02f);
        rect.SizeDelta = new Vector2(110f, 30f);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        return canvas;
    }

    private static RectTransform Rect(string name, Transform parent, Vector2 size)
    {
        var rect = new RectTransform();
        _ = new GameObject(name, rect);
        rect.SetParent(parent, worldPositionStays: false);
        rect.SizeDelta = size;
        return rect;
    }

    private sealed class NothingDrawn : IFrameRenderer
    {
        public void Render()
        {
        }
    }
}
