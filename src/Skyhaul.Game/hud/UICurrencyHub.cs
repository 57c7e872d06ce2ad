using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Hud;

/// <summary>Where each currency's counter stands, so gains can fly to it.</summary>
public sealed class UICurrencyHub : MonoBehaviour
{
    /// <summary>Indexed by the currency's number: 0 coins, 3 experience.</summary>
    internal UIMoneyButton?[] _buttons = Array.Empty<UIMoneyButton?>();

    /// <summary>The counter's position; a currency without a counter on this HUD flies to the hub itself.</summary>
    public Vector3 GetButtonByCurrency(СurrencyType currency)
    {
        int index = (int)currency;
        return index >= 0 && index < _buttons.Length && _buttons[index] is { } button ? button.Transform.Position : Transform.Position;
    }
}
