/*
 * Drives a four-tab holiday page. OnChildStart builds the row pools, wires the buttons and looks
 * up the five packs once; each Refresh then subscribes anew, filters the shop and task rows for
 * the running holiday and opens the gift tab. OnTabClick is the single switch between pages: it
 * toggles the panels and fills the one shown, and the task and shop pages stay hidden until their
 * packages are downloaded. Purchases write a gift record that the pages read back to tell sold
 * packs from those on sale. Events for shop purchases, tasks and points keep the open window
 * current until closing drops the listeners.
 */
using FrameWork.Commercialization;
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The winter holiday's hub: a gift pack and its contents, the daily tasks that pay the holiday's points, four more
/// packs side by side, and the shop that spends the points. Argument: a weapon id, which opens the page of its pack.
/// </summary>
public sealed class CurrencyHolidayShowUI : UIViewBase
{
    /// <summary>
    /// These values are also the child positions of the tab buttons under thanksTabContent, since
    /// OnTabClick receives a child's index. Reordering the buttons means changing these too.
    /// </summary>
    public const int GiftTab = 0,
        TaskTab = 1,
        Gift2Tab = 2,
        ShopTabIndex = 3;

    /// <summary>
    /// Row IDs in the ActivityTaskData table, which RefRedPoint looks up to compare each goal with
    /// the player's progress.
    /// </summary>
    private const int ArenaTask = 6,
        CoopTask = 7,
        ChristmasBattleTask = 8;
    private const string SelectMarker = "select";

    /// <summary>
    /// The first entry goes to DownloadMgr.Download as the leading package and the rest as extras,
    /// so the array must hold at least one name. ShopPackages is used the same way.
    /// </summary>
    private static readonly string[] TaskPackages = ["chapterchristmas", "general"];
    private static readonly int[] TaskWeapons = [340102, 440105, 140112, 140313];
    private static readonly string[] ShopPackages = ["gve", "pvp"];

    /// <summary>
    /// Purchase item IDs. The fourth pack fills the gift page; the first, second, third and fifth
    /// fill the cells of the second gift tab.
    /// </summary>
    public int Gift1ID,
        Gift2ID,
        Gift3ID,
        Gift4ID,
        Gift5ID;
    /// <summary>
    /// The gift page's cells in display order. Contents beyond this count are not drawn, and cells
    /// left over are hidden.
    /// </summary>
    public List<HolidayGiftItem> giftItemList = [];
    public HolidayGiftTwoItem item1 = null!,
        item2 = null!,
        item3 = null!,
        item4 = null!;
    public Transform thanksTabContent = null!,
        TaskContent = null!,
        ShopContent = null!;
    public SceneObject taskCell = null!,
        shopCell = null!;
    public SceneObject giftTab = null!,
        taskTab = null!,
        gift2Tab = null!,
        ShopTab = null!,
        BG1 = null!,
        BG2 = null!,
        effect1 = null!,
        bugBtnEffect = null!,
        ChrismasRed = null!;
    public TextLabel leftTime = null!,
        giftPrice = null!,
        originalPrice = null!,
        discount = null!,
        gift_value = null!;
    public TextFlash Integral = null!;
    public UIBtnBase buyGiftButton = null!,
        tipsBtn = null!;
    public DownloadUI downloadUI = null!;

    [RuntimeOnly]
    public PurchaseItem? purchaseItem_1,
        purchaseItem_2,
        purchaseItem_3,
        purchaseItem_4,
        purchaseItem_5,
        selectPurchaseItem;

    [RuntimeOnly]
    public ActivityTaskData? task1,
        task2,
        task3;

    private GameObjectPool? pool,
        ShopPool;
    private Clock? clock;
    /// <summary>
    /// Non-null while that page's download is running. This keeps a second visit to the tab from
    /// starting the download again.
    /// </summary>
    private MultipleDownloader? curShopDownloader,
        curtaskDownloader;
    private readonly Listeners _listeners = new();

