/*
 * Refresh stores the catalogue item, hides all panels and lets DrawPanel turn on the one that
 * suits the item's ID, then fills the shared title, price, count and discount. The buy button
 * takes one of two routes, a store purchase through BuyIap or an advertisement, and both end in
 * OnBuySuccess. That method raises the gift's count in PlayerGiftSystem, from which DrawPanel
 * works out the purchases left the next time. The stored item links these steps, so buying does
 * nothing until a Refresh has received one.
 */
using FrameWork.Commercialization;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// Offers one gift: an energy or resource pack when something runs out, the all-in-one pack, or a level gift. Its
/// arguments are the catalogue item and, optionally, what to do once the rewards of a purchase have been shown.
/// </summary>
public sealed class Popgiftbag : PopupView
{
    /// <summary>
    /// Catalogue IDs that choose the panel, the price text and the way to buy. An ID not named here
    /// gets the levelGfit panel if its type is LevelGift, otherwise jiayoubao2.
    /// </summary>
    private const int PveEnergyPack = 2800002,
        ResourcePack = 2800003,
        ArenaEnergyPack = 2800004,
        AllInOnePack = 2800005,
        LargeEnergyPack = 2800007,
        LargeArenaEnergyPack = 2800008,
        LargeResourcePack = 2800009,
        AdvertisedLevelGift = 2600005,
        WeaponLevelGift = 2600008,
        LastLevelGift = 2600010;

    public UIBtnBase CloseButton = null!,
        BuyButton = null!;
    public TextLabel titleText = null!,
        descText = null!,
        goldText = null!,
        energyText = null!,
        PVPgoldText = null!,
        energyText1 = null!,
        diamondText = null!,
        energyText2 = null!,
        ziyuanText = null!,
        ziyuanText2 = null!,
        buyCountText = null!,
        priceText = null!,
        jingjinew1 = null!,
        jingjinew2 = null!,
        jingjinew3 = null!,
        quanjaitong1 = null!,
        quanjaitong2 = null!,
        quanjaitong3 = null!,
        leveltext1 = null!,
        leveltext2 = null!,
        levelWeapontext1 = null!,
        levelWeapontext2 = null!,
        weaponEarText = null!,
        jiayoubao3Text1 = null!,
        jiayoubao3Text2 = null!,
        discountText = null!;
    public SceneObject jiayoubao = null!,
        jingji = null!,
        jiayoubao2 = null!,
        ziyuan3 = null!,
        buiyTime = null!,
        discountObj = null!,
        jingjinew = null!,
        quanjiatong = null!,
        levelGfit = null!,
        levelWeaponGift = null!,
        adsobj = null!,
        jiayoubao3 = null!;

    /// <summary>The weapon of a level gift, pictured from its model.</summary>
    public Image? weaponIcon;

    [RuntimeOnly]
    public PurchaseItem? purchaseItem;

    /// <summary>
    /// Replaced at each Refresh, with null when no second argument came, so a reused pop-up does
    /// not run the callback of an earlier gift.
    /// </summary>
    private Action? buySuccessCallBack;

    /// <summary>
    /// Refresh hides what is listed here and nothing else: a panel missing from the list would stay
    /// visible when the next gift is drawn.
    /// </summary>
    private SceneObject[] Panels =>
        [
            ziyuan3,
            jiayoubao,
            jingji,
            jiayoubao2,
            jingjinew,
            quanjiatong,
            levelGfit,
            levelWeaponGift,
            adsobj,
            jiayoubao3,
        ];

    public override void OnChildStart()
    {
        base.OnChildStart();
        CloseButton.AddListener(OnPhysicalBack);
        BuyButton.AddListener(OnBugGift);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        if (args.ElementAtOrDefault(0) is not PurchaseItem item)
            return;
        purchaseItem = item;
        buySuccessCallBack = args.Length > 1 ? ActionAt(args, 1) : null;
        foreach (var panel in Panels)
            panel.SetActive(false);
        titleText.Text = Text(item.nameIndex);
        // Must follow the loop above, which would otherwise hide the panel that DrawPanel turns
        // on.
        var left = DrawPanel(item);
        // Level gifts replace the title set above: the last one has a fixed text, the others name
        // their level limit.
        if (item.type == PurchaseItemType.LevelGift)
            titleText.Text = item.ID == LastLevelGift ? Text("promname56") : Text("mall_new15", item.LevelLimit);
        buyCountText.Text = Text("mall49", left);
        // The advertised gift is paid for by watching, so a text stands in place of a store price.
        priceText.Text = item.ID == AdvertisedLevelGift ? Text("mall23") : item.IapPrice;
        // Most gifts say what they hold in their pictures alone.
        descText.Owner.SetActive(item.description != "");
        descText.Text = item.description == "" ? "" : Text(item.description);
        var lines = item.itemInfo;
        // Taken by position in the item's reward list, whatever the currency, and written to the
        // labels of several panels at once, hidden ones included. A missing entry reads "0". The
        // labels filled in DrawPanel go by reward type instead.
        var (first, second) = (Plain(lines.ElementAtOrDefault(0)), Plain(lines.ElementAtOrDefault(1)));
        foreach (var label in (TextLabel[])[goldText, PVPgoldText, diamondText, ziyuanText])
            label.Text = first;
        foreach (var label in (TextLabel[])[energyText, energyText1, energyText2, ziyuanText2])
            label.Text = second;
        // A discount of 4 shows 25 percent and 3 shows 33, as the cast drops the fraction. Zero
        // hides the badge and never reaches the division.
        discountObj.SetActive(item.discount > 0);
        if (item.discount > 0)
            discountText.Text = LanguageController.Instance.Percent((int)(100 / item.discount));
    }

