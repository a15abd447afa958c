using FrameWork.Data;

namespace FrameWork;

/// <summary>
/// The Halloween tab: two store gifts with the event's weapons, and the cells that trade pumpkins for currency or a
/// weapon. Each refresh fills the page again, so that every cell weighs the pumpkins that are left.
/// </summary>
public sealed class HalloweenContent : GfitSubContentBase
{
    public const string Holiday = nameof(HolidayType.Halloween_2022);

    /// <summary>The store products of the two weapon gifts.</summary>
    public const string FirstGift = "23300001",
        SecondGift = "23300002";

    /// <summary>The exchange cells, one a child, in order.</summary>
    public Transform? itemParent;
    public GiftGoodsItem? giftGoodsItem,
        giftGoodsItem1;
    public ScrollView? scrollRect;
    public Transform? scrContent;

    /// <summary>The time left of the event, beside the tab's name.</summary>
    public TextLabel? timeText;

    /// <summary>The pumpkins the player has to trade.</summary>
    public TextLabel? pumpkinText;

    /// <summary>Opens the holiday's daily tasks, which pay the pumpkins.</summary>
    public UIBtnBase? tasksBtn;

    private Clock? _clock;

    public override NewGiftType Tab => NewGiftType.Halloween;
    public override PurchaseItemType purchiseItemType => PurchaseItemType.Halloween_2022;

    public override void Refresh()
    {
        GameDebug.Log("刷新万圣节页面");
        inited = true;
        Listen(Clock.Get(Holiday + "end"));
        pumpkinText?.Text = Util.SpiteDot(Player.player.pumpkin.count);
        RefHalloweenWeapon();
        RefHalloweenItem();
        RebuildLayout();
    }

    /// <summary>Gives the event's rows, by their order, to the exchange cells in turn.</summary>
    public void RefHalloweenItem()
    {
        if (itemParent is null)
            return;
        var rows = DataMgr.Instance.GetSqlService<HolidayGoodsData>().tableList.FindAll(row => row.Holiday == Holiday);
        rows.Sort(SortItem);
        var cells = itemParent.Children;
        for (var k = 0; k < cells.Count; k++)
        {
            var cell = cells[k].Owner;
            // A layout with more cells than the event has rows hides the spare ones.
            cell.SetActive(k < rows.Count);
            if (k < rows.Count)
                cell.Get<HalloweenItem>()?.Refresh(rows[k]);
        }
    }

    /// <summary>Offers each weapon gift while its weapon is not owned; the page scrolls only with both.</summary>
    public void RefHalloweenWeapon()
    {
        var first = ShowGift(giftGoodsItem, FirstGift);
        var second = ShowGift(giftGoodsItem1, SecondGift);
        scrollRect?.IsEnabled = first && second;
    }

    /// <summary>The holiday hub's page of daily rewards and pumpkin tasks.</summary>
    public static void OpenTasks() =>
        UIController.Instance.OpenWin(WinName.HalloweenShowUI, OpenFlag.Ignore, false, true);

    protected override void Created()
    {
        base.Created();
        tasksBtn?.AddListener(OpenTasks);
    }

    protected override void Destroyed()
    {
        Listen(null);
        base.Destroyed();
    }

    private void Listen(Clock? clock)
    {
        _clock?.OnClockRunning -= ShowTime;
        _clock = clock;
        _clock?.OnClockRunning += ShowTime;
    }

    private void ShowTime(double seconds) => timeText?.Text = Util.formatDateTimeToDay(seconds, false);

    public static int SortItem(HolidayGoodsData a, HolidayGoodsData b) => a.order.CompareTo(b.order);

    private static bool ShowGift(GiftGoodsItem? cell, string iapID)
    {
        if (cell is null)
            return false;
        var item = PurchaseSystem.Instance.GetPurchaseItemsByiapid(iapID);
        var shown = item is not null && item.WeaponList is not [{ owenState: OwnState.Owend }, ..];
        cell.Owner.SetActive(shown);
        if (shown)
            cell.Refresh(item!, []);
        return shown;
    }
}
