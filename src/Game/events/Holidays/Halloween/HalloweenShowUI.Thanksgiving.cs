/*
 * Runs the Thanksgiving half of the hub, where a row of tabs leads to tasks, shops and a weapon
 * window. OnTabClick is the centre: it refuses a locked or already open tab, stores the index, and
 * passes on to RefTaskTab, RefShopTab, DownLoadPvP or OpenWeaponShop. It relies on the window's
 * other half, which finds purchaseItem_Thanks at start, and sets exchangeWeapon and clears
 * currentSelectTabIndex before it opens the first tab. Buying the special offer saves its record
 * first and then redraws the buttons, the chest task and the points.
 */
using FrameWork.Commercialization;
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

// The harvest fair's panel: its tasks, three currency shops, a rune shop, a weapon offer and the special offer.
public sealed partial class HalloweenShowUI
{
    public const int TaskTab = 0,
        RuneTab = 4,
        WeaponTab = 5;

    private const int ExchangeWeaponId = 340109,
        OfferWeaponId = 440104;
    private const string SelectMarker = "select";

    /// <summary>
    /// The order is that of the tabs: RefShopTab reads entry index - 1, so tab 1 sells ThanksGold
    /// and tab 4, the rune tab, sells ThanksSeal. Moving an entry moves its goods to another tab.
    /// </summary>
    private static readonly PurchaseItemType[] ShopTypes =
    [
        PurchaseItemType.ThanksGold,
        PurchaseItemType.ThanksDiamond,
        PurchaseItemType.ThanksPvPGold,
        PurchaseItemType.ThanksSeal,
    ];

    public SceneObject thanksGivingDay = null!,
        taskTab = null!,
        ShopTab = null!,
        item1BtnHad = null!,
        item2BtnHad = null!,
        sealTabLock = null!;
    public Transform thanksTabContent = null!,
        shopContent = null!;
    public TextLabel thanksleftTime = null!,
        item1Price = null!,
        diamondText = null!,
        pvpGoldText = null!,
        goldText = null!,
        integralText = null!,
        item2Price = null!,
        item2Name = null!,
        item2Dis = null!,
        originalPrice = null!;
    public TextFlash ThanksgivingDayIntegral = null!;
    public ThanksAdsTask thanksAdsTask = null!;
    public ThanksGveTask thanksGveTask = null!;
    public ThanksBuyChestTask thanksBuyChestTask = null!;
    public ThanksPVPTask thanksPVPTask = null!;
    public UIBtnBase item1BtnExchange = null!,
        item2BtnBuy = null!,
        tipsBtn = null!;
    public DownloadUI downloadUI = null!;

    /// <summary>The fair's special offer.</summary>
    public int thanksPurchaseItemID = HolidaySystem.ThanksSpecialOffer;

    [RuntimeOnly]
    public PurchaseItem? purchaseItem_Thanks;

    [RuntimeOnly]
    public WeaponInfo? exchangeWeapon;

    /// <summary>
    /// Set while the arena's assets are being fetched, and null otherwise; it keeps a second visit
    /// to the rune tab from asking for the same download again.
    /// </summary>
    private MultipleDownloader? curDownloader;

    /// <summary>
    /// The value -1 stands for no tab, so that the next click on any unlocked tab is accepted.
    /// </summary>
    public int currentSelectTabIndex { get; private set; } = -1;

    public void OnTabClick(int index)
    {
        // The lock is worked out at each click, before the click can be refused, so its marker is
        // brought up to date even when the tab does not change.
        var runesLocked = Profile.PVPLock() || !Profile.SealUnlock;
        sealTabLock.SetActive(runesLocked);
        if ((index == RuneTab && runesLocked) || index == currentSelectTabIndex)
            return;
        currentSelectTabIndex = index;
        var tabs = thanksTabContent.Children;
        for (var i = 0; i < tabs.Count; i++)
            tabs[i].FindDescendant(SelectMarker)?.Owner.SetActive(i == index);
        downloadUI.Owner.SetActive(false);
        switch (index)
        {
            case TaskTab:
                taskTab.SetActive(true);
                ShopTab.SetActive(false);
                RefTaskTab();
                break;
            case >= 1 and <= 3:
                taskTab.SetActive(false);
                ShopTab.SetActive(true);
                RefShopTab(index);
                break;
            case RuneTab:
                taskTab.SetActive(false);
                // ShopTab is left alone here because DownLoadPvP, called next, decides whether the
                // filled shop may be seen yet.
                RefShopTab(index);
                DownLoadPvP();
                break;
            case WeaponTab:
                OpenWeaponShop(Weapons.GetWeapon(OfferWeaponId));
                break;
        }
        // The pages differ in content, so the layout is rebuilt once the chosen one has been
        // switched on and filled.
        Owner.Rect().RebuildLayout();
    }

    /// <summary>The points count up by what was just added.</summary>
    public void RefIntegral(int points)
    {
        // The points must already be in the player's count when this is called: with a count of
        // 120 and 20 points added, the number runs from 100 to 120.
        var now = Profile.ThanksgivingDayIntegral.count;
        ThanksgivingDayIntegral.SetValue(now - points, now);
    }

    public void PlayFlashText(long from, long to) => ThanksgivingDayIntegral.SetValue(to, to);

    public void BuyThanksGift()
    {
        if (purchaseItem_Thanks is not { } offer || !HolidaySystem.Instance.CanBuyThanksShopItem(offer.ID))
            return;
        offer.BuyIap(1, "Shop", sku => OnOfferBought(offer, sku));
    }

    public void GoWeaponShowUI() => OpenWeaponShop(exchangeWeapon);

    public void OnTipsClick() =>
        Windows.PopupWin(WinName.RuleWindow, OpenFlag.Ignore, Text("Thanksgiving04"), Text("Thanksgiving05"));

