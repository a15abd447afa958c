/*
 * Keeps the diamond amount in the player's profile and adds a sound, usage counters and payment
 * statistics to what the base currency does.
 */
namespace FrameWork;

/// <summary>The premium currency.</summary>
public sealed class Diamond(long amount) : CurrencyBase(PurchaseType.Diamond, amount)
{
    public override bool Spend(long cost, Action? OnSpendFailCallback)
    {
        // A refused payment dispatches nothing, so listeners are told only of costs that were
        // paid.
        var isPaid = base.Spend(cost, OnSpendFailCallback);
        if (isPaid)
            EventCenter.Dispatch(ConstKey.Event_SpendDiamond, cost);
        return isPaid;
    }

    protected override void Write(long amount) => WriteProfile(nameof(PlayerData.diamond), amount);

    protected override void OnSpending(long cost)
    {
        AudioManager.Instance.PlayUi("zhifuhuangjin");
        CountForUser("total_usegold_num", cost);
        PayStatistics.UpdateGemConsume(cost);
    }

    protected override void OnEarning(long count) => CountForUser("total_getgold_num", count);
}
