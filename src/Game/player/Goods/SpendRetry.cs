namespace FrameWork;

/// <summary>
/// Repeats a purchase that the player could not afford, once they have bought what was missing in the pop-up
/// that it opened, or in the shop that the pop-up opened in its place when none of its offers would do. Walking away
/// from that pop-up gives the purchase up.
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
    private WinName shop = WinName.None;

    private SpendRetry(CurrencyBase currency, long cost, Action retry) =>
        (this.currency, this.cost, this.retry) = (currency, cost, retry);

    public static void Await(CurrencyBase currency, long cost, Action retry)
    {
        waiting?.End();
        waiting = new SpendRetry(currency, cost, retry);
        currency.OnOwnCountChanged += waiting.OnAmountChanged;
        EventCenter.Register(ConstKey.Event_PopRewardEnd, waiting.OnRewardsShown);
    }

    /// <summary>Lets what is bought in the shop that the pop-up opened in its place count as bought in the pop-up.</summary>
    public static void WaitIn(WinName shop)
    {
        if (waiting is null)
            return;
        waiting.shop = shop;
        EventCenter.Register<WinName>(UIController.CloseEndEvent, waiting.OnClosed);
    }

    // Once that shop has closed, a purchase made elsewhere later is not what was missing.
    private void OnClosed(WinName window)
    {
        if (window != shop)
            return;
        shop = WinName.None;
        EventCenter.Unregister<WinName>(UIController.CloseEndEvent, OnClosed);
    }

    private void OnAmountChanged(long before, long after) =>
        isToppedUp |=
            after > before
            && UIController.Instance.winList.Any(window =>
                window.winName == WinName.CurrencyRecommendationPopUI
                || (window.winName == shop && shop != WinName.None)
            );

    private void OnRewardsShown()
    {
        // One pack bought in the shop may not cover it all, and the next one may.
        if (isToppedUp && !currency.JudgeEnough(cost) && shop != WinName.None)
            return;
        End();
        if (isToppedUp && currency.JudgeEnough(cost))
            retry();
    }

    private void End()
    {
        currency.OnOwnCountChanged -= OnAmountChanged;
        EventCenter.Unregister(ConstKey.Event_PopRewardEnd, OnRewardsShown);
        EventCenter.Unregister<WinName>(UIController.CloseEndEvent, OnClosed);
        waiting = null;
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public SpendRetry? waiting;
    }
}
