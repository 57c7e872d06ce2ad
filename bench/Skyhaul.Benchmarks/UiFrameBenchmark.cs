/*
 * Measures one UI frame under pointer input on a canvas of 20 button rows. Setup builds the rows
 * through Rect and runs 120 steps before measuring starts. Each Step writes a new pointer state
 * into the host's raw input and then steps the host, whose renderer, DrawListReader, walks the
 * resulting draw list.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyhaul.Platform;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Benchmarks;

/// <summary>
/// A HUD-sized canvas stepped as the window steps it (a host with a renderer, which reads the draw list), with the
/// pointer moving over it and the mouse pressing and releasing on a button: layout, hit-test and dispatch. The
/// steady state must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmark
{
    private const int Rows = 20;
    private const float Frame = 1f / 60f;

    private GameHost _host = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost();
        _host.Renderer = new DrawListReader(_host);
        var root = new GameObject("Canvas", new RectTransform());
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        root.AddComponent<GraphicRaycaster>();
        var list = Rect("List", root.Transform, new Vector2(400, 700));
        list.GameObject.AddComponent<Image>();
        list.GameObject.AddComponent<VerticalLayoutGroup>().Spacing = 4;
        for (var i = 0; i < Rows; i++)
        {
            var row = Rect("Row " + i, list, new Vector2(380, 30));
            row.GameObject.AddComponent<Image>().Sprite = "rounded";
            // The empty listener gives a click something to call, so dispatch is part of the
            // measurement.
            row.GameObject.AddComponent<Button>().OnClick.AddListener(() => { });
            var label = Rect("Label", row, new Vector2(300, 30)).GameObject.AddComponent<Label>();
            label.Text = "Row <color=#ffcc00>" + i + "</color> <size=12>x</size>";
            label.RaycastTarget = false;
            var fill = Rect("Fill", row, new Vector2(60, 10)).GameObject.AddComponent<Image>();
            fill.Type = ImageType.Filled;
            // Fills run from 0 for the first row to 19 / 20 = 0.95 for the last.
            fill.FillAmount = i / (float)Rows;
        }

        // One-time work and buffer growth should happen here, not in the measured steps.
        for (var i = 0; i < 120; i++)
        {
            Step();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void StepWithPointer() => Step();

    private void Step()
    {
        _frame++;
        var raw = _host.Input.Raw;
        // X sweeps 620 to 659 and y 260 to 459, one pixel per frame, then each jumps back to its
        // start.
        raw.MousePosition = new Vector2(640f + (_frame % 40) - 20f, 360f + (_frame % 200) - 100f);
        // The button is held for five frames and released for five: frames 10 to 14 down, 15 to 19
        // up.
        raw.MouseDown = _frame % 10 < 5;
        _host.Step(Frame);
    }

    /// <summary>Reads what a window would draw, without a window.</summary>
    private sealed class DrawListReader(GameHost host) : IFrameRenderer
    {
        public void Render()
        {
            var items = host.Input.EventSystem.DrawList;
            for (var i = 0; i < items.Count; i++)
            {
                if (items[i].Graphic is Label label)
                {
                    // The runs are read and discarded so that the work of producing them counts
                    // towards the frame.
                    _ = label.Runs.Count;
                }
            }
        }
    }

    private static RectTransform Rect(string name, Transform parent, Vector2 size)
    {
        var rect = new RectTransform();
        _ = new GameObject(name, rect);
        rect.SetParent(parent, worldPositionStays: false);
        rect.SizeDelta = size;
        return rect;
    }
}
