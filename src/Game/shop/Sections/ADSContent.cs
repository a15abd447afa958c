using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// Gifts paid for with advertisements: of each group, the first that is not yet earned. The counts start again
/// when the daily special shop turns over.
/// </summary>
public sealed class ADSContent : GfitSubContentBase
{
    private const int Groups = 5;
    private const string DailyClock = "SpecialGift";

    public TextLabel? time;

    private readonly Listeners _listeners = new();
    private Clock? clock;

    public DateTime FlashTime { get; private set; }

    public override NewGiftType Tab => NewGiftType.ADS;

    public override PurchaseItemType purchiseItemType =>
        GamePlay.Instance.tagName == "Tag1_2" ? PurchaseItemType.ADGift2 : PurchaseItemType.ADGift;

    public override void Refresh()
    {
        inited = true;
        _listeners.Dispose();
        _listeners.On(ConstKey.Event_ADsGiftSuccess, GetPurchaseList);
        if (clock is not null)
            clock.OnClockRunning -= ShowTime;
        clock = Clock.Get(DailyClock);
        if (clock is not null)
            clock.OnClockRunning += ShowTime;
        Check();
    }

    public void ShowTime(double seconds) => time?.Text = Util.formatDateTime(seconds);

    public void Check()
    {
        FlashTime = Profile.ADsFlashTime;
        if (TimeUtil.GetServerTimeNow() > FlashTime)
            RefreshGift();
        else
            GetPurchaseList();
    }

    /// <summary>A new day: every count starts again, so each group offers its first gift.</summary>
    public void RefreshGift()
    {
        Table<PlayerShopADsData>().DeleteAll();
        Profile.SetADsFlashTime();
        GetPurchaseList();
    }

    /// <summary>Of each group, the first gift not yet earned; of a group all earned, its last.</summary>
    public void GetPurchaseList()
    {
        var rows = Table<PlayerShopADsData>();
        List<PurchaseItem> picks = [];
        for (var order = 1; order <= Groups; order++)
        {
            var group = PurchaseSystem.Instance.GetPurchaseItems(purchiseItemType, order);
            if (group.Count == 0)
                continue;
            var open = group.Find(item => rows.Where(row => row.GiftID == item.ID && row.Times == item.ADs) is null);
            picks.Add(open ?? group[group.Count == 5 ? 4 : Math.Min(2, group.Count - 1)]);
        }
        BindCells(picks);
    }

    protected override void Destroyed()
    {
        _listeners.Dispose();
        if (clock is not null)
            clock.OnClockRunning -= ShowTime;
        base.Destroyed();
    }

    private void BindCells(List<PurchaseItem> items)
    {
        itemDataArray.Clear();
        goodsItemObjArray.Clear();
        if (itemContent is null)
            return;
        var cells = itemContent.Children.Select(child => child.Owner.Get<ADsItem>()).OfType<ADsItem>().ToList();
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].Owner.SetActive(i < items.Count);
            if (i < items.Count)
                Bind(cells[i], items[i], i);
        }
    }
}
