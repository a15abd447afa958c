/*
 * Remembers what the player has bought, watched and been offered, and chooses what to show when
 * energy runs out. The properties start from the saved row, and the setters go through Set under
 * the property's own name, so both stay in step. Each energy method picks a pack by the player's
 * tag and hands it to OfferEnergy, where a null pack means the plain energy window. Daily battle
 * counts are texts that hold a day and a number; reading and counting both ask CountedDay for the
 * day, so they agree even when the clock has been put back.
 */
namespace FrameWork;

// What the shop, the gift packs and the advertisement windows remember, and what is offered when energy runs out.
public sealed partial class Player
{
    /// <summary>
    /// Must be complete before a pack replaces the mission energy window; the arena's window has no
    /// such condition.
    /// </summary>
    private const int EnergyGiftMission = 100104;
    /// <summary>
    /// The comparison is strict: a pack shown exactly 300 seconds ago is not due yet.
    /// </summary>
    private static readonly TimeSpan EnergyGiftPause = TimeSpan.FromSeconds(300);

    public int PlayADsCount { get; set; } = row.PlayADsCount;
    public bool UnAdVertising { get; set; } = row.UnAdVertising;
    public bool GetExcellentGift { get; set; } = row.GetExcellentGift;
    public DateTime SpecialFlashTime { get; set; } = row.SpecialFlashTime;
    public DateTime ADsFlashTime { get; set; } = row.ADsFlashTime;
    public int SpecialGiftID { get; set; } = row.SpecialGiftID;
    public bool SpecialGiftSoldOut { get; set; } = row.SpecialGiftSoldOut;
    /// <summary>
    /// Starts as true on every load instead of coming from the row, unlike the 099 and 999 flags
    /// below.
    /// </summary>
    public bool DiamondFirstBuy { get; set; } = true;
    public bool CashFirstBuy { get; set; } = true;
    public bool Diamond099FirstBuy { get; set; } = row.Diamond099FirstBuy;
    public bool Cash099FirstBuy { get; set; } = row.Cash099FirstBuy;
    public bool PVPGold099FirstBuy { get; set; } = row.PVPGold099FirstBuy;
    public bool Diamond999FirstBuy { get; set; } = row.Diamond999FirstBuy;
    public bool Cash999FirstBuy { get; set; } = row.Cash999FirstBuy;
    public bool PVPGold999FirstBuy { get; set; } = row.PVPGold999FirstBuy;
    public int lastBuyGiftID { get; set; } = row.lastBuyGiftID;
    public DateTime VipGiftPushTime { get; set; } = row.VipGiftPushTime;
    public string purchaseMode { get; set; } = row.purchaseMode ?? "";
    public string buyMaxPrice { get; set; } = row.buyMaxPrice ?? "";
    /// <summary>
    /// The row calls this buyPrice, so saving it under the property's own name would miss that
    /// column.
    /// </summary>
    public int allBuyPrice { get; set; } = row.buyPrice;
    public bool vipDiscount { get; set; } = row.vipDiscount;
    public bool usedDiscount { get; set; } = row.usedDiscount;
    public DateTime giftPVETime { get; set; } = row.giftPVETime;
    public DateTime giftPVPTime { get; set; } = row.giftPVPTime;
    public DateTime watchADSGetTime { get; set; } = row.watchADSGetTime;
    public DateTime PvpWatchADSGetTime { get; set; } = row.PvpWatchADSGetTime;

    /// <summary>The arena offers an advertisement once a run.</summary>
    public bool popPvpWatchADS { get; set; } = true;

    /// <summary>All advertisement revenue so far.</summary>
    public double eCPM { get; set; } = row.eCPM;

    /// <summary>Revenue per thousand advertisements.</summary>
    public double eCPMCount { get; set; } = row.eCPMCount;

    // Battles finished today, each a DailyCount text.
    public string PVECompleteInfo { get; set; } = row.PVECompleteInfo ?? "";
    public string PVPCompleteInfo { get; set; } = row.PVPCompleteInfo ?? "";
    public string GVECompleteInfo { get; set; } = row.GVECompleteInfo ?? "";

    /// <summary>
    /// The battle counts turn over at midnight UTC by the server's clock, while the counters that
    /// use IsLaterDay turn over at local midnight.
    /// </summary>
    private static DateTime UtcToday => TimeUtil.GetServerTimeNow(isUseUtc: true).Date;