    /// <summary>Shows the gift's panel, notes when it was offered, and says how many purchases are left.</summary>
    private int DrawPanel(PurchaseItem item)
    {
        // Amounts found by reward type, so the order of the item's rewards does not matter here; a
        // type the gift lacks gives "0".
        var (d, g, p, e) = (Line<Diamond>(item), Line<Gold>(item), Line<PVPGold>(item), Line<EnergyValue>(item));
        var left = item.quota;
        var bought = PlayerGiftSystem.Instance.GetData(item.ID)?.buyNum ?? 0;
        (string? key, SceneObject panel, bool showsLeft, bool countsBought) = item.ID switch
        {
            PveEnergyPack => ("PveEnergyGift", jiayoubao, false, true),
            ResourcePack => ("ziyuanbao", ziyuan3, false, true),
            ArenaEnergyPack => ("PvPEnergyGift", jingji, true, true),
            AllInOnePack => (null, quanjiatong, true, true),
            LargeEnergyPack => ("PveEnergyGift", jiayoubao3, false, false),
            LargeArenaEnergyPack => ("PvPEnergyGift", jingjinew, true, true),
            LargeResourcePack => ("ziyuanbao", ziyuan3, false, false),
            _ when item.type == PurchaseItemType.LevelGift => (
                null,
                item.ID == WeaponLevelGift ? levelWeaponGift : levelGfit,
                false,
                false
            ),
            _ => ("PveEnergyGift3", jiayoubao2, false, false),
        };
        // The moment is written anew at each Refresh. Packs that share a key overwrite each
        // other's: 2800002 and 2800007 both write PveEnergyGift.
        if (key is not null)
            LocalFileMgr.SetString(key, TimeUtil.MomentText(Time.UtcNow));
        panel.SetActive(true);
        buiyTime.SetActive(showsLeft);
        // With a quota of 3 and one purchase, 2800004 returns 2, while 2800007, which does not
        // count purchases, returns 3.
        if (countsBought)
            left -= bought;
        // Comes on top of the panel chosen above, not in its place.
        if (item.ID == AdvertisedLevelGift)
            adsobj.SetActive(true);
        (quanjaitong1.Text, quanjaitong2.Text, quanjaitong3.Text) = (d, g, p);
        (jiayoubao3Text1.Text, jiayoubao3Text2.Text) = (d, e);
        (jingjinew1.Text, jingjinew2.Text, jingjinew3.Text) = (d, p, e);
        (leveltext1.Text, leveltext2.Text) = (d, g);
        (levelWeapontext1.Text, levelWeapontext2.Text) = (d, g);
        // Only the first weapon is pictured. Without one, text and picture are cleared, so those
        // of an earlier gift do not remain.
        var weapon = item.WeaponList.FirstOrDefault();
        weaponEarText.Text = weapon is null ? "" : Text("mall1106", weapon.showchapter);
        weaponIcon?.Sprite = weapon is null ? null : Assets.Find<Sprite>("UI/Gift/weapon/" + weapon.name);
        return left;
    }

    /// <summary>Buys the gift from the store, or for an advertisement where it is the advertised level gift.</summary>
    public void OnBugGift()
    {
        if (purchaseItem is null)
            return;
        if (purchaseItem.ID == AdvertisedLevelGift)
            UIAdsController.Instance.ShowAds(RewardAdsType.levelGift, "levelGift", PlayAdsCallBack);
        else
            purchaseItem.BuyIap(1, "Shop", OnBuySuccess, null, buySuccessCallBack);
    }

    /// <summary>
    /// No store purchase takes place on this route, so the item's own BuyCallBack is called here,
    /// followed by the shared success step. The empty sku does no harm, since OnBuySuccess does not
    /// read it.
    /// </summary>
    public void PlayAdsCallBack()
    {
        purchaseItem?.BuyCallBack(true);
        OnBuySuccess("");
    }

    public void OnBuySuccess(string sku)
    {
        if (purchaseItem is not { } item)
            return;
        var gifts = PlayerGiftSystem.Instance;
        // GetData returns the row that PlayerGiftSystem keeps, so the changes below alter it at
        // once, and SaveData then stores them. A first purchase starts from a new row.
        var record = gifts.GetData(item.ID) ?? new PlayerGiftNumData { giftID = item.ID };
        // For 2600010 this count also raises the level that Rule asks: 9 at first, 11 after two
        // purchases.
        record.buyNum++;
        // The time of day is dropped because PlayerGiftSystem renews an IapGift after a whole day
        // from this value: bought at 23:00, it renews at the coming midnight, not at 23:00 the
        // next day.
        record.countDownTime = TimeUtil.GetServerTimeNow().Date;
        record.giftID = item.ID;
        if (item.ID == LastLevelGift)
            Profile.SaveLevelGift(Profile.level.level);
        gifts.SaveData(item.ID, record);
        CloseSelf();
    }

    /// <summary>
    /// Takes the first matching reward only; further ones of the same type are not added up.
    /// </summary>
    private static string Line<T>(PurchaseItem item)
        where T : IGoodObject => Count(item.itemInfo.FirstOrDefault(line => line.item is T));

    private static string Count(PurchaseItemInfo? line) => line is null ? "0" : Util.SpiteDot(line.count);

    /// <summary>
    /// Digits without the SpiteDot formatting that Count applies.
    /// </summary>
    private static string Plain(PurchaseItemInfo? line) => (line?.count ?? 0).ToString(Util.Culture);
}
