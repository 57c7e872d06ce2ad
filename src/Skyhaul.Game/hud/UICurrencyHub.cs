using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Hud;

/// <summary>Where each currency's counter stands, so gains can fly to it.</summary>
public sealed class UICurrencyHub : MonoBehaviour
{
    /// <summary>Indexed by the currency's number: 0 coins, 3 experience.</summary>
    internal UIMoneyButton?[] _buttons = Array.Empty<UIMoneyButton?>();

    public Vector3 GetButtonByCurrency(СurrencyType currency) => _buttons[(int)currency]!.Transform.Position;
}