    /// <summary>
    /// The tags are tried in order, so a player with both Tag2_1 and Tag2_2 gets pack 2800002. Only
    /// that pack is held to its quota; 2800007 is offered however many were bought. Without one of
    /// these tags there is no pack, and the plain window opens.
    /// </summary>
    public void PopPVEEnergyUI(EnergyUI.EnterType type, Action? buySuccessCallBack = null)
    {
        var gift =
            HasTag("Tag2_1") || HasTag("Tag3") ? GiftInQuota(2800002)
            : HasTag("Tag2_2") ? PurchaseSystem.Instance.GetPurchaseItems(2800007)
            : null;
        // The pause is kept under a key of its own, so a pack shown for the arena does not delay
        // this one. The key is only read here, not stamped.
        var isDue = IsEnergyGiftDue("PveEnergyGift", TimeUtil.GetUtcTimeNow()) && IsCompleted(EnergyGiftMission);
        OfferEnergy(isDue ? gift : null, type, buySuccessCallBack);
    }

    /// <summary>
    /// Works as PopPVEEnergyUI does, but both packs are held to their quota and no mission has to
    /// be complete.
    /// </summary>
    public void PopPVPEnergyUI(EnergyUI.EnterType type, Action? buySuccessCallBack = null)
    {
        var gift =
            HasTag("Tag2_1") || HasTag("Tag3") ? GiftInQuota(2800004)
            : HasTag("Tag2_2") ? GiftInQuota(2800008)
            : null;
        OfferEnergy(IsEnergyGiftDue("PvPEnergyGift", Time.UtcNow) ? gift : null, type, buySuccessCallBack);
    }

    public void SetCash099FirstBuy() => Set(nameof(Cash099FirstBuy), true);

    public void SetDiamond099FirstBuy() => Set(nameof(Diamond099FirstBuy), true);

    public void SetPVPGold099FirstBuy() => Set(nameof(PVPGold099FirstBuy), true);

    public void SetCash999FirstBuy() => Set(nameof(Cash999FirstBuy), true);

    public void SetDiamond999FirstBuy() => Set(nameof(Diamond999FirstBuy), true);

    public void SetPVPGold999FirstBuy() => Set(nameof(PVPGold999FirstBuy), true);

    /// <summary>Does nothing: <see cref="CashFirstBuy"/> always holds.</summary>
    public void SetCashFirstBuy() { }

    /// <summary>Does nothing: <see cref="DiamondFirstBuy"/> always holds.</summary>
    public void SetDiamondFirstBuy() { }

    public void SetlastBuyGiftID(int id) => Set(nameof(lastBuyGiftID), id);

    public void SetVipGiftPushTime(DateTime time) => Set(nameof(VipGiftPushTime), time);

    public void SetSpeacialFlashTime(DateTime time) => Set(nameof(SpecialFlashTime), time);

    public void SetGetExcellentGift(bool flag) => Set(nameof(GetExcellentGift), flag);

    public void SetUnAD(bool flag) => Set(nameof(UnAdVertising), flag);

    public void SetPVPWeekRankPurchaseMode(string mode) => Set(nameof(purchaseMode), mode);

    public void SetPlayADsCount(int count) => Set(nameof(PlayADsCount), count);

    public void SetGiftPVESpecialTime() => Set(nameof(giftPVETime), Time.LocalNow);

    public void SetGiftPVPSpecialTime() => Set(nameof(giftPVPTime), Time.LocalNow);

    public void SetWatchTime() => Set(nameof(watchADSGetTime), Time.LocalNow);

    public void SetPvpWatchTime() => Set(nameof(PvpWatchADSGetTime), Time.LocalNow);

    /// <summary>
    /// Copies SpecialFlashTime, not the clock, so a new special time has to be set before this is
    /// called.
    /// </summary>
    public void SetADsFlashTime() => Set(nameof(ADsFlashTime), SpecialFlashTime);

    /// <summary>
    /// The two change together, because the sold-out mark belongs to the gift before: left
    /// standing, it would make the new gift look sold out.
    /// </summary>
    public void SetSpeacialGiftID(int id) =>
        Together(() =>
        {
            Set(nameof(SpecialGiftID), id);
            Set(nameof(SpecialGiftSoldOut), false);
        });

    public void SetSuperSpecialSoldOut() => Set(nameof(SpecialGiftSoldOut), true);

    /// <summary>Keeps the highest price ever paid.</summary>
    public void SetMaxPrice(string priceText)
    {
        // Compared as numbers, because as text "10.99" would sort below "9.99" and be lost. The
        // text itself is what gets saved, and an equal price changes nothing.
        if (Util.ToFloat(priceText) > Util.ToFloat(buyMaxPrice))
            Set(nameof(buyMaxPrice), priceText);
    }

    /// <summary>Whether the item's first purchase, which pays double, is still to come.</summary>
    public bool IsHadDoubleMoney(int purid) =>
        (HasTag("Tag2_2") || HasTag("Tag1_2"))
        && DataMgr.Instance.GetSqlService<DoubleMoney>().Where(bought => bought.PurchaseItemid == purid) is null;

