using System.Globalization;
using FrameWork.Commercialization;
using FrameWork.Data;

namespace FrameWork;

/// <summary>
/// The six cells of the daily special shop, rolled at five in the morning local time and kept in the save, so
/// that a restart shows the same offers, discounts and sold-out marks; also the super special gift's rotation.
/// </summary>
public sealed partial class SpeacialSystem : Singleton<SpeacialSystem>
{
    public const int Cells = 6;
    public const int RefreshHour = 5;

    // The instant of the five o'clock that began the day's cells, with the refresh moment it belongs to.
    private const string DayBeganKey = "SpecialShopDayBegan";

    private const int DiamondCellsRow = 10;
    private const int CurrencyCellsRow = 11;

    // Weapons that are had elsewhere and never offered here.
    private static readonly int[] NeverOffered = [130101, 130201];

    private static readonly WeaponType[] WeaponCells = [WeaponType.CompositeArch, WeaponType.Rifle, WeaponType.Hidden];

    public DateTime FlashTime { get; private set; }

    public Clock? clock { get; private set; }

    /// <summary>The cells in order; one list for the life of the game, which the shop's tab reads itself.</summary>
    public List<PurchaseItem> itemDataArray { get; } = [];

    /// <summary>The day's currency offers; each draw takes its item out.</summary>
    public List<PurchaseItem> GoldAndDiamonditems { get; private set; } = [];
    public List<WeaponInfo> weaponInfoArray { get; } = [];

    private static SqlService<SpeacialData> Saved => DataMgr.Instance.GetSqlService<SpeacialData>();
    private static SqlService<HunterSpeacialData> HunterSaved => DataMgr.Instance.GetSqlService<HunterSpeacialData>();
    private static Player Profile => Player.player;
    private static PurchaseSystem Catalogue => PurchaseSystem.Instance;
    private static DateTime LocalNow => TimeUtil.GetLocalTimeNow(false);
    private static DateTime UtcNow => TimeUtil.GetServerTimeNow(false, isUseUtc: true);

    // When the day's cells give way: the first five o'clock of the zone the machine is in now after the five o'clock
    // that began their day, wherever that was. A save that has not kept that instant reads the stored refresh moment,
    // a local five in the morning, in the zone of now.
    private DateTime Due =>
        FlashTime == default ? UtcNow
        : DayBegan() is { } began ? NextRefresh(began, Time.LocalZone)
        : Countdown.EdgeOn(DateOnly.FromDateTime(FlashTime), FlashTime.TimeOfDay, Time.LocalZone);

    public AsyncLoadProcess Init(AsyncLoadProcess token)
    {
        token.Reset();
        GoldAndDiamonditems = Catalogue.GetPurchaseItemsWithSpecialRecommond();
        CheckFlash();
        SetClock();
        ZoneChange.Changed -= FollowTheZone;
        ZoneChange.Changed += FollowTheZone;
        return token.SetComplete();
    }

    public void CheckFlash()
    {
        FlashTime = Profile.SpecialFlashTime;
        if (FlashTime != default)
            KeepDay(DayBegan() ?? Countdown.LastEdge(Due.AddTicks(-1), RefreshHour, Time.LocalZone));
        if (FlashTime == default || UtcNow > Due)
            Flash();
        else
            GetSqlData();
    }

    /// <summary>Rolls every cell afresh for the day.</summary>
    public void Flash() => Roll(UtcNow);

    private void Roll(DateTime now)
    {
        weaponInfoArray.Clear();
        itemDataArray.Clear();
        GoldAndDiamonditems = Catalogue.GetPurchaseItemsWithSpecialRecommond();
        FindWeapon();
        FindVIPWeapon();
        SetSuperSpecialGift();
        KeepDay(Countdown.LastEdge(now, RefreshHour, Time.LocalZone));
        // A pool drawn dry leaves the day with fewer cells rather than with holes.
        while (itemDataArray.Count < Cells && SetSpecialDiamond())
            continue;
        SetClock();
        SaveData();
        EventCenter.Dispatch(ConstKey.Event_SpecialGiftFalsh);
    }

    /// <summary>
    /// The next five in the morning of the zone after a UTC moment: today's until it has struck, else tomorrow's, as an
    /// instant in UTC.
    /// </summary>
    public static DateTime NextRefresh(DateTime utcNow, TimeZoneInfo zone) =>
        Countdown.NextEdge(utcNow, RefreshHour, zone);

    /// <summary>
    /// Arms the countdown to end at the instant of <see cref="FlashTime"/>, to the tick. With the clock put back before
    /// the five o'clock that began the day's cells, it waits at the whole day until the clock comes round to it.
    /// </summary>
    public void SetClock()
    {
        // The countdown runs on the game's clock; the edge is read on the device's, so its distance carries over.
        var due = Due;
        var now = TimerMgr.Instance.GetUtcNow();
        var end = now + (due - UtcNow);
        var (start, seconds) = Countdown.Arm(end, now, Countdown.DayEndingAt(due, RefreshHour, Time.LocalZone));
        clock = Clock.AddOrUpdate(
            new PlayerTimeData
            {
                timeID = ConstKey.SpecialGift,
                time = start,
                totalSeconds = seconds,
            }
        );
        clock.OnClockEnd -= RollWhenDue;
        clock.OnClockEnd += RollWhenDue;
    }

