/*
 * Decides which shop tabs and sections are visible and which tabs carry a red dot. RefTabEnable
 * judges the tabs when the shop opens; after a purchase the gift and activity tabs are judged
 * again if lit, and holiday events repeat the Halloween check. A lit gift or activity tab that
 * closes hands over to the first open one. Dots are refreshed separately through RefRedPoint and
 * the shop's listeners, from gift records, player level and tags.
 */
using FrameWork.Commercialization;
using FrameWork.SavingPot;
using static FrameWork.Menus;

namespace FrameWork;

// Which tabs show, and their red dots.
public sealed partial class GiftBagUI
{
    private const string RedDot = "TiShi_ICON";
    private const string LevelGiftRedPointKey = "LevelGiftRedPoint";

    // Ids 300001 to 300015 that may make the gift tab show: 300002 to 300005 and 300007.
    private const int FirstWeaponGift = 300001;
    /// <summary>
    /// Bit n stands for id 300001 + n, and a set bit leaves that gift out. Bits 1 to 4 and 6 are
    /// clear, which gives 300002 to 300005 and 300007.
    /// </summary>
    private const int WeaponGiftMask = 0x7FA1;

    /// <summary>The gifts that the tags add to the gift tab, and those that they take away.</summary>
    public static List<PurchaseItem> GigBagList()
    {
        var list = PurchaseSystem.Instance.GetPurchaseItems(PurchaseItemType.GiftPackage);
        if (!HasTag("Tag2", "Tag3"))
            return list;
        Add(list, GiftIds.DailyGift);
        if (HasTag("Tag2_2"))
        {
            list.RemoveAll(item => item.ID == GiftIds.NoAdsGift);
            Add(list, 2800005, 2800007, 2800008, 2800009, 2600005, 2600006, 2600007, 2600008, 2600009, 2600010);
        }
        else
        {
            list.RemoveAll(item => item.ID == GiftIds.NoAdsGiftPlus);
            Add(list, 2800002, 2800003, 2800004, 2800005, 2600001, 2600002, 2600003, 2600004, 2600008);
        }
        // Comes after the additions, so the retired gift is dropped wherever it came from.
        list.RemoveAll(item => item.ID == GiftIds.RetiredGift);
        return list;
    }

    /// <summary>Appends the catalogue's copies of these ids; an id that it lacks is passed over.</summary>
    public static void Add(List<PurchaseItem> list, params ReadOnlySpan<int> ids)
    {
        foreach (var id in ids)
            if (PurchaseSystem.Instance.GetPurchaseItems(id) is { } item)
                list.Add(item);
    }

    /// <summary>Whether any gift of the gift tab may be offered now.</summary>
    public static bool IsShowGigBagTab()
    {
        foreach (var item in GigBagList())
        {
            ResetDailyQuota(item);
            // Both no-ads gifts are passed over once the player has ads off, or under Tag3.
            if (item.ID is GiftIds.NoAdsGift or GiftIds.NoAdsGiftPlus && (Profile.UnAdVertising || HasTag("Tag3")))
                continue;
            if (IsWeaponGiftLeftOut(item.ID))
                continue;
            if (PlayerGiftSystem.Instance.Rule(item))
                return true;
        }
        return false;
    }

    /// <summary>A store gift that is sold a few times a day is for sale again a day after its period began.</summary>
    public static void ResetDailyQuota(PurchaseItem item)
    {
        if (
            item.type != PurchaseItemType.IapGift
            || PlayerGiftSystem.Instance.GetData(item.ID) is not { } record
            || (TimeUtil.GetServerTimeNow() - record.countDownTime).TotalDays < 1
        )
            return;
        record.buyNum = 0;
        PlayerGiftSystem.Instance.SaveData(item.ID, record);
    }

    private static bool IsWeaponGiftLeftOut(int id)
    {
        // Ids outside 300001 to 300015 are never left out. For 300006 the bit is 5, which is set,
        // so it is; for 300007 the bit is 6, which is clear, so it is not.
        var bit = id - FirstWeaponGift;
        return bit is >= 0 and < 15 && (WeaponGiftMask & (1 << bit)) != 0;
    }

    /// <summary>
    /// The enum's value is the button's place in the bar, so NewGiftType and the layout must keep
    /// the same order. Null when the bar is too short.
    /// </summary>
    private SceneObject? TabButton(NewGiftType type) =>
        (int)type < TabContent.ChildCount ? TabContent.Children[(int)type].Owner : null;

    private void ShowTab(NewGiftType type, bool shown)
    {
        var section = Section(type);
        TabButton(type)?.SetActive(shown && section is not null);
        section?.Owner.SetActive(shown);
    }

    private void RefTabEnable()
    {
        // A tab that has no section in this version never shows.
        for (var i = 0; i < TabContent.ChildCount; i++)
            if (!_sections.ContainsKey((NewGiftType)i))
                TabContent.Children[i].Owner.SetActive(false);
        RefHalloweenTab();
        RefHolidayGiftTab();
        RefGigBagTab();
        RefPackagesTab();
        // A week without offers shows no tab; the tab is otherwise judged again after each purchase.
        ShowTab(NewGiftType.Activity, IsShowActivityTab());
        ShowTab(NewGiftType.Special, SpeacialSystem.Instance.itemDataArray.Count > 0);
        ShowTab(NewGiftType.PVPGolds, !Profile.PVPLock());
        ShowTab(NewGiftType.ADS, HasTag("Tag1", "Tag2", "Tag4"));
    }

