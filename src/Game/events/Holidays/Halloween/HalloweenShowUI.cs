/*
 * Drives the hub window that Halloween and Thanksgiving share. OnChildStart wires the buttons and
 * looks up both packs once; Refresh then subscribes to events and the end clock, shows the panel
 * of the current holiday and opens a page. The gift and activity pages both go through ChoosePage,
 * which resets the two buttons, marks the chosen one and remembers it in lastpage. Event and clock
 * subscriptions last from Refresh until the window closes or is destroyed.
 */
using FrameWork.Commercialization;
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The hub of the Halloween and harvest holidays. At Halloween: a gift pack, and an activity page of daily diamond
/// rewards and the tasks that pay pumpkins. At the harvest fair: its tasks, shops, exchange weapon and special offer.
/// Arguments: true opens the gift page; a second true opens the activity page.
/// </summary>
public sealed partial class HalloweenShowUI : UIViewBase
{
    private static readonly Color ChosenText = new(1, 0.7529412f, 0.31764707f, 1);

    public UIBtnBase giftBtn_left = null!,
        activityBtn_left = null!,
        buyGiftButton = null!;
    public TextLabel giftText_left = null!,
        activityText_left = null!,
        leftTime_1 = null!,
        leftTime_2 = null!,
        price = null!,
        giftWeaponName = null!,
        giftWeaponArea = null!,
        giftHeadFrameName = null!,
        giftDiamondText = null!;
    public SceneObject giftsanjiao_left = null!,
        activitysanjiao_left = null!,
        bg1 = null!,
        bg2 = null!,
        activityTips = null!,
        GiftContent = null!,
        ActivityContent = null!,
        halloween = null!;
    public Image giftHeadFrameImage = null!;
    public ChristmasDiamond diamond_Activity = null!;
    public GVEOneDayNumDiamond Gve_Activity = null!;

    /// <summary>The gift page's pack.</summary>
    public int PurchaseItemID;

    /// <summary>The pumpkin tasks of the activity page, a cell a task row of the running holiday.</summary>
    public Transform? holidayTaskContent;
    public SceneObject? holidayTaskCell,
        pumpkinTitle;

    /// <summary>The hub's title: the running holiday's name.</summary>
    public TextLabel? windowTitle;

    [RuntimeOnly]
    public PurchaseItem? purchaseItem;

    private readonly Listeners _listeners = new();
    private Clock? clock;
    /// <summary>
    /// Stays null when the window has no task cell, and RefHolidayTasks then does nothing.
    /// </summary>
    private GameObjectPool? _taskPool;

    /// <summary>The page button shown last, kept while the window lives.</summary>
    public UIBtnBase? lastpage { get; private set; }

