using FrameWork.Commercialization;
using FrameWork.Data;

namespace FrameWork;

/// <summary>
/// How often the player bought each gift, with the one date that limits it, and whether an offer may be shown.
/// A row read here is the row that is kept, so a change and <see cref="SaveData"/> update both.
/// </summary>
public sealed class PlayerGiftSystem : Singleton<PlayerGiftSystem>
{
    /// <summary>The daily gift, sold again from the midnight after its purchase.</summary>
    public const int DailyGift = GiftIds.DailyGift;

    /// <summary>The level gift, which asks one level more for each time it was bought.</summary>
    public const int LevelGift = 2600010;
    public const int LevelGiftFirstLevel = 9;

    /// <summary>The pushed weapon gift that the lobby counts down.</summary>
    public const int PushGift = 300001;

    private readonly Dictionary<int, PlayerGiftNumData> buyGiftDir = [];

    // The whole countdown of each offer asked about, in seconds.
    private readonly Dictionary<int, int> countdowns = [];

    public bool isInit { get; private set; }

    public Dictionary<int, PlayerGiftNumData> BuyDiftDir
    {
        get
        {
            if (!isInit)
                Init();
            return buyGiftDir;
        }
    }

    private static SqlService<PlayerGiftNumData> Rows => DataMgr.Instance.GetSqlService<PlayerGiftNumData>();

    /// <summary>Reads the records, and renews the daily quota of every store gift whose day has passed.</summary>
    public void Init()
    {
        isInit = true;
        var now = TimeUtil.GetServerTimeNow();
        foreach (var row in Rows.tableList)
        {
            if (
                PurchaseSystem.Instance.GetPurchaseItems(row.giftID) is { type: PurchaseItemType.IapGift }
                && (now - row.countDownTime).Days > 0
            )
            {
                row.buyNum = 0;
                Rows.Update(row);
            }
            AddDir(row.giftID, row);
        }
    }

    public void AddDir(int id, PlayerGiftNumData row) => buyGiftDir[id] = row;

    public PlayerGiftNumData? GetData(int id) => BuyDiftDir.GetValueOrDefault(id);

    /// <summary>Stores the record, over the one of its gift if there is one.</summary>
    public void SaveData(int id, PlayerGiftNumData row)
    {
        _ = BuyDiftDir;
        if (Rows.Where(stored => stored.giftID == row.giftID) is { } stored)
        {
            (stored.buyNum, stored.countDownTime, stored.chapterid) = (row.buyNum, row.countDownTime, row.chapterid);
            Rows.Update(stored);
            row = stored;
        }
        else
            Rows.Insert(row);
        AddDir(id, row);
    }

    /// <summary>Whether the item may be offered now.</summary>
    public bool Rule(PurchaseItem item)
    {
        var record = GetData(item.ID);
        var serverNow = TimeUtil.GetServerTimeNow();
        if (item.isPush == 1 && (record is null || SecondsLeft(record) <= 0))
            return false;
        if (item.quota != 0 && record is not null && record.buyNum >= item.quota)
        {
            // A store gift's quota renews each day; any other's is for good.
            var renewed = item.type == PurchaseItemType.IapGift && (serverNow - record.countDownTime).Days > 0;
            if (!renewed)
                return false;
        }
        if (item.WeaponList.Exists(weapon => weapon.owenState == OwnState.Owend))
            return false;
        var level = item.ID == LevelGift ? LevelGiftFirstLevel + (record?.buyNum ?? 0) : item.LevelLimit;
        if ((item.ID == LevelGift || item.LevelLimit != 0) && Player.player.level.level < level)
            return false;
        if (item.ID == DailyGift && record is not null && serverNow < record.countDownTime)
            return false;
        return !(item.IsCotainPvpGold() && Player.player.PVPLock());
    }

    /// <summary>
    /// Rewrites in UTC, once at the start, the end of each offer's countdown that an older save kept in the machine's
    /// local time, read in the zone of now; so that a zone changed before the next start does not move it. The
    /// records of other gifts keep a local day, and are left as they are.
    /// </summary>
    public void KeepEndsInUtc()
    {
        foreach (var row in Rows.WhereList(IsLocalEnd))
            Rows.Update(
                stored => stored == row,
                nameof(PlayerGiftNumData.countDownTime),
                TimeUtil.AsUtc(row.countDownTime)
            );
    }

    private static bool IsLocalEnd(PlayerGiftNumData row) =>
        row.countDownTime != default
        && row.countDownTime.Kind != DateTimeKind.Utc
        && PurchaseSystem.Instance.GetPurchaseItems(row.giftID) is { countDown: > 0 };

    /// <summary>
    /// The seconds that an offer's countdown has left, by the game's one rule (<see cref="Countdown"/>): from its end in
    /// UTC, so that neither a change of time zone nor a jump of daylight saving time moves it; never more than the
    /// whole countdown, which it shows while the clock is put back before its start; 0 once it has run out. A gift
    /// without a countdown counts to the day its record names.
    /// </summary>
    public double SecondsLeft(PlayerGiftNumData record)
    {
        var (end, now) = (TimeUtil.AsUtc(record.countDownTime), TimeUtil.GetUtcTimeNow());
        if (!countdowns.TryGetValue(record.giftID, out var whole))
            countdowns[record.giftID] = whole = PurchaseSystem.Instance.GetPurchaseItems(record.giftID)?.countDown ?? 0;
        return whole > 0 ? Countdown.Left(end, whole, now) : Countdown.SecondsTo(end, now);
    }

    /// <summary>When an offer's countdown that starts now ends, kept in UTC.</summary>
    public static DateTime EndOfCountdown(int seconds) => TimeUtil.GetUtcTimeNow().AddSeconds(seconds);

    /// <summary>The record of the pushed gift while it is on offer, else null.</summary>
    public PlayerGiftNumData? GetPushGift() =>
        GetData(PushGift) is { } record
        && SecondsLeft(record) > 0
        && PurchaseSystem.Instance.GetPurchaseItems(PushGift) is { } item
        && record.buyNum < item.quota
            ? record
            : null;
}