    private void RefHalloweenTab()
    {
        var holidays = HolidaySystem.Instance;
        // Only the first running holiday counts; Halloween further down the list does not show the
        // tab.
        var shown = holidays.isHoliday && holidays.runingDay is [HolidayType.Halloween_2022, ..];
        ShowTab(NewGiftType.Halloween, shown);
        if (!shown || Clock.Get(HolidayType.Halloween_2022 + "end") is not { } clock)
            return;
        // This runs again at each holiday event, so the former clock is let go first; otherwise
        // SetTime would be called twice a tick.
        if (HolidayClock is not null)
            HolidayClock.OnClockRunning -= SetTime;
        HolidayClock = clock;
        HolidayClock.OnClockRunning += SetTime;
    }

    private void RefHolidayGiftTab()
    {
        var holidays = HolidaySystem.Instance;
        var christmas =
            holidays.IsInHoloday(HolidayType.Christmas_2022)
            || holidays.IsInHoloday(HolidayType.Christmas_2021)
            || holidays.IsInHoloday(HolidayType.Christmas);
        // Needs a timed item on sale for the first running holiday, matched by name; free timer
        // items alone do not open the tab. Any of the three Christmas holidays keeps it shut.
        var shown =
            !christmas
            && holidays.isHoliday
            && holidays.runingDay.Count > 0
            && PurchaseSystem
                .Instance.GetPurchaseItems(PurchaseItemType.HolidayTimeLimit)
                .Exists(item =>
                    item is not FreeTimerPurchaseItem && item.holidayName == holidays.runingDay[0].ToString()
                );
        ShowTab(NewGiftType.HolidayGift, shown);
    }

    private void RefGigBagTab()
    {
        var shown = IsShowGigBagTab();
        ShowTab(NewGiftType.GigBag, shown);
        if (!shown && currentType == NewGiftType.GigBag)
            MoveToFirstOpenTab();
    }

    private static bool IsShowActivityTab() =>
        WeekRankListSystem.Instance is { isopen: true } ranks
        && ranks.CheckGiftActity()
        && Profile.UnlockPVPWeekRankList;

    private void RefActivityTab()
    {
        var shown = IsShowActivityTab();
        ShowTab(NewGiftType.Activity, shown);
        // No check of the lit tab here: the caller does so only while Activity is lit.
        if (!shown)
            MoveToFirstOpenTab();
    }

    private void RefPackagesTab()
    {
        var packages = Section(NewGiftType.Packages);
        var row = packages?.itemContent;
        // Shown while at least one package in the row is active, so it depends on what the
        // section's cells last set. Only the button is switched; the section's own object is left
        // alone.
        var shown = row is not null && row.Children.Any(child => child.Owner.ActiveSelf);
        TabButton(NewGiftType.Packages)?.SetActive(shown);
    }

    private void MoveToFirstOpenTab()
    {
        // OnTabClick returns at once if this tab is already the selected index; otherwise it
        // lights the tab and scrolls to it.
        currentType = GetFirstOpenType();
        OnTabClick((int)currentType);
    }

    private void RefRedPoint()
    {
        RefPigRedPoint();
        RefreshFreePurchaseTip();
        RefreshAdsFreeTip();
    }

    private void SetRedDot(NewGiftType type, bool on) => TabButton(type)?.Transform.Find(RedDot)?.Owner.SetActive(on);

    private void RefPigRedPoint()
    {
        SetRedDot(NewGiftType.Packages, SavingPotController.Instance.ShowTip());
        var level = Profile.level.level;
        // A missing record counts as a gift still to take: the free one above level 3, the ad one
        // above level 4. The daily gift has no level condition. With none of these tags the dot
        // stays as it was.
        if (HasTag("Tag2_1", "Tag3"))
            SetRedDot(
                NewGiftType.GigBag,
                (Record(GiftIds.FreeLevelGift) is null && level > 3)
                    || (Record(GiftIds.AdLevelGift) is null && level > 4)
                    || LevelGiftDue(Record(GiftIds.DailyGift))
            );
        else if (HasTag("Tag2_2"))
            SetRedDot(
                NewGiftType.GigBag,
                (Record(GiftIds.EarlyAdLevelGift) is null && level > 3) || LevelGiftDue(Record(GiftIds.DailyGift))
            );
    }

    private static PlayerGiftNumData? Record(int id) => Table<PlayerGiftNumData>().Where(row => row.giftID == id);

    /// <summary>
    /// Due with no record, once countDownTime has passed, or while the saved flag is 1. The time is
    /// compared directly here, without the day that ResetDailyQuota counts from it.
    /// </summary>
    private static bool LevelGiftDue(PlayerGiftNumData? record) =>
        record is null
        || TimeUtil.GetServerTimeNow() > record.countDownTime
        || Preferences.GetInt(LevelGiftRedPointKey) == 1;

    private void RefreshFreePurchaseTip() => SetRedDot(NewGiftType.Special, SpeacialSystem.Instance.HaveFreePurchase());

    private void RefreshAdsFreeTip() => SetRedDot(NewGiftType.ADS, SpeacialSystem.Instance.HaveFreeADsTip());
}
