using System.Numerics;
using Skyhaul.Platform.Input;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Ui;

/// <summary>
/// What the event system knows about one pointer, handed to every pointer handler. One instance lives per
/// pointer and is reused from event to event, so keep the values, not the object.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) => PointerId = pointerId;

    /// <summary><see cref="PointerSample.MouseId"/> for the mouse, otherwise the finger's id.</summary>
    public int PointerId { get; }

    /// <summary>Window pixels, origin top left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame, in window pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The topmost element under the pointer.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The element that took the press (its down or click handler).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The element hit by the press, handler or not.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The click handler that the press began on; a release over the same one clicks it.</summary>
    public GameObject? PointerClick { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool EligibleForClick { get; internal set; }
}
