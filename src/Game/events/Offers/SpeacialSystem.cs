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

    public AsyncLoadProcess Init(AsyncLoadProcess token)
    {
        token.Reset();
        GoldAndDiamonditems = Catalogue.GetPurchaseItemsWithSpecialRecommond();
        CheckFlash();
        SetClock();
        return token.SetComplete();
    }

    public void CheckFlash()
    {
        FlashTime = Profile.SpecialFlashTime;
        if (LocalNow > FlashTime)
            Flash();
        else
            GetSqlData();
    }

    /// <summary>Rolls every cell afresh for the day.</summary>
    public void Flash()
    {
        weaponInfoArray.Clear();
        itemDataArray.Clear();
        GoldAndDiamonditems = Catalogue.GetPurchaseItemsWithSpecialRecommond();
        FindWeapon();
        FindVIPWeapon();
        SetSuperSpecialGift();
        FlashTime = NextRefresh(LocalNow);
        Profile.SetSpeacialFlashTime(FlashTime);
        // A pool drawn dry leaves the day with fewer cells rather than with holes.
        while (itemDataArray.Count < Cells && SetSpecialDiamond())
            continue;
        SetClock();
        SaveData();
        EventCenter.Dispatch(ConstKey.Event_SpecialGiftFalsh);
    }

    /// <summary>Five in the morning next: today's until it has struck, else tomorrow's.</summary>
    public static DateTime NextRefresh(DateTime now) =>
        (now.Hour >= RefreshHour ? now.Date.AddDays(1) : now.Date).AddHours(RefreshHour);

    public void SetClock()
    {
        var now = TimerMgr.Instance.GetUtcNow();
        var seconds = (long)(FlashTime - LocalNow).TotalSeconds;
        clock = Clock.AddOrUpdate(
            new PlayerTimeData
            {
                timeID = ConstKey.SpecialGift,
                time = now,
                totalSeconds = Math.Max(0, seconds),
            }
        );
        clock.OnClockEnd -= Flash;
        clock.OnClockEnd += Flash;
    }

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
