namespace Skyhaul.Game.Shell;

/// <summary>An object that returns to its start state when the named event Reset is raised.</summary>
public interface IResetable
{
    void Reset();

    /// <summary>Subscribes <see cref="Reset"/> to the named event Reset.</summary>
    void SubscribeToResetEvent();
}
