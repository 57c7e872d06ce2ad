using Skyhaul.Platform.Injection;

namespace Skyhaul.Game.Economy;

/// <summary>The game scene's eight signals, declared in one fixed order wherever a game container is made.</summary>
public static class GameSignals
{
    public static void Declare(DiContainer container)
    {
        container.DeclareSignal<SettingsClickedSignal>();
        container.DeclareSignal<BackpackChangedSignal>();
        container.DeclareSignal<CurrencyChangedSignal>();
        container.DeclareSignal<FarmClickedSignal>();
        container.DeclareSignal<ApplicationPauseSignal>();
        container.DeclareSignal<UpgradeClickedSignal>();
        container.DeclareSignal<UpgradeFireSignal>();
        container.DeclareSignal<ApplyHeroDamageSignal>();
    }
}
