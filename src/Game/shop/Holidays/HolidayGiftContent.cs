/*
 * Fills the tab with the gifts of the first running holiday: Refresh makes sure the page is
 * initialised, then RefreshHolidayGift empties it and binds a spawned cell to each matching item.
 */
namespace FrameWork;

/// <summary>The running holiday's time-limited gifts. Outside holidays the page stays as it was last drawn.</summary>
public sealed class HolidayGiftContent : GfitSubContentBase
{
    /// <summary>The section's heading: the running holiday's name.</summary>
    public TextLabel? heading;

    public override NewGiftType Tab => NewGiftType.HolidayGift;
    public override PurchaseItemType purchiseItemType => PurchaseItemType.HolidayTimeLimit;

    public override void Init()
    {
        inited = true;
        itemObjectPool ??= cellTemplate is null || itemContent is null ? null : new(cellTemplate, itemContent);
    }

    public override void Refresh()
    {
        if (!inited)
            Init();
        RefreshHolidayGift();
    }

    public void RefreshHolidayGift()
    {
        var holidays = HolidaySystem.Instance;
        // Leaves before anything is cleared, which keeps the last page on show, and guards the
        // index into runingDay below.
        if (!holidays.isHoliday || holidays.runingDay.Count == 0)
            return;
        var running = holidays.runingDay[0].ToString();
        heading?.Text = Menus.Text(HolidayGroups.NameKey(HolidayGroups.Current));
        itemObjectPool?.RemoveAll();
        itemDataArray.Clear();
        goodsItemObjArray.Clear();
        var index = 0;
        // The index advances only for items that match, so the cells are numbered from 0 without
        // gaps.
        foreach (var item in PurchaseSystem.Instance.GetPurchaseItems(purchiseItemType))
            if (item is not FreeTimerPurchaseItem && item.holidayName == running)
                Bind(Spawn(), item, index++);
        RebuildLayout();
    }
}
