namespace FrameWork;

/// <summary>What missions pay, and weapons and their parts cost.</summary>
public sealed class Gold(long amount) : CurrencyBase(PurchaseType.Gold, amount)
{
    protected override void Write(long amount) => WriteProfile(nameof(PlayerData.gold), amount);

    protected override void OnSpending(long cost) => PayStatistics.UpdateCashConsume(cost);
}
