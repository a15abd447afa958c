using FrameWork.Commercialization;
using FrameWork.Data;

namespace FrameWork;

/// <summary>
/// Timed gift pushes, at most one running and one a day for each of story and arena, and the two daily talent
/// packages for the player's strongest role.
/// </summary>
public sealed class GiftSpecialSystem : Singleton<GiftSpecialSystem>
{
    public const string talentIapid1 = "23200001";
    public const string talentIapid2 = "23200002";

    // The story pushes wait until the tutorial has shown the shop.
    private const int StoryPushGuide = 1014;

    public Clock? clock { get; private set; }

    /// <summary>The pushed gifts that have not ended, in table order.</summary>
    public List<GiftShopData> showList = [];

    /// <summary>The talent packages not bought today.</summary>
    public List<string> activityTalentLsit = [];

    private static SqlService<GiftShopData> Pushes => DataMgr.Instance.GetSqlService<GiftShopData>();
    private static SqlService<GiftShopTalent> Talents => DataMgr.Instance.GetSqlService<GiftShopTalent>();
    private static DateTime LocalNow => TimeUtil.GetLocalTimeNow(false);
    private static DateTime UtcNow => TimeUtil.GetServerTimeNow(false, true);

    public AsyncLoadProcess Init(AsyncLoadProcess token)
    {
        token.Reset();
        InitGigt();
        return token.SetComplete();
    }

    public void InitGigt()
    {
        showList = [];
        // A copy, since an ended push leaves the table while it is walked.
        foreach (var row in Pushes.tableList.ToList())
        {
            // An older save kept the end in the machine's local time: read in the zone of now, and kept in UTC from
            // this start on, so that a zone changed before the next start does not move it.
            if (row.EndTime != default && row.EndTime.Kind != DateTimeKind.Utc)
                Pushes.Update(stored => stored == row, nameof(GiftShopData.EndTime), TimeUtil.AsUtc(row.EndTime));
            if (SecondsLeft(row) < 1)
            {
                DelectData(row.PurchaseID);
                continue;
            }
            showList.Add(row);
            SetEndClock(SecondsLeft(row), ClockIdOf(row.PurchaseType));
        }
    }

    public bool CanPush(int giftType)
    {
        foreach (var row in Pushes.WhereList(row => row.PurchaseType == giftType))
        {
            if (SecondsLeft(row) >= 1)
                return false;
            DelectData(row.PurchaseID);
        }
        if (giftType == (int)GigtPushEnum.PVE && !GuideSystem.Instance.OnGuideComplete(StoryPushGuide))
            return false;
        var last = giftType == (int)GigtPushEnum.PVE ? Player.player.giftPVETime : Player.player.giftPVPTime;
        return Util.GetTimeOfDay(LocalNow) > Util.GetTimeOfDay(last);
    }

    public void PushGift(int giftType)
    {
        if (!CanPush(giftType))
            return;
        var row =
            giftType == (int)GigtPushEnum.PVP ? GetPVPGiftPurchase()
            : GetPurchaseItemList(giftType) is { Count: > 0 } rows ? rows[Rng.Range(0, rows.Count)]
            : null;
        if (row is not null)
            AddSql(row);
    }

    public List<PurchaseItemPushData> GetPurchaseItemList(int mType) =>
        DataMgr.Instance.GetSqlService<PurchaseItemPushData>().WhereList(row => row.type == mType);

    /// <summary>The arena row for the player's cups: the first above them, else the last.</summary>
    public PurchaseItemPushData? GetPVPGiftPurchase()
    {
        var rows = GetPurchaseItemList((int)GigtPushEnum.PVP);
        return rows.Find(row => row.parameter > Player.player.cup) ?? (rows.Count > 0 ? rows[^1] : null);
    }

