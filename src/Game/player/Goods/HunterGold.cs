/*
 * Keeps the duel's currency in the hunter table instead of the player's profile, and leaves
 * payment and grants to the base class's Pay and SetData.
 */
namespace FrameWork;

/// <summary>The hunting duel's currency.</summary>
public sealed class HunterGold(long amount) : CurrencyBase(PurchaseType.HunterGold, amount)
{
    /// <summary>
    /// Forwards to the base event, so handlers added under either name share one list.
    /// </summary>
    public event Action<long, long>? OnOwnHunterGoldCountChanged
    {
        add => OnOwnCountChanged += value;
        remove => OnOwnCountChanged -= value;
    }

    /// <summary>Offers nothing when the player is short.</summary>
    public override bool Spend(long cost) => Pay(cost);

    /// <summary>Always silent.</summary>
    public override void GetObjDirect(long count, bool playAudio) => SetData(count);

    protected override void Write(long amount) =>
        DataMgr
            .Instance.GetSqlService<HunterPlayerData>()
            .Update(null, nameof(HunterPlayerData.HunterCurrency), amount);
}
