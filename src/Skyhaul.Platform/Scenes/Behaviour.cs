namespace Skyhaul.Platform.Scenes;

/// <summary>A component with an enabled switch; it is live while enabled and its object is active.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    /// <summary>The component's own switch; it is live only while this is on and its object is active.</summary>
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
            using (Host.Enter())
            {
                RefreshEnabledState();
            }
        }
    }

    /// <summary>Whether the enable callback has run more recently than the disable callback (Enabled or Started).</summary>
    public bool IsActiveAndEnabled => LifecycleState is LifecycleState.Enabled or LifecycleState.Started;

    internal sealed override void RefreshEnabledState()
    {
        if (LifecycleState is LifecycleState.Building or LifecycleState.Dormant or LifecycleState.Destroyed)
        {
            return;
        }

        var live = _enabled && GameObject.ActiveInHierarchy;
        if (live == IsActiveAndEnabled)
        {
            return;
        }

        if (live)
        {
            LifecycleState = LifecycleState == LifecycleState.Disabled ? LifecycleState.Started : LifecycleState.Enabled;
            OnBecameEnabled();
        }
        else
        {
            LeaveLive();
            OnBecameDisabled();
        }
    }

    /// <summary>Runs the disable callback ahead of destruction.</summary>
    internal void DisableForDestroy()
    {
        if (IsActiveAndEnabled)
        {
            LeaveLive();
            OnBecameDisabled();
        }
    }

    internal virtual void OnBecameEnabled()
    {
    }

    internal virtual void OnBecameDisabled()
    {
    }

    private void LeaveLive() =>
        LifecycleState = LifecycleState == LifecycleState.Started ? LifecycleState.Disabled : LifecycleState.Awake;
}