    /// <summary>
    /// The record's presence alone ends the double payment in IsHadDoubleMoney. It is inserted
    /// without a look for an earlier one, so call this once for an item.
    /// </summary>
    public void SaveDoubleMoney(int purid) =>
        DataMgr.Instance.GetSqlService<DoubleMoney>().Insert(new DoubleMoney { PurchaseItemid = purid });

    /// <summary>
    /// ADSCount is read as it stands, so the advertisement that earned this revenue is in the
    /// average only if it was counted before the call.
    /// </summary>
    public void AddeCPMNum(double revenue) =>
        Together(() =>
        {
            // The total comes first, because the average on the next line is worked out from it.
            Set(nameof(eCPM), eCPM + revenue);
            // A total of 0.5 over 20 advertisements gives 0.5 / 20 * 1000 = 25. With none counted
            // the division would give infinity or NaN, so 1000 is stored instead.
            Set(nameof(eCPMCount), PayStatistics.ADSCount == 0 ? 1000 : eCPM / PayStatistics.ADSCount * 1000);
        });

    /// <summary>
    /// The battles of today, or of the later day that the count holds when the clock has been put back: those count
    /// on, so that going forward again to that day finds them all.
    /// </summary>
    public int GetThisDayFinishNum(string? text)
    {
        var counted = DailyCount.Parse(text);
        return counted.On(CountedDay(counted));
    }

    /// <summary>Counts one more battle in <paramref name="text"/>, and saves it as the counter named <paramref name="column"/>.</summary>
    public void SetThisDayFinishNum(string? text, string column)
    {
        // The count goes on from the text passed in, so it must be the present value of the same
        // counter that the column names.
        var stored = DailyCount.Parse(text);
        var day = CountedDay(stored);
        // When the stored day is the counted day, 3 battles become 4. The text is always rewritten
        // with the counted day, which moves an old day forward to today.
        var counted = new DailyCount(day.Ticks, stored.On(day) + 1).ToString();
        // These three have a property that must change along with the saved column; for any other
        // name only the column is written.
        if (column is nameof(PVECompleteInfo) or nameof(PVPCompleteInfo) or nameof(GVECompleteInfo))
            Set(column, counted);
        else
            Write(column, counted);
    }

    /// <summary>
    /// With 5 March stored and the clock put back to 3 March, the day stays 5 March; with 2 March
    /// stored it becomes 3 March. The day therefore never moves backwards.
    /// </summary>
    private static DateTime CountedDay(DailyCount counted) =>
        counted.DayTicks > UtcToday.Ticks ? new DateTime(counted.DayTicks) : UtcToday;

    private static bool HasTag(string tag) => GamePlay.Instance.tagName.Contains(tag);

    /// <summary>
    /// Only the energy window is told how it was entered; both windows get the callback for a
    /// purchase.
    /// </summary>
    private static void OfferEnergy(PurchaseItem? gift, EnergyUI.EnterType type, Action? onBought)
    {
        if (gift is null)
            UIController.Instance.PopupWin(WinName.EnergyUI, OpenFlag.Ignore, type, onBought);
        else
            UIController.Instance.PopupWin(WinName.Popgiftbag, OpenFlag.Ignore, gift, onBought);
    }

    /// <summary>
    /// Gives the pack while its quota has room, and null when it is used up or the shop has no such
    /// item.
    /// </summary>
    private static PurchaseItem? GiftInQuota(int id)
    {
        var gift = PurchaseSystem.Instance.GetPurchaseItems(id);
        // Without a record nothing has been counted against the quota, so the shop's answer is
        // passed on as it is, null included.
        if (DataMgr.Instance.GetSqlService<PlayerGiftNumData>().Where(record => record.giftID == id) is not { } record)
            return gift;
        // Days counts whole periods of 24 hours, not dates: 23 hours and 59 minutes is still 0.
        // The reset is made on the record at hand, for the comparison below, and no save follows
        // here.
        if ((TimeUtil.GetServerTimeNow() - record.countDownTime).Days >= 1)
            record.buyNum = 0;
        // With a quota of 3, a third purchase is still offered at buyNum 2 and refused at 3. A
        // missing gift has a null quota, which makes the comparison false and the result null.
        return record.buyNum < gift?.quota ? gift : null;
    }

    /// <summary>
    /// A pack is offered only after the one free refill, and not twice in quick succession: a pause counted in UTC, so
    /// that a zone moved in between neither ends nor stretches it.
    /// </summary>
    private bool IsEnergyGiftDue(string lastShownKey, DateTime utcNow) =>
        data.FreeEnergy != 0 && utcNow - TimeUtil.MomentOf(Preferences.GetString(lastShownKey)) > EnergyGiftPause;
}
