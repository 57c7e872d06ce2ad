namespace Skyhaul.Platform.Tweening;

/// <summary>A tween of one value read and written through a getter and a setter.</summary>
internal sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _interpolate;
    private readonly T _end;
    private T _start;

    public ValueTween(object? target, Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> interpolate)
        : base(target, duration)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _interpolate = interpolate;
        _end = end;
    }

    private protected override void Begin() => _start = _getter();

    private protected override void Apply(float eased) => _setter(_interpolate(_start, _end, eased));

    // The exact end value, not start + (end - start) * 1, which rounding can miss.
    private protected override void ApplyEnd() => _setter(_end);
}
