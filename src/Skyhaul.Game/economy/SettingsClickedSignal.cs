namespace Skyhaul.Game.Economy;

/// <summary>The HUD's settings button was tapped.</summary>
public sealed class SettingsClickedSignal
{
}