    /// <summary>
    /// Starts at -1, which matches no tab, so the first selection is never taken for a repeat.
    /// </summary>
    public int currentSelectTabIndex { get; private set; } = -1;
    public List<ActivityTaskData> taskList { get; private set; } = [];
    public List<HolidayGoodsData> shopList { get; private set; } = [];

    public override void OnChildStart()
    {
        base.OnChildStart();
        pool = new GameObjectPool(taskCell, TaskContent);
        ShopPool = new GameObjectPool(shopCell, ShopContent);
        buyGiftButton.AddListener(BuyGift);
        tipsBtn.AddListener(OnTipsClick);
        var tabs = thanksTabContent.Children;
        for (var i = 0; i < tabs.Count; i++)
        {
            // The lambda needs its own copy: a for loop shares one variable across its passes, so
            // without it each button would report the final count instead of its position.
            var index = i;
            tabs[i].Owner.Get<UIBtnBase>()?.AddListener(() => OnTabClick(index, false));
        }
        // An ID with no purchase item leaves its field null. ShowPack then hides the cell and
        // RefreshGiftPage returns without drawing.
        var shop = PurchaseSystem.Instance;
        (purchaseItem_1, purchaseItem_2, purchaseItem_3, purchaseItem_4, purchaseItem_5) = (
            shop.GetPurchaseItems(Gift1ID),
            shop.GetPurchaseItems(Gift2ID),
            shop.GetPurchaseItems(Gift3ID),
            shop.GetPurchaseItems(Gift4ID),
            shop.GetPurchaseItems(Gift5ID)
        );
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        // Refresh can run again on the same window, so the old subscriptions go first; otherwise
        // each event would be handled once more per opening.
        _listeners.Dispose();
        _listeners.On(ConstKey.Event_BuyCurrencyShopItem, RefreshShop);
        _listeners.On(ConstKey.Event_RefTask, RefRedPoint);
        // Start and end are the same total, so there is no change to count through; later changes
        // come through RefIntegral.
        Integral.SetValue(Profile.PlayerCurrencyIntegral, Profile.PlayerCurrencyIntegral);
        Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);
        var holiday = HolidayGroups.CurrentHoliday;
        // With no holiday running, the top bar and the points are already set, but no rows are
        // loaded, no tab is opened and no clock is followed.
        if (holiday == HolidayType.Null)
            return;
        HolidayTotals.BeginRun();
        var name = holiday.ToString();
        // The holiday's enum name is the key for its shop rows and, with "end" appended, for the
        // clock that counts down to its close. Renaming an enum member would break both lookups.
        shopList = Table<HolidayGoodsData>().tableList.FindAll(row => row.Holiday == name);
        var activity = HolidayUIItem.ActivityOf(holiday);
        taskList = Table<ActivityTaskData>().tableList.FindAll(row => row.activity == activity);
        _listeners.On<int>(ConstKey.Event_RefThanksIntegral, RefIntegral);
        clock = Clock.Get(name + "end");
        // Forced, because a reopened window may still have the gift tab as its current index and
        // would otherwise keep its old contents.
        OnTabClick(GiftTab, true);
        // Hold pairs the subscription with its removal, so disposing the listeners also detaches
        // SetTime from the clock, which is not owned by this window.
        if (clock is { } end)
            _listeners.Hold<Action<double>>(SetTime, h => end.OnClockRunning += h, h => end.OnClockRunning -= h);
        RefRedPoint();
        // Runs after the gift tab is open, so a match on another page simply switches over, and a
        // weapon found in no checked pack leaves the gift tab showing.
        if (args is [int weaponId, ..])
            CheckWeaponPage(weaponId);
    }

    /// <summary>
    /// Clicking the tab already open does nothing unless ignoreIndex is true, which Refresh uses to
    /// force a redraw.
    /// </summary>
    public void OnTabClick(int index, bool ignoreIndex)
    {
        if (index == currentSelectTabIndex && !ignoreIndex)
            return;
        currentSelectTabIndex = index;
        var tabs = thanksTabContent.Children;
        for (var i = 0; i < tabs.Count; i++)
            tabs[i].FindDescendant(SelectMarker)?.Owner.SetActive(i == index);
        // Hidden for each switch; DownLoadTask and DownLoad show it again if their page still has
        // to wait.
        downloadUI.Owner.SetActive(false);
        giftTab.SetActive(index == GiftTab);
        taskTab.SetActive(index == TaskTab);
        gift2Tab.SetActive(index == Gift2Tab);
        ShopTab.SetActive(index == ShopTabIndex);
        switch (index)
        {
            case GiftTab:
                BG1.SetActive(true);
                BG2.SetActive(false);
                selectPurchaseItem = purchaseItem_4;
                RefreshGiftPage(purchaseItem_4);
                break;
            case TaskTab:
                RefTaskTab();
                DownLoadTask();
                break;
            case Gift2Tab:
                ShowPack(item1, purchaseItem_1);
                ShowPack(item2, purchaseItem_2);
                ShowPack(item3, purchaseItem_3);
                // The fourth cell takes the fifth pack, because the fourth pack is the one sold on
                // the gift page.
                ShowPack(item4, purchaseItem_5);
                break;
            case ShopTabIndex:
                RefreshShop();
                DownLoad();
                break;
        }
        Owner.Rect().RebuildLayout();
    }

    /// <summary>
    /// Picks the pack that the gift page shows and BuyGift sells. An index outside 1 to 4 keeps the
    /// current choice and redraws it.
    /// </summary>
    public void OnClickGiftPageBtn(int index)
    {
        selectPurchaseItem = index switch
        {
            1 => purchaseItem_1,
            2 => purchaseItem_2,
            3 => purchaseItem_3,
            4 => purchaseItem_4,
            _ => selectPurchaseItem,
        };
        RefreshGiftPage(selectPurchaseItem);
    }

    public void RefreshGiftPage(PurchaseItem? pack)
    {
        if (pack is null)
            return;
        var d = pack.discount;
        // The discount is a value multiple: 2 means the contents are worth twice the price, giving
        // (1 - 1/2) * 100 = 50 percent off here and 200 percent value on the next line. Zero would
        // divide by zero, so it shows no text.
        discount.Text = d == 0 ? "" : Text("task11", Math.Round((1 - 1 / d) * 100).ToString(Util.Culture));
        gift_value.Text = Text("PVPequip24", (d * 100).ToString(Util.Culture));
        originalPrice.Text = pack.OriginalPrice;
        var contents = pack.itemInfo;
        // With more than three contents the points lose their own cell and are shown in the
        // diamond cell instead. A weapon, a head frame, diamonds and 500 points take three cells,
        // the diamonds' also showing 500; a pack of three contents gives the points a cell of
        // their own.
        var many = contents.Length > 3;
        var cell = 0;
        foreach (var content in contents)
        {
            if (content.item is CurrencyIntegral && many)
                continue;
            if (cell >= giftItemList.Count)
                break;
            var shown = giftItemList[cell++];
            // The cell may have been hidden as a spare by a smaller pack drawn earlier.
            shown.Owner.SetActive(true);
            switch (content.item)
            {
                case CurrencyIntegral:
                    shown.RefreshUI(HolidayGiftItemType.Currency, content, 0);
                    break;
                case Diamond:
                    var points =
                        many && Array.Find(contents, c => c.item is CurrencyIntegral) is { } first ? first.count : 0;
                    shown.RefreshUI(HolidayGiftItemType.Diamond, content, points);
                    break;
                case WeaponInfo:
                    shown.RefreshUI(HolidayGiftItemType.Weapon, content, 0);
                    break;
                case HeadFrame:
                    shown.RefreshUI(HolidayGiftItemType.HeadFrame, content, 0);
                    break;
            }
        }
        for (var spare = cell; spare < giftItemList.Count; spare++)
            giftItemList[spare].Owner.SetActive(false);
        // No record, or one with a count of zero, means the pack is still for sale.
        var sold = PlayerGiftSystem.Instance.GetData(pack.ID) is { buyNum: > 0 };
        buyGiftButton.IsInteractable = !sold;
        giftPrice.Text = sold ? Text("mall_new07") : pack.IapPrice;
        effect1.SetActive(!sold);
        bugBtnEffect.SetActive(!sold);
    }

    public void BuyGift()
    {
        // Checks the record again rather than relying on the button's state, so a pack with a
        // recorded purchase is not ordered twice.
        if (selectPurchaseItem is not { } pack || PlayerGiftSystem.Instance.GetData(pack.ID) is { buyNum: > 0 })
            return;
        // The callback holds the pack ordered, so choosing another one while the payment runs does
        // not change which purchase is recorded.
        pack.BuyIap(1, "Shop", _ => OnGiftBought(pack));
    }

    public void OnTipsClick() =>
        PopWinCtrl.Instance.PopWinImmediately(WinName.RuleWindow, Text("PVPchallenge10"), Text("Christmas16"));

    public void RefreshShop()
    {
        // Returns the old rows to the pool before spawning; otherwise each purchase event would
        // append a second copy of the list.
        ShopPool?.RemoveAll();
        foreach (var row in shopList)
            ShopPool?.Spawn().Get<CurrencyShopItem>()?.RefreshUI(row);
        Owner.Rect().RebuildLayout();
    }

    /// <summary>
    /// Lights the mark when a holiday ad can be watched and none has been yet, or when one of three
    /// tasks has reached its goal with the reward unclaimed. A task missing from the table is null
    /// and adds nothing.
    /// </summary>
    public void RefRedPoint()
    {
        task1 = Task(ArenaTask);
        task2 = Task(CoopTask);
        task3 = Task(ChristmasBattleTask);
        var player = Profile;
        ChrismasRed.SetActive(
            (player.ChristmasAdsNum < 1 && UIAdsController.Instance.CanPlay(RewardAdsType.Holiday))
                || (task1 is { } arena && player.PVPFirstNum >= arena.infoNum && !player.PVPGetReward)
                || (task2 is { } coop && player.GveOneDayCount >= coop.infoNum && !player.GetHalloweenGVEReward)
                || (
                    task3 is { } battles
                    && player.ChristmasBattleWinNum >= battles.infoNum
                    && !player.GetChristmasReward
                )
        );
    }

    /// <summary>The points count on by the change, which is told before the total takes it.</summary>
    public void RefIntegral(int delta) =>
        PlayFlashText(Profile.PlayerCurrencyIntegral, Profile.PlayerCurrencyIntegral + delta);

    public void PlayFlashText(long from, long to) => Integral.SetValue(from, to);

    public void SetTime(double secondsLeft) => leftTime.Text = Util.formatDateTimeToDay(secondsLeft, false);

    /// <summary>Opens the page whose pack holds the weapon: the gift page for the fourth pack, else the second.</summary>
    public void CheckWeaponPage(int weaponId)
    {
        // A null from FirstWeapon never equals an id, so missing packs and packs without weapons
        // cannot match. The fourth pack is tested last and wins over an earlier match.
        int? tab = null;
        foreach (var pack in (PurchaseItem?[])[purchaseItem_1, purchaseItem_2, purchaseItem_3])
            if (FirstWeapon(pack) == weaponId)
                tab = Gift2Tab;
        if (FirstWeapon(purchaseItem_4) == weaponId)
            tab = GiftTab;
        if (tab is { } page)
            OnTabClick(page, false);
    }

    public static int SortPurchaseItem(PurchaseItem a, PurchaseItem b) => a.order < b.order ? -1 : 1;

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        Bar.Close(true);
        _listeners.Dispose();
    }

    public override void OnPhysicalBack() => Windows.Back();

    protected override void Destroyed()
    {
        // Covers a window destroyed without going through OnCloseStart, so no event or clock keeps
        // calling it.
        _listeners.Dispose();
        base.Destroyed();
    }

    /// <summary>
    /// The record must be saved before the events and the redraw, because RefreshGiftPage reads it
    /// back to mark the pack as sold.
    /// </summary>
    private void OnGiftBought(PurchaseItem pack)
    {
        var record = PlayerGiftSystem.Instance.GetData(pack.ID) ?? new PlayerGiftNumData();
        record.buyNum++;
        record.giftID = pack.ID;
        PlayerGiftSystem.Instance.SaveData(record.giftID, record);
        EventCenter.Dispatch(ConstKey.Event_BuyGiftSuccess);
        EventCenter.Dispatch(ConstKey.Event_SwitchSelectGiftType, NewGiftType.Packages);
        RefreshGiftPage(pack);
    }

    private void RefTaskTab()
    {
        pool?.RemoveAll();
        foreach (var row in taskList)
            pool?.Spawn().Get<CurrencyTask>()?.Refresh(row);
    }

    private void DownLoadTask()
    {
        // OnTabClick has just shown this page; it is hidden again until the packages and weapons
        // are known to be present.
        taskTab.SetActive(false);
        if (curtaskDownloader is null)
        {
            // An id that yields no weapon counts as needing no download and is skipped when the
            // downloads are requested.
            var weapons = Array.ConvertAll(TaskWeapons, id => Weapons.GetWeapon(id));
            if (
                Array.TrueForAll(TaskPackages, DownloadMgr.IsAllDownloaded)
                && Array.TrueForAll(weapons, weapon => weapon is null || !DownloadMgr.WeaponNeedDownload(weapon))
            )
            {
                taskTab.SetActive(true);
                downloadUI.Owner.SetActive(false);
                return;
            }
            curtaskDownloader = DownloadMgr.Download(TaskPackages[0], TaskPackages[1..], DownloadPriorty.Queue);
            // Without a downloader there is no completion to wait for, so the page is shown at
            // once rather than staying hidden.
            if (curtaskDownloader is null)
            {
                taskTab.SetActive(true);
                return;
            }
            foreach (var weapon in weapons)
                if (weapon is not null)
                    DownloadMgr.DownloadWeapon(weapon);
            curtaskDownloader.OnMultipleDownloadComplete += _ =>
            {
                // Clearing the field lets the next visit check the packages afresh. The page
                // appears only if the player is still on its tab, since the download can end while
                // another one is open.
                curtaskDownloader = null;
                downloadUI.Owner.SetActive(false);
                if (currentSelectTabIndex == TaskTab)
                    taskTab.SetActive(true);
            };
        }
        downloadUI.Owner.SetActive(curtaskDownloader is not null);
    }

    /// <summary>
    /// Follows the same steps as DownLoadTask for the shop's packages, with no weapons to fetch.
    /// </summary>
    private void DownLoad()
    {
        ShopTab.SetActive(false);
        if (curShopDownloader is null)
        {
            if (Array.TrueForAll(ShopPackages, DownloadMgr.IsAllDownloaded))
            {
                ShopTab.SetActive(true);
                downloadUI.Owner.SetActive(false);
                return;
            }
            curShopDownloader = DownloadMgr.Download(ShopPackages[0], ShopPackages[1..], DownloadPriorty.Queue);
            if (curShopDownloader is null)
            {
                ShopTab.SetActive(true);
                return;
            }
            curShopDownloader.OnMultipleDownloadComplete += _ =>
            {
                curShopDownloader = null;
                downloadUI.Owner.SetActive(false);
                if (currentSelectTabIndex == ShopTabIndex)
                    ShopTab.SetActive(true);
            };
        }
        downloadUI.Owner.SetActive(curShopDownloader is not null);
    }

    private static void ShowPack(HolidayGiftTwoItem cell, PurchaseItem? pack)
    {
        cell.Owner.SetActive(pack is not null);
        if (pack is not null)
            cell.Refresh(pack);
    }

    /// <summary>
    /// The id of the first weapon among the contents, or null when the pack is missing or holds
    /// none.
    /// </summary>
    private static int? FirstWeapon(PurchaseItem? pack) =>
        pack is null ? null
        : Array.Find(pack.itemInfo, content => content.item is WeaponInfo)?.item is WeaponInfo weapon ? weapon.weaponID
        : null;

    private static ActivityTaskData? Task(int id) => Table<ActivityTaskData>().Where(row => row.ID == id);
}
