namespace FrameWork;

/// <summary>
/// Repeats a purchase that the player could not afford, once they have bought what was missing in the pop-up
/// that it opened. Walking away from that pop-up gives the purchase up.
/// </summary>
internal sealed class SpendRetry
{
    private static SpendRetry? waiting
    {
        get => Own.waiting;
        set => Own.waiting = value;
    }

    private readonly CurrencyBase currency;
    private readonly long cost;
    private readonly Action retry;
    private bool isToppedUp;

    private SpendRetry(CurrencyBase currency, long cost, Action retry) =>
        (this.currency, this.cost, this.retry) = (currency, cost, retry);

    public static void Await(CurrencyBase currency, long cost, Action retry)
    {
        waiting?.End();
        waiting = new SpendRetry(currency, cost, retry);
        currency.OnOwnCountChanged += waiting.OnAmountChanged;
        EventCenter.Register(ConstKey.Event_PopRewardEnd, waiting.OnRewardsShown);
    }

    private void OnAmountChanged(long before, long after) =>
        isToppedUp |=
            after > before
            && UIController.Instance.winList.Any(window => window.winName == WinName.CurrencyRecommendationPopUI);

    private void OnRewardsShown()
    {
        End();
        if (isToppedUp && currency.JudgeEnough(cost))
            retry();
    }

    private void End()
    {
        currency.OnOwnCountChanged -= OnAmountChanged;
        EventCenter.Unregister(ConstKey.Event_PopRewardEnd, OnRewardsShown);
        waiting = null;
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public SpendRetry? waiting;
    }
}
