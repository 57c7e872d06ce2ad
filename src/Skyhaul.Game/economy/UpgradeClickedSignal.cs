namespace Skyhaul.Game.Economy;

/// <summary>The HUD's upgrade button was tapped.</summary>
public sealed class UpgradeClickedSignal
{
}