    public override void OnChildStart()
    {
        base.OnChildStart();
        giftBtn_left.AddListener(OnClickGiftPageBtn);
        activityBtn_left.AddListener(OnClickActivityPageBtn);
        buyGiftButton.AddListener(BuyGift);
        item2BtnBuy.AddListener(BuyThanksGift);
        item1BtnExchange.AddListener(GoWeaponShowUI);
        tipsBtn.AddListener(OnTipsClick);
        var tabs = thanksTabContent.Children;
        for (var i = 0; i < tabs.Count; i++)
        {
            // Each handler needs its own copy: a lambda over i would see the loop's final value,
            // and every tab would ask for the index tabs.Count.
            var index = i;
            tabs[i].Owner.Get<UIBtnBase>()?.AddListener(() => OnTabClick(index));
        }
        if (holidayTaskCell is not null)
            _taskPool = new GameObjectPool(holidayTaskCell, holidayTaskContent);
        // Either lookup may give null; the pages then skip what belongs to that pack, and its buy
        // button does nothing.
        purchaseItem = PurchaseSystem.Instance.GetPurchaseItems(PurchaseItemID);
        purchaseItem_Thanks = PurchaseSystem.Instance.GetPurchaseItems(thanksPurchaseItemID);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        // Refresh can run again without a close in between, so the earlier subscriptions are
        // dropped first; otherwise each event would be handled twice.
        _listeners.Dispose();
        // GVEOneDayNumDiamond.Click sends this event after paying, and choosing the page again
        // redraws its cells and works out the activity tip anew.
        _listeners.On(ConstKey.Event_GetHalloweenGift, OnClickActivityPageBtn);
        _listeners.On<int>(ConstKey.Event_RefThanksIntegral, RefIntegral);
        Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);
        if (HolidaySystem.Instance.isHoliday)
        {
            Listen(Clock.Get(HolidayGroups.CurrentHoliday + "end"));
            leftTime_1.Owner.SetActive(true);
            leftTime_2.Owner.SetActive(true);
            var thanksgiving = HolidayGroups.Current == HolidayGroup.Thanksgiving;
            thanksGivingDay.SetActive(thanksgiving);
            halloween.SetActive(!thanksgiving);
            windowTitle?.Text = Text(HolidayGroups.NameKey(HolidayGroups.Current));
            if (thanksgiving)
            {
                exchangeWeapon = Weapons.GetWeapon(ExchangeWeaponId);
                // Without this reset, OnTabClick would take tab 0 for the one already open and
                // return, leaving old tasks on show. The exchange weapon is set before it because
                // the task tab reads it.
                currentSelectTabIndex = -1;
                OnTabClick(0);
                var points = Profile.ThanksgivingDayIntegral.count;
                // Start and end are equal, so opening the window shows the total without counting
                // up.
                ThanksgivingDayIntegral.SetValue(points, points);
            }
        }
        // The second argument is tested first, so [true, true] opens the activity page and [true]
        // the gift page. With neither, the window returns to the activity page if that was the
        // last one shown, and otherwise opens the gift page.
        var giftFirst = args is [true, ..];
        if (args is [_, true, ..])
            OnClickActivityPageBtn();
        else if (!giftFirst && lastpage == activityBtn_left)
            OnClickActivityPageBtn();
        else
            OnClickGiftPageBtn();
    }

    public void SetTime(double seconds) =>
        leftTime_1.Text = leftTime_2.Text = thanksleftTime.Text = Util.formatDateTimeToDay(seconds, false);

    public void OnClickGiftPageBtn()
    {
        ChoosePage(giftBtn_left, giftText_left, giftsanjiao_left, bg1);
        GiftContent.SetActive(true);
        ActivityContent.SetActive(false);
        if (purchaseItem is not { } pack)
            return;
        // Here only the purchase record closes the pack; owning its weapon does not, unlike in
        // HolidayGiftTwoItem.IsSold.
        var sold = PlayerGiftSystem.Instance.GetData(pack.ID) is { buyNum: > 0 };
        buyGiftButton.IsInteractable = !sold;
        price.Text = sold ? Text("mall_new07") : pack.IapPrice;
        foreach (var content in pack.itemInfo)
        {
            switch (content.item)
            {
                case WeaponInfo weapon:
                    giftWeaponName.Text = Text(weapon.name);
                    giftWeaponArea.Text = Text("mp33", weapon.showchapter);
                    break;
                case HeadFrame frame:
                    Util.LoadSprite(giftHeadFrameImage, "UI/Jibie/" + frame.icon);
                    giftHeadFrameName.Text = PortraitNames.Of(frame);
                    break;
                case Diamond:
                    giftDiamondText.Text = Util.SpiteDot(content.count);
                    break;
            }
        }
    }

    public void OnClickActivityPageBtn()
    {
        ChoosePage(activityBtn_left, activityText_left, activitysanjiao_left, bg2);
        GiftContent.SetActive(false);
        ActivityContent.SetActive(true);
        diamond_Activity.Refresh();
        // The co-op cell belongs to one holiday type, so it is hidden and not refreshed on days
        // when that type does not run.
        var coopRuns = HolidaySystem.Instance.runingDay.Contains(Gve_Activity.type);
        Gve_Activity.Owner.SetActive(coopRuns);
        if (coopRuns)
            Gve_Activity.Refresh();
        RefHolidayTasks();
    }

    public void BuyGift()
    {
        // This repeats the test that set the button, so a call that arrives after the purchase was
        // recorded buys nothing more.
        if (purchaseItem is not { } pack || PlayerGiftSystem.Instance.GetData(pack.ID) is { buyNum: > 0 })
            return;
        pack.BuyIap(
            1,
            "Shop",
            _ =>
            {
                // The record is read when the purchase completes, not at the click, so it holds
                // the latest count. It is saved before the page is drawn again, because
                // OnClickGiftPageBtn reads it to disable the button.
                var record = PlayerGiftSystem.Instance.GetData(pack.ID) ?? new PlayerGiftNumData();
                record.buyNum++;
                record.giftID = pack.ID;
                PlayerGiftSystem.Instance.SaveData(record.giftID, record);
                EventCenter.Dispatch(ConstKey.Event_BuyGiftSuccess);
                OnClickGiftPageBtn();
            }
        );
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        Bar.Close(true);
        _listeners.Dispose();
        Listen(null);
    }

    public override void OnPhysicalBack() => Windows.Back();

    protected override void Destroyed()
    {
        // A window may be destroyed without having been closed, so both subscriptions are released
        // here too; doing it twice is harmless.
        _listeners.Dispose();
        Listen(null);
        base.Destroyed();
    }

    // The tasks of the running Halloween pay pumpkins, which its exchange in the shop takes.
    private void RefHolidayTasks()
    {
        if (_taskPool is null)
            return;
        // The cells of the last visit go back first, or each opening of the page would add the
        // same tasks again.
        _taskPool.RemoveAll();
        var activity = (int)HolidayGroups.CurrentHoliday;
        // The group alone does not prove that a holiday runs, since HolidayGroups.Of also answers
        // Halloween for HolidayType.Null; the test for 0 keeps that number from being looked up in
        // the table. Without rows, the title and the list are hidden.
        var rows =
            HolidayGroups.Current == HolidayGroup.Halloween && activity != 0
                ? Table<ActivityTaskData>().tableList.FindAll(row => row.activity == activity)
                : [];
        if (rows.Count > 0)
            HolidayTotals.BeginRun();
        pumpkinTitle?.SetActive(rows.Count > 0);
        holidayTaskContent?.Owner.SetActive(rows.Count > 0);
        foreach (var row in rows)
            _taskPool.Spawn().Get<CurrencyTask>()?.Refresh(row);
    }

    private void ChoosePage(UIBtnBase button, TextLabel text, SceneObject marker, SceneObject background)
    {
        // Both pages are first put in the unchosen state, so the steps at the end need to mark
        // only the new one and need not know which was open before.
        giftBtn_left.IsInteractable = activityBtn_left.IsInteractable = true;
        giftText_left.Color = activityText_left.Color = Color.White;
        giftsanjiao_left.SetActive(false);
        activitysanjiao_left.SetActive(false);
        bg1.SetActive(false);
        bg2.SetActive(false);
        var player = Profile;
        // The tip points to something to collect on the activity page: the daily co-op reward is
        // earned but not taken, or no holiday ad has been counted yet and one can play. Ten
        // battles without a claim turn it on; after the claim only the ad can keep it on.
        activityTips.SetActive(
            (player.CheckGVEOneDay(GVEOneDayNumDiamond.DailyTarget) && !player.GetHalloweenGVEReward)
                || (player.ChristmasAdsNum < 1 && UIAdsController.Instance.CanPlay(RewardAdsType.Holiday))
        );
        lastpage = button;
        background.SetActive(true);
        // The open page's button is disabled, which also shows which page is open; the other one
        // stays usable.
        button.IsInteractable = false;
        text.Color = ChosenText;
        marker.SetActive(true);
    }

    private void Listen(Clock? next)
    {
        // When either side is null, that step is skipped, so Listen(null) only unsubscribes and
        // the first call only subscribes.
        clock?.OnClockRunning -= SetTime;
        clock = next;
        clock?.OnClockRunning += SetTime;
    }
}
