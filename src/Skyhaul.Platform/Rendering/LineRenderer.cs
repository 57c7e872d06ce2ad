using System.Numerics;
using System.Runtime.InteropServices;
using Skyhaul.Platform.Animation;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Rendering;

/// <summary>
/// A line through a list of points, drawn as a flat ribbon that faces the camera. Its width follows
/// <see cref="WidthCurve"/> over the share of the line's length (0 at the first point, 1 at the last), times
/// <see cref="WidthMultiplier"/>; its colour runs from <see cref="StartColor"/> to <see cref="EndColor"/>.
/// </summary>
public sealed class LineRenderer : Behaviour
{
    private readonly List<Vector3> _positions = new();
    private AnimationCurve _widthCurve = AnimationCurve.Constant(0f, 1f, 1f);

    public IReadOnlyList<Vector3> Positions => _positions;

    /// <summary>Growing adds points at the origin; shrinking drops the last ones.</summary>
    public int PositionCount
    {
        get => _positions.Count;
        set
        {
            var count = Math.Max(0, value);
            if (count < _positions.Count)
            {
                _positions.RemoveRange(count, _positions.Count - count);
            }

            while (_positions.Count < count)
            {
                _positions.Add(Vector3.Zero);
            }
        }
    }

    /// <summary>Whether the points are world positions; otherwise they are local to the line's object.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public AnimationCurve WidthCurve
    {
        get => _widthCurve;
        set => _widthCurve = value ?? throw new ArgumentNullException(nameof(value));
    }

    public float WidthMultiplier { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public Vector3 GetPosition(int index) => _positions[CheckIndex(index)];

    public void SetPosition(int index, Vector3 position) => _positions[CheckIndex(index)] = position;

    public void SetPositions(List<Vector3> positions) => SetPositions(CollectionsMarshal.AsSpan(positions));

    /// <summary>Replaces every point; the count becomes the number given.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        _positions.Clear();
        _positions.AddRange(positions);
    }

    public Vector3 GetWorldPosition(int index)
    {
        var p = GetPosition(index);
        return UseWorldSpace ? p : Transform.TransformPoint(p);
    }

    /// <summary>The drawn width at share <paramref name="t"/> of the line's length.</summary>
    public float WidthAt(float t) => _widthCurve.Evaluate(t) * WidthMultiplier;

    public Color ColorAt(float t) => Color.Lerp(StartColor, EndColor, t);

    /// <summary>
    /// Fills one share of the length per point (0 at the first, 1 at the last; evenly spread when the line has no
    /// length) into <paramref name="shares"/>, which must hold <see cref="PositionCount"/> values.
    /// </summary>
    public void GetLengthShares(Span<float> shares)
    {
        var count = _positions.Count;
        if (shares.Length < count)
        {
            throw new ArgumentException("Room for " + count + " shares is needed.", nameof(shares));
        }

        if (count == 0)
        {
            return;
        }

        var total = 0f;
        shares[0] = 0f;
        for (var i = 1; i < count; i++)
        {
            total += Vector3.Distance(GetWorldPosition(i - 1), GetWorldPosition(i));
            shares[i] = total;
        }

        for (var i = 0; i < count; i++)
        {
            shares[i] = total > 0f ? shares[i] / total : count > 1 ? i / (float)(count - 1) : 0f;
        }
    }

    internal override void OnBecameEnabled() => GameObject.Host.RenderWorld.Add(this);

    internal override void OnBecameDisabled() => GameObject.Host.RenderWorld.Remove(this);

    private int CheckIndex(int index)
    {
        if ((uint)index >= (uint)_positions.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index,
                "The line has " + _positions.Count + " points; set PositionCount first.");
        }

        return index;
    }
}
