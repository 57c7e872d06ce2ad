using Skyhaul.Platform;
using Skyhaul.Platform.Injection;

namespace Skyhaul.Game.Economy;

/// <summary>The game scene's ticked service: hands each frame's game time to the delay timers.</summary>
public sealed class GameManager : ITickable
{
    public GameManager()
    {
        TimeManager = new TimeManager();
        Experience = new ExperienceController();
    }

    public event Action<int>? OnLevelNotEqual;

    public TimeManager TimeManager { get; }

    /// <summary>An experience controller of the manager's own that never receives services, so it stays inert.</summary>
    public ExperienceController Experience { get; }

    public void Tick() => TimeManager.Tick(Time.DeltaTime);

    public void OnValueChanged(СurrencyType type, int value)
    {
        if (type == СurrencyType.Exp)
        {
            Experience.AddExperience(value);
        }
    }

    public void SendLevelNotEqual(int level) => OnLevelNotEqual?.Invoke(level);
}
