/*
 * Tracks one piggy bank from its first deposit to its payout. The constructor loads the saved row
 * of its type, and haveBuy then selects which of two configurations supplies the max, the deposit
 * and the product. TryUnlockSavingPot and SaveMoney change memory only, until SaveData writes the
 * row. A purchase runs from BuyIap through OnStoreReply and BuyCallBack to CollectSavingPot, which
 * pays, switches the configuration and empties the bank. One set of callbacks is kept at a time,
 * so another BuyIap replaces the earlier set.
 */
namespace FrameWork.SavingPot;

/// <summary>A piggy bank: missions fill it, and a store purchase pays out what it holds.</summary>
public sealed class SavingPotInfo : PlainGood, IGameIap
{
    private const int FirstConfiguration = 501101;
    private const int LaterConfiguration = 501201;
    private const float TipDelay = 1.5f;

    public Action? OnRefreshState;

    public SavingPotInfo(SavingPotType type)
    {
        // Must come first, because Row and ClockId are both looked up by the type.
        this.type = type;
        var row = Row;
        (id, IsUnlock, haveBuy, currentValue, showFull) = (
            row.ID,
            row.isUnlock,
            row.haveBuy,
            row.currentValue,
            row.showFull
        );
        // A save edited by hand may hold more than the bank does; the bank never holds, nor pays, past its max.
        currentValue = Math.Clamp(currentValue, 0, max);
        // Box already follows the haveBuy just loaded. The mission is not looked up again when a
        // purchase switches the configuration.
        unlockMission = ChapterController.Instance.FindMission(Box.unlockMission);
        clock = Clock.Get(ClockId);
    }

    public event Action<string>? onBuySuccess;

    public SavingPotType type { get; }
    public int id { get; }
    public long currentValue { get; set; }
    public bool IsUnlock { get; set; }

    /// <summary>From the first purchase on, the second configuration applies.</summary>
    public bool haveBuy { get; set; }

    /// <summary>The last chance to buy the full pot is running.</summary>
    public bool showFull { get; set; }
    /// <summary>
    /// Both configurations load at once, so a missing store product in either one makes the
    /// constructor throw, even if that one is not in force.
    /// </summary>
    public SavingPotChangedData savingPotChangedData1 { get; } = SavingPotChangedData.Load(FirstConfiguration);
    public SavingPotChangedData savingPotChangedData2 { get; } = SavingPotChangedData.Load(LaterConfiguration);
    public Mission? unlockMission { get; }

    /// <summary>The last chance's countdown.</summary>
    public Clock? clock { get; private set; }
    public string tempCartType { get; private set; } = "";
    public Action<string>? buycallBackSuccess { get; private set; }
    public Action<string>? buycallBackFailed { get; private set; }

    /// <summary>
    /// Read through haveBuy, so it may change at the moment a purchase is collected.
    /// </summary>
    public long max => Box.max;

    /// <summary>What one mission adds.</summary>
    public int number => Box.number;

    /// <summary>Seconds that the last chance lasts.</summary>
    public int time => Box.time;
    public string iapID => Box.iapID;
    public int order => Box.order;
    public int rewardType => Box.rewardType;
    public string sku => Product.sku;
    public float dicount => 0;
    public Currency currency => Currency.RMB;
    public string IapPrice => Store.PricedDetails(sku).FirstOrDefault()?.currencyPrice ?? Store.TablePrice(Product);

    /// <summary>0 until the store has reported it.</summary>
    public double Price => Store.PricedDetails(sku).FirstOrDefault()?.price ?? 0;

    private static SqlService<SavingPotData> Table => DataMgr.Instance.GetSqlService<SavingPotData>();
    private SavingPotData Row =>
        Table.Where(row => row.type == (int)type) ?? throw new KeyNotFoundException($"The save has no {type}.");
    private SavingPotChangedData Configuration => haveBuy ? savingPotChangedData2 : savingPotChangedData1;
    private MoneyBox Box => Configuration.moneyBox;
    private IapData Product => Configuration.IapData;
    private bool IsPig => type == SavingPotType.GoldPig;
    private string ClockId => $"SavingPot_{type}";

    public string GetServicePriceWithoutSymbol() => Product.usd_price.ToString(Util.Culture);

    public string GetServicePriceCurrency() => Store.Dollars;

    public bool IsFull() => currentValue >= max;

    /// <summary>
    /// A fraction, not a percentage: 50 held of a max of 200 gives 0.25. The cast comes before the
    /// division, which would otherwise drop the decimals.
    /// </summary>
    public float GetPercent() => (float)currentValue / max;

    /// <summary>Changes memory only, as <see cref="SaveMoney"/> does; <see cref="SaveData"/> saves both.</summary>
    public bool TryUnlockSavingPot(Mission? mission)
    {
        // The null test matters because unlockMission may be null too, and the two would then
        // match and open the bank.
        if (type == SavingPotType.SafeBox || IsUnlock || mission is null || mission != unlockMission)
            return false;
        UnlockSavingPot();
        return true;
    }

