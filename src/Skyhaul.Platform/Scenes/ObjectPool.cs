namespace Skyhaul.Platform.Scenes;

/// <summary>
/// Reuses objects: Get hands out an idle one (or creates one), Release takes it back. At most
/// <c>maxSize</c> idle objects are kept; one released beyond that goes to the destroy action.
/// </summary>
public sealed class ObjectPool<T>
    where T : class
{
    private readonly Stack<T> _idle;
    private readonly Func<T> _create;
    private readonly Action<T>? _onGet;
    private readonly Action<T>? _onRelease;
    private readonly Action<T>? _onDestroy;
    private readonly bool _collectionCheck;
    private readonly int _maxSize;

    public ObjectPool(
        Func<T> createFunc,
        Action<T>? actionOnGet = null,
        Action<T>? actionOnRelease = null,
        Action<T>? actionOnDestroy = null,
        bool collectionCheck = true,
        int defaultCapacity = 10,
        int maxSize = 10000)
    {
        if (maxSize <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(maxSize), maxSize, "A pool keeps at least one idle object.");
        }

        _create = createFunc;
        _onGet = actionOnGet;
        _onRelease = actionOnRelease;
        _onDestroy = actionOnDestroy;
        _collectionCheck = collectionCheck;
        _maxSize = maxSize;
        _idle = new Stack<T>(Math.Max(0, defaultCapacity));
    }

    /// <summary>Objects created by the pool and not destroyed by it.</summary>
    public int CountAll { get; private set; }

    public int CountInactive => _idle.Count;

    public int CountActive => CountAll - CountInactive;

    public T Get()
    {
        T item;
        if (_idle.Count == 0)
        {
            item = _create();
            CountAll++;
        }
        else
        {
            item = _idle.Pop();
        }

        _onGet?.Invoke(item);
        return item;
    }

    public void Release(T item)
    {
        if (_collectionCheck && _idle.Contains(item))
        {
            throw new InvalidOperationException("This object was already released to the pool.");
        }

        _onRelease?.Invoke(item);
        if (_idle.Count < _maxSize)
        {
            _idle.Push(item);
        }
        else
        {
            CountAll--;
            _onDestroy?.Invoke(item);
        }
    }

    /// <summary>Destroys every idle object.</summary>
    public void Clear()
    {
        while (_idle.Count > 0)
        {
            var item = _idle.Pop();
            CountAll--;
            _onDestroy?.Invoke(item);
        }
    }
}
