namespace Skyhaul.Game.Shell.Serialization;

/// <summary>The content of the progress file: level counters and the shell's balances.</summary>
public sealed class GameSaveData : BaseSaveData
{
    public int tutorialLevel;

    /// <summary>Negative while the player is still within the tutorial levels.</summary>
    public int startingLevel;

    public int overallLevel;

    /// <summary>One entry per currency met so far, in order of first use.</summary>
    public List<CurrencyData> Currencies = new();
}
