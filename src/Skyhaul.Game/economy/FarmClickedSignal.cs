namespace Skyhaul.Game.Economy;

/// <summary>A farm site's button was tapped.</summary>
public sealed class FarmClickedSignal
{
    /// <summary>Room for the farm; senders leave it empty.</summary>
    public FarmObject? FarmObject;

    public int FarmId;
}
