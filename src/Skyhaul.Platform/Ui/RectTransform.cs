using System.Numerics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Ui;

/// <summary>
/// The transform of a UI element: a rectangle placed by anchors in its parent's rectangle. Its local
/// position is the pivot's place in the parent and follows the anchors, the anchored position and the
/// parent's size; moving the object through <see cref="Transform.Position"/> moves the anchored position with it.
/// Units are canvas units with y up; on a screen-space canvas world positions are window pixels from the bottom left.
/// </summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private Vector2 _anchorMin = Half;
    private Vector2 _anchorMax = Half;
    private Vector2 _pivot = Half;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _writtenLocal;
    private int _writtenVersion;

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    /// <summary>The upper right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>The point of the rectangle that the position refers to, as a fraction of its size.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>The pivot's offset from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            AbsorbOutsideMove(ParentRect());
            return _anchoredPosition;
        }

        set => Change(ref _anchoredPosition, value);
    }

    /// <summary>The size beyond the distance between the anchors (the size itself when the anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>The rectangle in its own units, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = SizeIn(ParentRect().Size);
            return new Rect(-_pivot * size, size);
        }
    }

    /// <summary>The rectangle's bounds in window pixels, origin top left, as of the last layout pass.</summary>
    public Rect ScreenRect
    {
        get
        {
            var m = ScreenMatrix;
            var r = LaidOutRect;
            var a = Vector2.Transform(r.Min, m);
            var b = Vector2.Transform(r.Max, m);
            var c = Vector2.Transform(new Vector2(r.X, r.YMax), m);
            var d = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return new Rect(min, max - min);
        }
    }

    /// <summary>Sets the size along one axis (0 = x, 1 = y) whatever the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parent = ParentRect().Size;
        var delta = _sizeDelta;
        if (axis == 0)
        {
            delta.X = size - parent.X * (_anchorMax.X - _anchorMin.X);
        }
        else
        {
            delta.Y = size - parent.Y * (_anchorMax.Y - _anchorMin.Y);
        }

        SizeDelta = delta;
    }

    /// <summary>Local rectangle to window pixels (row vectors), from the last layout pass.</summary>
    internal Matrix3x2 ScreenMatrix { get; set; }

    internal Rect LaidOutRect { get; private set; }

    /// <summary>Places the rectangle in a parent rectangle (in the parent's units, relative to its pivot).</summary>
    internal void Arrange(Rect parentRect)
    {
        AbsorbOutsideMove(parentRect);
        var size = SizeIn(parentRect.Size);
        LaidOutRect = new Rect(-_pivot * size, size);
        WriteLocal(parentRect);
    }

    /// <summary>Drives the rectangle of a root (a screen canvas sizes its root to the window).</summary>
    internal void DriveRoot(Vector3 position, float scale, Vector2 size)
    {
        if (LocalPosition != position)
        {
            LocalPosition = position;
        }

        var s = new Vector3(scale, scale, scale);
        if (LocalScale != s)
        {
            LocalScale = s;
        }

        _anchorMin = Half;
        _anchorMax = Half;
        _pivot = Half;
        _sizeDelta = size;
        Arrange(default);
    }

    /// <summary>The parent's rectangle in its units, relative to its pivot; empty when the parent is no rectangle.</summary>
    internal Rect ParentRect() => Parent is RectTransform parent ? parent.Rect : default;

    private Vector2 SizeIn(Vector2 parentSize) => parentSize * (_anchorMax - _anchorMin) + _sizeDelta;

    private Vector2 AnchorReference(Rect parentRect)
    {
        if (Parent is not RectTransform)
        {
            return Vector2.Zero;
        }

        var low = parentRect.Min + _anchorMin * parentRect.Size;
        var high = parentRect.Min + _anchorMax * parentRect.Size;
        return low + (high - low) * _pivot;
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        var parentRect = ParentRect();
        AbsorbOutsideMove(parentRect);
        field = value;
        WriteLocal(parentRect);
    }

    // Someone set the position through the plain transform: keep the anchors and move the anchored position.
    private void AbsorbOutsideMove(Rect parentRect)
    {
        if (Version == _writtenVersion)
        {
            return;
        }

        var local = new Vector2(LocalPosition.X, LocalPosition.Y);
        if (local != _writtenLocal)
        {
            _anchoredPosition = local - AnchorReference(parentRect);
            _writtenLocal = local;
        }

        _writtenVersion = Version;
    }

    private void WriteLocal(Rect parentRect)
    {
        var target = AnchorReference(parentRect) + _anchoredPosition;
        var local = LocalPosition;
        if (local.X != target.X || local.Y != target.Y)
        {
            LocalPosition = new Vector3(target, local.Z);
        }

        _writtenLocal = target;
        _writtenVersion = Version;
    }
}
