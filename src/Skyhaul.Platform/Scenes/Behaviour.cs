namespace Skyhaul.Platform.Scenes;

/// <summary>A component with an enabled switch; it is live while enabled and its object is active.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            RefreshEnabledState();
        }
    }

    /// <summary>Whether the enable callback has run more recently than the disable callback.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal sealed override void RefreshEnabledState()
    {
        if (IsDestroyed || !IsAwake)
        {
            return;
        }

        var live = _enabled && GameObject.ActiveInHierarchy;
        if (live == IsActiveAndEnabled)
        {
            return;
        }

        IsActiveAndEnabled = live;
        if (live)
        {
            OnBecameEnabled();
        }
        else
        {
            OnBecameDisabled();
        }
    }

    /// <summary>Runs the disable callback ahead of destruction.</summary>
    internal void DisableForDestroy()
    {
        if (IsActiveAndEnabled)
        {
            IsActiveAndEnabled = false;
            OnBecameDisabled();
        }
    }

    internal virtual void OnBecameEnabled()
    {
    }

    internal virtual void OnBecameDisabled()
    {
    }
}
