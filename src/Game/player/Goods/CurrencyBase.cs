namespace FrameWork;

/// <summary>
/// An amount that is saved with every change. Its listeners are told the amounts before and after, while
/// <see cref="ownCount"/> is still the old one, and told the change the other way when a failed write undoes it, so
/// that nothing shows an amount that the save does not hold.
/// </summary>
public abstract class CurrencyBase(PurchaseType type, long amount) : PlainGood, IPropertyObject
{
    public event Action<long, long>? OnOwnCountChanged;

    /// <summary>Assigning it changes memory only.</summary>
    public long ownCount { get; set; } = amount;

    public bool JudgeEnough(long cost) => ownCount >= cost;

    /// <summary>Pays, or offers the player what is missing.</summary>
    public virtual bool Spend(long cost)
    {
        if (Pay(cost))
            return true;
        OfferShortfall(cost, null);
        return false;
    }

    /// <summary>As the other form; if the player takes the offer, the callback runs after its reward pop-ups.</summary>
    public virtual bool Spend(long cost, Action? OnSpendFailCallback)
    {
        EventCenter.Clear(ConstKey.Event_PopRewardEnd);
        if (Pay(cost))
            return true;
        OfferShortfall(cost, OnSpendFailCallback);
        return false;
    }

    /// <summary>Pays, and runs <paramref name="grant"/> so that both are saved or neither is.</summary>
    public bool Buy(long cost, Action grant, Action? retry = null)
    {
        using var transaction = DataMgr.Instance.BeginTransaction();
        var isPaid = retry is null ? Spend(cost) : Spend(cost, retry);
        if (isPaid)
            grant();
        transaction.Commit();
        return isPaid;
    }

    /// <summary>Offers the player what a purchase lacks; if the offer is taken, <paramref name="retry"/> runs.</summary>
    public void AskForMore(long missing, Action retry) => OfferShortfall(ownCount + missing, retry);

    public void Earn(long money) => GetObjDirect(money);

    public void Earn(long money, bool playAudio) => GetObjDirect(money, playAudio);

    public override void GetObjDirect(long count)
    {
        PlayGrantSound();
        SetData(count);
    }

    public virtual void GetObjDirect(long count, bool playAudio)
    {
        if (playAudio)
            PlayGrantSound();
        SetData(count);
    }

    /// <summary>Grants without a sound.</summary>
    public void SetData(long count) =>
        DataMgr.Instance.Transaction(() =>
        {
            OnEarning(count);
            Change(count);
        });

    internal void Store(long next)
    {
        Write(next);
        var before = ownCount;
        DataMgr.Instance.OnRollback(() => ownCount = before);
        ownCount = next;
    }

    protected bool Pay(long cost)
    {
        if (cost < 0)
            Log.Error($"A price of {cost} {type} was refused.");
        if (cost < 0 || !JudgeEnough(cost))
            return false;
        DataMgr.Instance.Transaction(() =>
        {
            OnSpending(cost);
            Change(-cost);
        });
        return true;
    }

    protected abstract void Write(long amount);

    protected virtual void OnSpending(long cost) { }

    protected virtual void OnEarning(long count) { }

    protected virtual void PlayGrantSound() => AudioManager.Instance.PlayUi("huodechaopiao");

    /// <summary>The analytics' counters are 32 bits wide.</summary>
    protected static void CountForUser(string counter, long amount) =>
        AnalyticsSDKManager.UserAddSet(counter, int.CreateSaturating(amount));

    // Written first: a write that fails at once tells nobody, and one that its transaction undoes later is told undone.
    private void Change(long change)
    {
        var (before, after) = (ownCount, ownCount + change);
        Write(after);
        DataMgr.Instance.OnRollback(() =>
        {
            OnOwnCountChanged?.Invoke(after, before);
            ownCount = before;
        });
        OnOwnCountChanged?.Invoke(before, after);
        ownCount = after;
    }

    private void OfferShortfall(long cost, Action? retry)
    {
        if (JudgeEnough(cost))
            return;
        UIController.Instance.PopupWin(WinName.CurrencyRecommendationPopUI, OpenFlag.Ignore, type, cost - ownCount);
        if (retry is not null)
            SpendRetry.Await(this, cost, retry);
    }
}