    private void RefTaskTab()
    {
        thanksAdsTask.Refresh();
        thanksPVPTask.Refresh();
        thanksGveTask.Refresh();
        thanksBuyChestTask.Refresh();
        if (exchangeWeapon is { } weapon)
        {
            // Once the weapon is owned, the exchange button gives way to the mark that says so.
            var owned = weapon.owenState == OwnState.Owend;
            item1BtnExchange.Owner.SetActive(!owned);
            item1BtnHad.SetActive(owned);
            item1Price.Text = weapon.score.ToString(Util.Culture);
        }
        if (purchaseItem_Thanks is not { } offer)
            return;
        ShowOfferButtons(offer);
        diamondText.Text = Amount<Diamond>(offer).ToString(Util.Culture);
        pvpGoldText.Text = Amount<PVPGold>(offer).ToString(Util.Culture);
        goldText.Text = Util.SpiteDot(Amount<Gold>(offer));
        integralText.Text = offer.score.ToString(Util.Culture);
        item2Price.Text = offer.IapPrice;
        originalPrice.Text = offer.OriginalPrice;
        item2Name.Text = Text(offer.nameIndex);
        // An offer without a discount text leaves the label as it stands.
        if (TanksShopItem.DiscountText(offer.discount) is { Length: > 0 } shown)
            item2Dis.Text = shown;
    }

    private void ShowOfferButtons(PurchaseItem offer)
    {
        var open = HolidaySystem.Instance.CanBuyThanksShopItem(offer.ID);
        item2BtnBuy.Owner.SetActive(open);
        item2BtnHad.SetActive(!open);
    }

    private void OnOfferBought(PurchaseItem offer, string sku)
    {
        // A purchase reported for another sku is not this offer's and changes nothing.
        if (sku != offer.sku)
            return;
        // The purchase record and the chest task's state are written in one transaction, and the
        // redraws below wait for it so that they read the new values.
        DataMgr.Instance.Transaction(() =>
        {
            var record = PlayerGiftSystem.Instance.GetData(offer.ID) ?? new PlayerGiftNumData();
            record.buyNum++;
            record.giftID = offer.ID;
            record.countDownTime = TimeUtil.GetLocalTimeNow(false);
            PlayerGiftSystem.Instance.SaveData(record.giftID, record);
            Profile.SetBuyChestGetState(true);
        });
        ShowOfferButtons(offer);
        thanksBuyChestTask.Refresh();
        RefIntegral(offer.score);
    }

    private void RefShopTab(int index)
    {
        shopContent.Rect().AnchoredPosition = Vector2.Zero;
        var cells = shopContent.Children;
        // Cells are kept between tabs, so they are hidden before the list is filled: after a shop
        // of six, a shop of four would otherwise still show two old goods.
        foreach (var cell in cells)
            cell.Owner.SetActive(false);
        // The range test must come first, as ShopTypes has no entry for index 0. A type without
        // goods gives an empty list and an empty page. The list is copied because the sort below
        // would otherwise reorder the one that HolidaySystem holds.
        var items =
            index is >= 1 and <= 4
            && HolidaySystem.Instance.thanksGivingShopDic.TryGetValue(ShopTypes[index - 1], out var list)
                ? [.. list]
                : new List<PurchaseItem>();
        items.Sort((a, b) => a.order < b.order ? -1 : 1);
        for (var i = 0; i < items.Count; i++)
        {
            SceneObject cell;
            if (i < cells.Count)
                cell = cells[i].Owner;
            else
            {
                // With four cells and six items, the first four are reused and two are cloned from
                // the first, so shopContent needs at least one child to copy.
                cell = cells[0].Owner.Instantiate(shopContent);
                cell.Transform.LocalPosition = Vector3.Zero;
                cell.Transform.LocalScale = Vector3.One;
            }
            cell.SetActive(true);
            cell.Get<TanksShopItem>()?.Refresh(items[i]);
        }
    }

    // The rune shop's pictures come with the arena's assets.
    private void DownLoadPvP()
    {
        // The shop is hidden until the assets are accounted for. It is shown at once if they are
        // present or if no download object comes back; otherwise it waits for the completion
        // handler. While an earlier download is still pending, nothing new is requested and only
        // the progress display returns.
        ShopTab.SetActive(false);
        if (curDownloader is null)
        {
            if (DownloadMgr.IsAllDownloaded("pvp"))
                ShopTab.SetActive(true);
            else if (DownloadMgr.Download("pvp", DownloadPriorty.Queue) is { } download)
            {
                curDownloader = download;
                download.OnMultipleDownloadComplete += _ =>
                {
                    curDownloader = null;
                    downloadUI.Owner.SetActive(false);
                    ShopTab.SetActive(true);
                };
            }
            else
                ShopTab.SetActive(true);
        }
        downloadUI.Owner.SetActive(curDownloader is not null);
    }

    private static void OpenWeaponShop(WeaponInfo? weapon)
    {
        // No weapon, as when the exchange weapon has not been looked up yet, opens no window.
        if (weapon is null)
            return;
        HolidaySystem.Instance.isTurn = true;
        Weapons.limitPurchaseType = false;
        Windows.OpenWin(
            WinName.BuyingWeaponsUI,
            OpenFlag.Ignore,
            WinName.BuyingWeaponsUI,
            weapon.type,
            weapon,
            false,
            0
        );
    }

    /// <summary>
    /// Gives the count of the first content of the wanted type, or 0 when the offer has none, so
    /// that the task page can show every amount without a check.
    /// </summary>
    private static long Amount<T>(PurchaseItem item) =>
        Array.Find(item.itemInfo, content => content.item is T)?.count ?? 0;
}
