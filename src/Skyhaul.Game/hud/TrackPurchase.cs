using Skyhaul.Game.Economy;

namespace Skyhaul.Game.Hud;

/// <summary>Buying the next level of a track: spend its price in coins, then raise the level.</summary>
internal static class TrackPurchase
{
    /// <returns>False, changing nothing, when there is no further level or the balance does not cover the price.</returns>
    public static bool TryBuy(CurrencyController currencyController, UpdaterInfo track)
    {
        // A button can be stale (drawn before coins were spent elsewhere), so the balance decides, never the button alone.
        float price = track.Price();
        if (price < 0f || currencyController.GetCurrency(СurrencyType.Coins) < price)
        {
            return false;
        }

        currencyController.ChangeCurrency(СurrencyType.Coins, -price);
        track.UpUpdateIndex();
        return true;
    }
}
