using FrameWork.Data;

namespace FrameWork;

/// <summary>
/// Which holidays exist, which run now and when each starts and ends, on the device's local time; also the
/// Thanksgiving shop's once-a-day limit and the diamond mail that follows Thanksgiving.
/// </summary>
public sealed class HolidaySystem : Singleton<HolidaySystem>
{
    /// <summary>The Thanksgiving special offer, limited like the Thanksgiving shop's goods.</summary>
    public const int ThanksSpecialOffer = 1400001;

    private const string ThanksgivingRow = nameof(HolidayType.ThanksgivingDay_2022);

    private static readonly PurchaseItemType[] ThanksShopTypes =
    [
        PurchaseItemType.ThanksGold,
        PurchaseItemType.ThanksDiamond,
        PurchaseItemType.ThanksPvPGold,
        PurchaseItemType.ThanksSeal,
    ];

    public DateTime nowTime { get; private set; }
    public List<HolidayItem> holidayList { get; } = [];

    /// <summary>The running holidays in table order; the first is the current one for every window.</summary>
    public List<HolidayType> runingDay = [];
    public bool isHoliday;

    /// <summary>Set while a weapon window opened from a holiday page is up.</summary>
    public bool isTurn;

    public Dictionary<PurchaseItemType, List<PurchaseItem>> thanksGivingShopDic { get; private set; } = [];

    private static List<Holiday> Rows => DataMgr.Instance.GetSqlService<Holiday>().tableList;

    public AsyncLoadProcess Init(AsyncLoadProcess token)
    {
        token.Reset();
        isTurn = false;
        InitHoliday();
        CheckRuning();
        InitThanksGivingShopData();
        return token.SetComplete();
    }

    /// <summary>The type a table name stands for; an unknown or empty name is <see cref="HolidayType.Null"/>.</summary>
    public static HolidayType TypeOf(string? name) =>
        Util.ToEnum<HolidayType>(name) is var type && Enum.IsDefined(type) && !int.TryParse(name, out _)
            ? type
            : HolidayType.Null;

    public bool IsInHoloday(HolidayType type) => isHoliday && runingDay.Count > 0 && runingDay[0] == type;

    public void CheckRuning()
    {
        runingDay.Clear();
        isHoliday = false;
        foreach (var item in holidayList)
        {
            if (GameData.Instance.holidaySwitch && item.name == HolidayType.Christmas_2021)
                ForceRunning(item);
            if (!item.isRuning)
                continue;
            isHoliday = true;
            runingDay.Add(item.name);
        }
    }

    public bool CanBuyThanksShopItem(int itemId)
    {
        if (PlayerGiftSystem.Instance.GetData(itemId) is not { buyNum: >= 1 } record)
            return true;
        return Util.GetTimeOfDay(TimeUtil.GetLocalTimeNow(false)) > Util.GetTimeOfDay(record.countDownTime);
    }

    public bool ThanskShopAllCanBuy()
    {
        foreach (var items in thanksGivingShopDic.Values)
        foreach (var item in items)
        {
            if (!CanBuyThanksShopItem(item.ID))
                return false;
        }
        return CanBuyThanksShopItem(ThanksSpecialOffer);
    }

    /// <summary>After Thanksgiving, turns the points the player held into a diamond mail, once.</summary>
    public void CheckSendMial()
    {
        if (Rows.Find(row => row.name == ThanksgivingRow) is not { } row)
            return;
        if (!NetTimeService.Instance.IsServerTime || TimeUtil.GetServerTimeNow() <= row.endTime.AddDays(1))
            return;
        var player = Player.player;
        if (player.thanksMileReward1 == 0)
            player.SetThanksMileReward1(player.ThanksgivingDayIntegral.count);
        if (player.thanksMileReward1 > 1)
            MailManager.Instance.CheckThanksGivingMail1();
    }

    /// <summary>
    /// Arms the start clock of the type for this row unless an earlier row of that type waits for it: rows of one
    /// type share the clock, which counts to the nearest start.
    /// </summary>
    public void ClaimStartClock(HolidayItem item)
    {
        if (
            holidayList.Exists(other =>
                other != item && other.name == item.name && other.IsWaiting && other.startTime <= item.startTime
            )
        )
            return;
        item.SetStartClock();
    }

    /// <summary>Hands the type's start clock on to its next row, once a row of it has started.</summary>
    public void PassStartClock(HolidayType type)
    {
        HolidayItem? next = null;
        foreach (var item in holidayList)
        {
            if (item.name == type && item.IsWaiting && (next is null || item.startTime < next.startTime))
                next = item;
        }
        next?.SetStartClock();
    }

    private void InitHoliday()
    {
        nowTime = TimeUtil.GetLocalTimeNow(false);
        holidayList.Clear();
        foreach (var row in Rows)
        {
            if (row is not null)
                holidayList.Add(new HolidayItem(row));
        }
    }

    private void InitThanksGivingShopData()
    {
        thanksGivingShopDic = [];
        foreach (var type in ThanksShopTypes)
            thanksGivingShopDic[type] = PurchaseSystem.Instance.GetPurchaseItems(type);
    }

    // A developer's switch: Christmas runs whatever the date.
    private static void ForceRunning(HolidayItem item)
    {
        item.isRuning = true;
        if (!Clock.CotentClock(item.EndClockId))
            item.SetEndClock();
    }
}
