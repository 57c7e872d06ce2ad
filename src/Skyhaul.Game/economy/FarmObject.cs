namespace Skyhaul.Game.Economy;

/// <summary>The farm's state in memory: its currency, the last income stamp and its two tracks.</summary>
public sealed class FarmObject
{
    public int FarmId;

    public СurrencyType СurrencyType;

    /// <summary>Local clock time of the last stamp.</summary>
    public DateTime LastTime;

    /// <summary>Collectable income at <see cref="LastTime"/>, in coins.</summary>
    public float LastValue;

    /// <summary>The speed track first, then the capacity track.</summary>
    public UpdaterInfo[]? UpdaterInfos;
}
