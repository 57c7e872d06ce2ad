/*
 * Turns the backpack's contents into coins when the relay in ActionObject raises OnEnter.
 * Construct supplies the collaborators, and Awake hooks ReceiveLoot to the relay, so both the
 * relay and the dependencies have to be set by then. ReceiveLoot takes each kind out of storage,
 * has ExchangeCurrency price it, and credits the result before playing the feedback.
 */
using Skyhaul.Game.Economy;
using Skyhaul.Platform.Animation;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;

namespace Zintar.Game;

/// <summary>The selling point: whatever its relay lets in sells the whole backpack, kind by kind, for coins.</summary>
public sealed class ReceiveItem : MonoBehaviour
{
    // Ascending by unsigned value: id1 ... id21_Turret_R, then none.
    private static readonly LootType[] Kinds = Enum.GetValues<LootType>();

    private BackpackController? _backpack;
    private CurrencyController? _currencyController;
    private LootInfoStorage? _lootInfoStorage;

    /// <summary>All of them play after a sale.</summary>
    public ParticleSystem?[] ParticleFX { get; set; } = [];

    /// <summary>The animation state played after a sale.</summary>
    public string TriggerName { get; } = "ReceiveAction";

    public Animator? BaseAnimator { get; set; }

    internal ActionObject? ActionObject { get; set; }

    public void Construct(BackpackController backpack, CurrencyController currencyController, LootInfoStorage lootInfoStorage)
    {
        _backpack = backpack;
        _currencyController = currencyController;
        _lootInfoStorage = lootInfoStorage;
    }

    protected override void Awake()
    {
        if (ActionObject is not null)
        {
            ActionObject.OnEnter += ReceiveLoot;
        }
    }

    private void ReceiveLoot()
    {
        if (_backpack is null || _currencyController is null)
        {
            return;
        }

        var storage = _backpack.Storage;
        if (storage.IsEmpty())
        {
            return;
        }

        foreach (var kind in Kinds)
        {
            var count = storage.GetCountByType(kind);
            // Payment follows only a successful removal, so a kind the storage refuses to hand
            // over earns nothing and the loop moves on to the next one.
            if (!storage.GetLootFromStorage(kind, count))
            {
                continue;
            }

            var (currency, amount) = ExchangeCurrency(kind, count);
            // Credited once per kind rather than as one sum: selling three kinds makes three
            // ChangeCurrency calls.
            _currencyController.ChangeCurrency(currency, amount);
        }

        BaseAnimator?.Play(TriggerName);
        foreach (var fx in ParticleFX)
        {
            fx?.Play();
        }
    }

    private (СurrencyType Currency, float Amount) ExchangeCurrency(LootType lootType, int count)
    {
        // The catalogue cost is per piece, so 4 pieces at 2.5 pay 10 coins.
        var cost = _lootInfoStorage?.GetLootInfoById(lootType).Cost ?? 0f;
        return (СurrencyType.Coins, cost * count);
    }
}
