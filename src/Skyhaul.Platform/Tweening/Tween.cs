using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Tasks;

namespace Skyhaul.Platform.Tweening;

/// <summary>
/// A running animation of one value from where it stands to an end value. The handle stays valid after the
/// tween ends (it is never reused), so a kept handle can always be asked <see cref="IsActive"/> or killed.
/// The start value is read when the tween begins, after its delay.
/// </summary>
public abstract class Tween
{
    private Action? _onUpdate;
    private Action? _onComplete;
    private double _elapsed;
    private bool _begun;
    private bool _completing;

    private protected Tween(object? target, float duration)
    {
        Target = target;
        Duration = float.IsNaN(duration) || duration < 0f ? 0f : duration;
    }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>The key that <see cref="Tweens.Kill"/> and <see cref="Tweens.IsTweening"/> look for.</summary>
    public object? Target { get; private set; }

    public float Duration { get; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>True when the tween runs on unscaled frame time (it keeps moving while the game is paused).</summary>
    public bool IsUnscaled { get; private set; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = float.IsNaN(seconds) || seconds < 0f ? 0f : seconds;
        return this;
    }

    /// <summary>Runs after each change of the value, the last one included. Replaces an earlier callback.</summary>
    public Tween OnUpdate(Action? callback)
    {
        _onUpdate = callback;
        return this;
    }

    /// <summary>Runs once when the tween reaches its end (not when it is killed without completing). Replaces an earlier callback.</summary>
    public Tween OnComplete(Action? callback)
    {
        _onComplete = callback;
        return this;
    }

    public Tween SetUpdate(bool unscaled)
    {
        IsUnscaled = unscaled;
        return this;
    }

    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Stops the tween where it stands, or, with <paramref name="complete"/>, jumps it to its end first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            Complete();
            return;
        }

        IsActive = false;
    }

    internal void Advance(float deltaTime)
    {
        if (!IsActive)
        {
            return;
        }

        if (TargetIsGone())
        {
            IsActive = false;
            return;
        }

        _elapsed += deltaTime;
        if (!WaitTime.IsReached(_elapsed, Delay))
        {
            return;
        }

        var running = Math.Max(0d, _elapsed - Delay);
        if (WaitTime.IsReached(running, Duration))
        {
            Complete();
            return;
        }

        try
        {
            if (!_begun)
            {
                _begun = true;
                Begin();
            }

            Apply(Easing.Evaluate(Ease, (float)(running / Duration)));
            _onUpdate?.Invoke();
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    /// <summary>Jumps to the end value and runs the update and completion callbacks.</summary>
    internal void Complete()
    {
        // A callback of this very completion may ask for it again (complete-all from the last update).
        if (!IsActive || _completing)
        {
            return;
        }

        if (TargetIsGone())
        {
            IsActive = false;
            return;
        }

        _completing = true;
        try
        {
            ApplyEnd();
            _onUpdate?.Invoke();
            if (!IsActive)
            {
                return; // killed by its last update
            }

            // Inactive before the completion callback, so that it may start a new tween on the same
            // target and find nothing running there.
            IsActive = false;
            _onComplete?.Invoke();
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    /// <summary>Reads the start value.</summary>
    private protected abstract void Begin();

    private protected abstract void Apply(float eased);

    private protected abstract void ApplyEnd();

    // A tween outliving its object is normal (a panel closed mid-fade): it just ends, silently.
    private bool TargetIsGone() => Target is SceneObject { IsDestroyed: true };

    private void Fail(Exception e)
    {
        IsActive = false;
        CallbackGuard.Report(e, "Tween on " + (Target?.ToString() ?? "no target"));
    }
}
