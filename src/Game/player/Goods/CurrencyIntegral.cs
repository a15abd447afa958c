namespace FrameWork;

/// <summary>The running event's points; the amount is <see cref="Player.PlayerCurrencyIntegral"/>.</summary>
public sealed class CurrencyIntegral : PlainGood
{
    /// <summary>Never refuses: check the amount first.</summary>
    public bool Spend(long cost)
    {
        GetObjDirect(-cost);
        return true;
    }

    public override void GetObjDirect(long count) => Player.player.AddCurrencyIntegral(int.CreateSaturating(count));
}