    public void UnlockSavingPot() => IsUnlock = true;

    /// <summary>Puts in one mission's amount, and returns how much of it fitted.</summary>
    public long SaveMoney()
    {
        if (!IsUnlock)
            return 0;
        // Emptying sets the value back to 0, so this tip comes with the first deposit after each
        // payout or surrender as well.
        if (currentValue == 0)
            CompleteMissionTipController.Instance.AddTipWinName(
                IsPig ? WinName.GoldPigTipWindowUI : WinName.SafeBoxTipWindowUI,
                [SavingPotTipType.GetOne]
            );
        // With a max of 1000, 980 held and 50 to add, only 20 go in. The outer Max keeps a value
        // already above the max from being lowered.
        var added = Math.Max(0, Math.Min(number, max - currentValue));
        currentValue += added;
        return added;
    }

    public void SaveData()
    {
        var row = Row;
        // Copied before the row is overwritten, so a rollback takes memory back to the last saved
        // state and also drops deposits made since then.
        var saved = (row.haveBuy, row.isUnlock, row.currentValue, row.showFull);
        DataMgr.Instance.OnRollback(() => (haveBuy, IsUnlock, currentValue, showFull) = saved);
        (row.haveBuy, row.isUnlock, row.currentValue, row.showFull) = (haveBuy, IsUnlock, currentValue, showFull);
        Table.Update(row);
    }

    public void ShowTipOnFull()
    {
        showFull = true;
        // Without a duration no countdown starts, though the last chance is still marked and
        // saved.
        if (time > 0)
            clock = Clock.AddOrUpdate(ClockId, TimerMgr.Instance.GetUtcNow(), time);
        SaveData();
        OnRefreshState?.Invoke();
    }

    public void GiveUpSavingPot()
    {
        // The contents are lost without payment and haveBuy stays as it was, so the same
        // configuration goes on.
        Empty(clock is not null);
        OnRefreshState?.Invoke();
    }

    /// <summary>Pays what the bank holds, and never more than its max.</summary>
    public void CollectSavingPot()
    {
        // Taken before the transaction, which zeroes the value and may switch the max along with
        // the configuration.
        var amount = Math.Clamp(currentValue, 0, max);
        CurrencyBase payout = IsPig ? Player.player.diamond : Player.player.gold;
        // Payout, switch and emptying succeed or fail together, so the bank cannot pay and stay
        // full. haveBuy is set before Empty because the SaveData in there is what stores it.
        DataMgr.Instance.Transaction(() =>
        {
            payout.Earn(amount);
            haveBuy = true;
            Empty(true);
        });
        RewardTipController.AddReward(
            new(IsPig ? RewardTipController.RewardType.Diamond : RewardTipController.RewardType.Coin, amount)
        );
        OnRefreshState?.Invoke();
        if (IsPig)
            AudioController.Instance.PlayOneShot(AudioName.piggy_add);
        Schedule.After(TipDelay, RewardTipController.ShowRewardTip, unscaled: true);
    }

    public override void GetObjDirect(long count) => CollectSavingPot();

    public void BuyIap(
        int count,
        string cartType,
        Action<string>? callBack,
        Action<string>? failed = null,
        Action? other = null
    )
    {
        (tempCartType, buycallBackSuccess, buycallBackFailed) = (cartType, callBack, failed);

        // Collecting switches the configuration, so the order is reported with what held before.
        var (product, price) = (Product, Price);
        Store.Buy(product, OnStoreReply, order => Store.ReportOrder(product, order, price, Store.Dollars));
    }

    public void BuyCallBack(bool isSuccess)
    {
        if (!isSuccess)
            return;
        // Reported before collecting, which would leave 0 to report.
        EconomyAnalytics.Earned(PurchaseType.Diamond, Math.Clamp(currentValue, 0, max), "piggy_bank");
        CollectSavingPot();
        onBuySuccess?.Invoke(sku);
        // Each purchase adds its callback again, so without this an earlier buyer's callback would
        // run at the next purchase too.
        onBuySuccess = null;
        EventCenter.Dispatch(ConstKey.Event_BuySavingPig);
    }

    private void OnStoreReply(PurchaseInfo reply)
    {
        if (!Store.Settle(Product, reply, Grant))
            buycallBackFailed?.Invoke(Store.FailureText);

        void Grant()
        {
            // Adding a null callback leaves the event unchanged, so callers may omit it.
            onBuySuccess += buycallBackSuccess;
            BuyCallBack(true);
        }
    }

    private void Empty(bool stopClock)
    {
        currentValue = 0;
        showFull = false;
        SaveData();
        // Overwrites the countdown under this id with one of no length.
        if (stopClock)
            clock = Clock.AddOrUpdate(ClockId, default, 0);
    }
}
