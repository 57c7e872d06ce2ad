using Skyhaul.Game.Hud;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Content.Hud;

/// <summary>What <see cref="GameHud.Build"/> made, for the scene to wire and for tests to press.</summary>
public sealed class HudLayout
{
    public required Canvas Canvas { get; init; }

    public required UIMainCanvas MainCanvas { get; init; }

    public required UIMoneyButton Coins { get; init; }

    public required UIExperienceView Experience { get; init; }

    public required UICapacityProgress Backpack { get; init; }

    /// <summary>The craft's health bar: the scene hands it to the craft.</summary>
    public required UIProgress HealthBar { get; init; }

    public required UICurrencyAnimator CoinFlyIn { get; init; }

    public required UIUpgradePanel Upgrades { get; init; }

    public required UIFarmPanel Farm { get; init; }

    public required UISettingsPanel Settings { get; init; }

    public required Button UpgradeButton { get; init; }

    public required Button SettingsButton { get; init; }
}
