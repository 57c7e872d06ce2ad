using System.Numerics;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Platform.Tests.Ui;

/// <summary>A host with a 1280x720 window and helpers to build UI and drive the mouse.</summary>
public class UiFixture : IDisposable
{
    protected UiFixture() => Host = new GameHost(new HostServices { LogSinks = [LogLines] });

    protected GameHost Host { get; }

    protected MemoryLogSink LogLines { get; } = new();

    public void Dispose() => Host.Dispose();

    protected static Canvas MakeCanvas(string name = "Canvas", int sortingOrder = 0, bool raycaster = true)
    {
        var go = new GameObject(name, new RectTransform());
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        if (raycaster)
        {
            go.AddComponent<GraphicRaycaster>();
        }

        return canvas;
    }

    /// <summary>An element of the given size centred at a point of its parent (canvas units, y up from the parent's centre).</summary>
    protected static RectTransform MakeRect(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rt = new RectTransform();
        _ = new GameObject(name, rt);
        rt.SetParent(parent, worldPositionStays: false);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    protected static T Make<T>(string name, Transform parent, Vector2 position, Vector2 size)
        where T : Component, new() => MakeRect(name, parent, position, size).GameObject.AddComponent<T>();

    /// <summary>Window pixel (origin top left) of a canvas point (y up from the centre) at the default 1280x720 window.</summary>
    protected static Vector2 Screen(float x, float y) => new(640f + x, 360f - y);

    protected void Frame(float dt = 1f / 60f) => Host.Step(dt);

    protected void MouseAt(Vector2 position, bool down)
    {
        Host.Input.Raw.MousePosition = position;
        Host.Input.Raw.MouseDown = down;
        Frame();
    }

    protected void Press(Vector2 position) => MouseAt(position, true);

    protected void Release(Vector2 position) => MouseAt(position, false);

    protected void Tap(Vector2 position)
    {
        Press(position);
        Release(position);
    }
}
