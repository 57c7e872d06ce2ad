namespace Skyhaul.Platform.Tweening;

/// <summary>Runs the tweens of one host, in the order they were started.</summary>
public sealed class TweenManager
{
    private readonly List<Tween> _tweens = new(256);

    // Callbacks may start, kill or complete tweens while a pass walks the list; the list is only
    // compacted once no pass is running.
    private int _passes;

    /// <summary>Tweens still running.</summary>
    public int Count
    {
        get
        {
            var count = 0;
            for (var i = 0; i < _tweens.Count; i++)
            {
                if (_tweens[i].IsActive)
                {
                    count++;
                }
            }

            return count;
        }
    }

    internal T Add<T>(T tween)
        where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }

    public bool IsTweening(object? target)
    {
        if (target is null)
        {
            return false;
        }

        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && ReferenceEquals(tween.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Kills every running tween of <paramref name="target"/>; returns how many.</summary>
    public int Kill(object? target, bool complete = false)
    {
        if (target is null)
        {
            return 0;
        }

        var killed = 0;
        _passes++;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && ReferenceEquals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        EndPass();
        return killed;
    }

    public void KillAll()
    {
        for (var i = 0; i < _tweens.Count; i++)
        {
            _tweens[i].Kill();
        }

        if (_passes == 0)
        {
            _tweens.Clear();
        }
    }

    /// <summary>
    /// Jumps every running tween to its end, running its update and completion callbacks. Works on the tweens
    /// running at the call: tweens that those callbacks start run on from the next frame.
    /// </summary>
    public void CompleteAll()
    {
        _passes++;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            _tweens[i].Complete();
        }

        EndPass();
    }

    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        _passes++;

        // Tweens started by callbacks during this pass wait for the next frame.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive)
            {
                tween.Advance(tween.IsUnscaled ? unscaledDeltaTime : deltaTime);
            }
        }

        EndPass();
    }

    private void EndPass()
    {
        if (--_passes > 0)
        {
            return;
        }

        _tweens.RemoveAll(static t => !t.IsActive);
    }
}
