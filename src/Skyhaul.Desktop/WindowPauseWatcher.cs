using Skyhaul.Platform;

namespace Skyhaul.Desktop;

/// <summary>
/// A window that loses focus or is minimised counts as the application pausing, as a phone app sent to the
/// background does; getting it back counts as resuming. Only changes are told: the first reading is the baseline.
/// </summary>
public sealed class WindowPauseWatcher
{
    private bool? _active;

    /// <summary>True while the last reading said the window was in the background.</summary>
    public bool IsPaused => _active == false;

    public void Update(GameHost host, bool focused, bool minimised)
    {
        bool active = focused && !minimised;
        if (_active is null)
        {
            _active = active;
            return;
        }

        if (active == _active)
            return;

        _active = active;
        host.SetApplicationPaused(!active);
    }
}
