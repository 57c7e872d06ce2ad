/*
 * Carries one writable pause flag, false until code holding the object sets it.
 */
namespace Skyhaul.Game.Economy;

public sealed class ApplicationPauseSignal
{
    public bool IsPaused;
}
