using Skyhaul.Game.Economy;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Tasks;

namespace Skyhaul.Game.Hud;

/// <summary>
/// Feedback for coin gains: any gain of a coin or more sends a burst of ten icons, one per frame, from a fixed
/// point into the coin counter. Icons come from fixed pools, reused in turn.
/// </summary>
public sealed class UICurrencyAnimator : MonoBehaviour
{
    private const int BurstSize = 10;

    // Each icon of a burst stands for one coin; the text is the same for all of them.
    private static readonly string OneCoin = HudText.Format("+ {0}", 1);

    internal Transform _fromPosition = null!;
    internal UICurrencyHub _uiCurrencyHub = null!;
    internal UICurrency[] _expInst = Array.Empty<UICurrency>();
    internal UICurrency[] _coinInst = Array.Empty<UICurrency>();

    private SignalBus _signalBus = null!;
    private int _expIndex;
    private int _coinIndex;

    public void Construct(SignalBus signalBus) => _signalBus = signalBus;

    // Deliberately without an owner: the subscription outlives the animator and lasts as long as the scene's bus.
    protected override void Awake() => _signalBus.Subscribe<CurrencyChangedSignal>(OnCurrencyChanged);

    public void OnCurrencyChanged(CurrencyChangedSignal signal)
    {
        if (signal.СurrencyType == СurrencyType.Coins)
        {
            AnimateCoinsByCount((int)signal.Count).Forget();
        }
    }

    public async Task AnimateCoinsByCount(int count)
    {
        if (count > 0)
        {
            count = BurstSize;
        }

        for (int i = 0; i < count; i++)
        {
            AnimateCoins();
            await Frames.EndOfFrame();
        }
    }

    public void AnimateCoins()
    {
        var target = _uiCurrencyHub.GetButtonByCurrency(СurrencyType.Coins);
        var icon = _coinInst[GetCoinIndex()];
        icon.SetText(OneCoin);
        icon.AnimateToPoint(_fromPosition.Position, target).Forget();
    }

    public void AnimateExp(float amount)
    {
        var target = _uiCurrencyHub.GetButtonByCurrency(СurrencyType.Exp);
        var icon = _expInst[GetExpIndex()];
        icon.SetText(HudText.Format("EXP {0}", HudText.Float(amount)));
        icon.AnimateToPoint(_fromPosition.Position, target).Forget();
    }

    public int GetCoinIndex() => Next(ref _coinIndex, _coinInst.Length);

    public int GetExpIndex() => Next(ref _expIndex, _expInst.Length);

    private static int Next(ref int cursor, int length)
    {
        int slot = cursor;
        cursor = cursor + 1 >= length ? 0 : cursor + 1;
        return slot;
    }
}
