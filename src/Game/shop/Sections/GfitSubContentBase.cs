using FrameWork.Commercialization;

namespace FrameWork;

/// <summary>
/// One tab of the shop: the items of one kind, each in a cell. A section is a template in <see cref="Folder"/>
/// whose root carries a subclass; the shop finds every one there, so a new tab needs no change to the shop.
/// </summary>
public abstract class GfitSubContentBase : GoodsListBase
{
    public const string Folder = "UI/Shop/Tabs";

    public UIRect? topBg;

    /// <summary>The tab that this section fills.</summary>
    public abstract NewGiftType Tab { get; }

    /// <summary>Whether the section takes a place in the shop's row now.</summary>
    public virtual bool IsShown => Owner.ActiveSelf;

    public override List<PurchaseItem> ShownItems() =>
        [.. PurchaseSystem.Instance.GetPurchaseItems(purchiseItemType).Where(MayShow)];

    /// <summary>Hidden items, another holiday's items and the free items are left out.</summary>
    public static bool MayShow(PurchaseItem item) =>
        item.isShow && item is not FreeTimerPurchaseItem && IsOfRunningHoliday(item);

    public static bool IsOfRunningHoliday(PurchaseItem item)
    {
        if (item.holidayName is "0" or "")
            return true;
        var holidays = HolidaySystem.Instance;
        return holidays.isHoliday
            && holidays.runingDay.Count > 0
            && item.holidayName == holidays.runingDay[0].ToString();
    }

    protected void RebuildLayout() => Owner.Rect().RebuildLayout();
}
