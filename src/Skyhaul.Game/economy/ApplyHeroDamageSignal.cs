namespace Skyhaul.Game.Economy;

/// <summary>A turret's missile hit the craft.</summary>
public sealed class ApplyHeroDamageSignal
{
    public float Damage;
}