    public void AddSql(PurchaseItemPushData row)
    {
        // A row naming no gift would push an offer that nothing can show or sell.
        if (PurchaseSystem.Instance.GetPurchaseItems(row.iapID) is not { } gift)
        {
            GameDebug.LogError("A pushed gift names no goods item: " + row.iapID);
            return;
        }
        var push = new GiftShopData
        {
            PurchaseID = row.iapID,
            PurchaseType = row.type,
            IsBuy = false,
            EndTime = UtcNow.AddSeconds(gift.countDown),
        };
        SetEndClock(gift.countDown, ClockIdOf(push.PurchaseType));
        if (push.PurchaseType == (int)GigtPushEnum.PVE)
            Player.player.SetGiftPVESpecialTime();
        else
            Player.player.SetGiftPVPSpecialTime();
        PushGiftWindow(push);
        Pushes.Insert(push);
        showList.Add(push);
    }

    public void PushGiftWindow(GiftShopData row)
    {
        if (row.PurchaseType == (int)GigtPushEnum.PVP)
            PopWinCtrl.Instance.PushPopWin(WinName.PVPmainUI, WinName.GiftSpecialPopWin, row);
    }

    public void SetEndClock(long seconds, string id)
    {
        clock = Clock.AddOrUpdate(id, TimerMgr.Instance.GetUtcNow(), Math.Max(0, seconds));
        clock.OnClockEnd -= DispatchEnd;
        clock.OnClockEnd += DispatchEnd;
    }

    public void DispatchEnd()
    {
        foreach (var ended in showList.FindAll(row => SecondsLeft(row) <= 0))
            DelectData(ended.PurchaseID);
        EventCenter.Dispatch(ConstKey.Event_BuyGiftSuccess);
    }

    public void DelectData(int id)
    {
        if (Pushes.Where(row => row.PurchaseID == id) is { } stored)
            Pushes.DeleteList([stored]);
        showList.RemoveAll(row => row.PurchaseID == id);
    }

    public void InitTalentPackage()
    {
        activityTalentLsit = [];
        var equipment = CultivateSystem.Instance.equipmentSystem;
        if (equipment.GetRoleOwnedCount() < 2)
            return;
        var role = equipment.GetEquipmentLevelMaxRoleID();
        var now = LocalNow;
        foreach (var id in (string[])[talentIapid1, talentIapid2])
        {
            var row = Talents.Where(stored => stored.PurchaseIapid == id);
            if (row is null)
            {
                row = new GiftShopTalent
                {
                    PurchaseIapid = id,
                    EndTime = now,
                    IsBuy = false,
                    roleid = role,
                };
                Talents.Insert(row);
            }
            // A later local date only: a zone moved west, or the clock put back, keeps the day that the row holds,
            // so that a package is not sold twice on one date.
            else if (now.Date > row.EndTime.Date)
            {
                (row.EndTime, row.IsBuy, row.roleid) = (now, false, role);
                Talents.Update(row);
            }
            if (!row.IsBuy)
                activityTalentLsit.Add(id);
        }
    }

    public void AddPackageTalent(string purID)
    {
        if (Talents.Where(row => row.PurchaseIapid == purID) is { } row)
        {
            row.IsBuy = true;
            Talents.Update(row);
        }
        activityTalentLsit.RemoveAll(id => id == purID);
    }

    private static string ClockIdOf(int pushType) =>
        pushType == (int)GigtPushEnum.PVE ? ConstKey.GiftPVEEndTime : ConstKey.GiftPVPEndTime;

    /// <summary>
    /// The whole seconds that a push has left, by the game's one rule (<see cref="Countdown"/>): from its end in UTC, so
    /// that neither a change of time zone nor a jump of daylight saving time moves it; never more than the push lasts,
    /// which it shows while the clock is put back before its start; 0 once it has ended.
    /// </summary>
    public static long SecondsLeft(GiftShopData push)
    {
        var (end, now) = (TimeUtil.AsUtc(push.EndTime), UtcNow);
        return (long)(
            PurchaseSystem.Instance.GetPurchaseItems(push.PurchaseID) is { countDown: > 0 } gift
                ? Countdown.Left(end, gift.countDown, now)
                : Countdown.SecondsTo(end, now)
        );
    }
}