    // The countdown has run out: the edge it was armed for has come, even read a tick before it, unless a change of
    // zone has moved the edge on since.
    private void RollWhenDue()
    {
        var now = UtcNow;
        if (Due - now >= TimeSpan.FromSeconds(1))
            SetClock();
        else
            Roll(Due > now ? Due : now);
    }

    // Five in the morning is the local hour of the zone the machine is in. Moved to another while the game runs, the
    // day's cells last until the first five o'clock there after the five o'clock that began their day where they
    // were rolled.
    private void FollowTheZone(TimeZoneInfo left)
    {
        if (FlashTime == default)
            return;
        var due = Countdown.EdgeOn(DateOnly.FromDateTime(FlashTime), FlashTime.TimeOfDay, left);
        KeepDay(DayBegan() ?? Countdown.LastEdge(due.AddTicks(-1), RefreshHour, left));
        SetClock();
    }

    // Keeps the five o'clock that began the day's cells, and the refresh moment it gives in the zone of now, which
    // the save has always kept in local time.
    private void KeepDay(DateTime began)
    {
        var flash = Countdown.Local(NextRefresh(began, Time.LocalZone), Time.LocalZone);
        if (flash != FlashTime || flash != Profile.SpecialFlashTime)
        {
            FlashTime = flash;
            Profile.SetSpeacialFlashTime(flash);
        }
        Preferences.SetString(DayBeganKey, $"{began.ToString("O", Util.Culture)}|{flash.ToString("O", Util.Culture)}");
    }

    // The kept start of the day, unless it belongs to another refresh moment than the save's (a save restored from
    // elsewhere, or a game stopped between the two writes).
    private DateTime? DayBegan() =>
        Preferences.GetString(DayBeganKey).Split('|') is [var began, var flash]
        && DateTime.TryParse(flash, Util.Culture, DateTimeStyles.RoundtripKind, out var due)
        && due == FlashTime
        && DateTime.TryParse(began, Util.Culture, DateTimeStyles.RoundtripKind, out var at)
            ? DateTime.SpecifyKind(at, DateTimeKind.Utc)
            : null;

    public List<PurchaseItem> GetSpeacialGift() => itemDataArray;

    public PurchaseItem? GetHunterSpeacialGift(int id) => itemDataArray.Find(item => item.ID == id);

    public PurchaseItem? GetSuperSpecialGift() =>
        Profile.SpecialGiftID == 0 ? null : Catalogue.GetPurchaseItems(Profile.SpecialGiftID);

    /// <summary>Nothing in the special shop is ever free, so no red dot is owed to it.</summary>
    public bool HaveFreePurchase() => false;

    /// <summary>Whether one of the shop's advertisement offers is still open today.</summary>
    public bool HaveFreeADsTip()
    {
        var tag = GamePlay.Instance.tagName;
        if (!tag.Contains("Tag1") && !tag.Contains("Tag2") && !tag.Contains("Tag4") && !tag.Contains("Tag3"))
            return false;
        var first = tag == "Tag1_2" ? 2900005 : 2700005;
        var rows = DataMgr.Instance.GetSqlService<PlayerShopADsData>();
        for (var i = 0; i < 5; i++)
        {
            var id = first + 3 * i;
            if (rows.Where(row => row.GiftID == id) is not { isEnd: true })
                return true;
        }
        return false;
    }

    public void SaveSingleData(bool soldOut, int key, float disCount) => Mark(Saved, soldOut, key, disCount);

    public void SaveHunterSingleData(bool soldOut, int id, float disCount) => Mark(HunterSaved, soldOut, id, disCount);

    public void SaveData()
    {
        for (var i = 0; i < Cells && i < itemDataArray.Count; i++)
        {
            var cell = itemDataArray[i];
            var row = Saved.Where(stored => stored.index == i);
            var isNew = row is null;
            row ??= new SpeacialData { index = i };
            row.isbuy = cell.SoldOut;
            row.discount = cell.SpecialDisCount;
            row.DiamondPrice = cell.DiamondPrice;
            row.itemCount = cell.countDown;
            row.Type = (int)cell.SpecialType;
            row.GiftID = KeyOf(cell);
            if (isNew)
                Saved.Insert(row);
            else
                Saved.Update(row);
        }
        // A short roll must not leave yesterday's cells behind to be restored.
        for (var i = itemDataArray.Count; i < Cells; i++)
        {
            var index = i;
            if (Saved.Where(stored => stored.index == index) is not null)
                Saved.Delete(stored => stored.index == index);
        }
    }

    /// <summary>The id that a cell is stored and marked under.</summary>
    public static int KeyOf(PurchaseItem cell) =>
        cell.SpecialType switch
        {
            SpecialType.Weapon when cell.WeaponList is [var weapon, ..] => weapon.weaponID,
            SpecialType.Equipment when cell.EquipmentList is [var piece, ..] => piece.ID,
            SpecialType.Seal when cell.SealList is [var rune, ..] => rune.ID,
            SpecialType.talent => Util.ToInt(cell.Talent),
            _ => cell.ID,
        };

    private static void Mark<T>(SqlService<T> rows, bool soldOut, int key, float disCount)
        where T : SpeacialData, new()
    {
        if (rows.Where(row => row.GiftID == key) is not { } row)
            return;
        row.isbuy = soldOut;
        if (disCount != 1f)
            row.discount = disCount;
        rows.Update(row);
    }
}
