/*
 * Refresh takes the item with SetItem instead of the base's own display steps, then each Show
 * method fills one area of the cell from that item. A purchase runs through the base click handler
 * to onBuySuccess, which updates the pack's stored record and announces it. Update watches the
 * record kept by ShowCountdown and, when its time runs out, hides the cell and asks for the gifts
 * to be refreshed. Most scene fields are optional, and a layout without one skips that part.
 */
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The cell of a gift pack: its rewards, its weapons stacked, what is left of its quota, and a countdown once it
/// has been bought. A purchase is counted in the pack's record, which decides when it is offered again.
/// </summary>
public sealed class GiftGoodsItem : GoodsItemBase
{
    /// <summary>
    /// A stored value of 1 under this key shows the tip on packs that have a level limit.
    /// </summary>
    private const string LevelGiftRedPointKey = "LevelGiftRedPoint";
    private const float WeaponStep = 20;
    private const long SecondsPerDay = 86400,
        SecondsPerHour = 3600;
    private static readonly Color Owned = Color.FromBytes(79, 79, 79, 255);
    private static readonly Color Free = Color.FromBytes(255, 211, 37, 255);

    public SceneObject? GoldContent,
        DiamondContent,
        PvpGoldContent,
        EnergyContent,
        EnergyPVPContent,
        HeadframeContent;

    /// <summary>The list of weapon names and one hidden name to copy.</summary>
    public Transform? GiftContent;
    public SceneObject? weaponNameTemplate;

    /// <summary>The stack of weapon pictures and one hidden picture to copy.</summary>
    public Transform? WeaponImageContent;
    public SceneObject? weaponImageTemplate;
    public SceneObject? GoldImage_obj,
        DiamondImage_obj,
        HeadFrameImage_obj;
    public Image? HeadFrameImage;
    public SceneObject? Timer;
    public TextLabel? timeText;
    public SceneObject? ADImage,
        ADContent;
    public Image? buyBtnIcon;

    // A gift on sale keeps the button's own plate, as the shop's other cards do; a free one stands out in amber.
    private Color? buyable;
    public SceneObject? adsIcon;
    public SceneObject? normalGift,
        speacialGift;
    public TextLabel? remainTimes,
        weaponEarText;

    /// <summary>The level that buying the level gift records.</summary>
    public int levelGiftLevel = PlayerGiftSystem.LevelGiftFirstLevel;

    /// <summary>
    /// Made on the first Refresh and kept for later ones; null when the layout has no template to
    /// copy.
    /// </summary>
    [RuntimeOnly]
    public GameObjectPool? contentPool,
        ImagePool;

    public int id { get; private set; }
    /// <summary>
    /// Non-null only while a countdown is running, which is what makes Update do any work.
    /// </summary>
    public PlayerGiftNumData? playerGiftNumData { get; private set; }

    public override void Refresh(PurchaseItem purchaseItem, object?[] args)
    {
        id = purchaseItem.ID;
        contentPool ??= weaponNameTemplate is null ? null : new(weaponNameTemplate, GiftContent);
        ImagePool ??= weaponImageTemplate is null ? null : new(weaponImageTemplate, WeaponImageContent);
        // Copies from the previous item go back first, or its weapons would stay beside the new
        // ones.
        contentPool?.RemoveAll();
        ImagePool?.RemoveAll();
        // Must come before the Show methods and RefreshPrice, which all read m_purchaseItem.
        SetItem(purchaseItem);
        titleText?.Text = id switch
        {
            GiftIds.LevelSevenGift => Text("mall_new15", purchaseItem.LevelLimit),
            PlayerGiftSystem.LevelGift => Text("promname56"),
            _ => Text(purchaseItem.nameIndex),
        };
        RefreshPrice();
        ShowRewards();
        ShowWeapons();
        ShowCountdown();
        ADImage?.SetActive(purchaseItem.unAdvertising);
        ADContent?.SetActive(purchaseItem.unAdvertising);
        ShowButton();
        ShowArt();
        ShowQuota();
        Tip?.SetActive(
            id is GiftIds.FreeLevelGift or GiftIds.AdLevelGift or GiftIds.DailyGift
                || (purchaseItem.LevelLimit > 0 && Preferences.GetInt(LevelGiftRedPointKey) == 1)
        );
        // The badge shows 100 divided by the discount, cut to a whole number: a discount of 4
        // reads 25. The check for a positive value also keeps zero out of the division.
        discountObj?.SetActive(purchaseItem.discount > 0);
        if (purchaseItem.discount > 0)
            discountText?.Text = Text(WorthShareKey, (int)(100 / purchaseItem.discount));
    }

    public override void onBuySuccess(string sku)
    {
        // Held before the base call, whose events may give this cell another item; the record and
        // the report must still concern the pack that was bought.
        var bought = m_purchaseItem;
        base.onBuySuccess(sku);
        var record = PlayerGiftSystem.Instance.GetData(bought.ID) ?? new PlayerGiftNumData();
        var today = TimeUtil.GetServerTimeNow().Date;
        // Whole server days are stored, not the moment of purchase. A daily gift taken on Tuesday
        // at 15:30 gets Wednesday 00:00, while any other pack gets Tuesday 00:00.
        record.countDownTime = bought.ID == GiftIds.DailyGift ? today.AddDays(1) : today;
        record.buyNum++;
        record.giftID = bought.ID;
        if (bought.ID == PlayerGiftSystem.LevelGift)
            Profile.SaveLevelGift(levelGiftLevel);
        PlayerGiftSystem.Instance.SaveData(record.giftID, record);
        // The base has already sent this event, but before the record was saved. Sending it again
        // lets listeners read the new purchase count.
        EventCenter.Dispatch(ConstKey.Event_BuyGiftSuccess);
        Report(bought);
    }

    protected override void Update()
    {
        if (playerGiftNumData is not { } record)
            return;
        var left = TimeSpan.FromSeconds(PlayerGiftSystem.Instance.SecondsLeft(record));
        if (left <= TimeSpan.Zero)
        {
            // Cleared before the event, so the expiry is handled once and not on every later
            // frame.
            playerGiftNumData = null;
            Owner.SetActive(false);
            EventCenter.Dispatch(ConstKey.Event_RefreshGift);
            return;
        }
        timeText?.Text = Countdown(left);
    }

    /// <summary>The days and the hours until the pack is offered again, also under a day: "0d5h".</summary>
    public static string Countdown(TimeSpan left)
    {
        // Anything below a full hour is dropped. 93600 seconds give 1 day and, from the remaining
        // 7200, 2 hours; 3599 seconds give 0 and 0.
        var seconds = (long)left.TotalSeconds;
        return Compose(
            "{0}{1}{2}{3}",
            seconds / SecondsPerDay,
            Text("Member10"),
            seconds % SecondsPerDay / SecondsPerHour,
            Text("mp28")
        );
    }

    /// <summary>
    /// Only the first weapon of a pack is reported, but gold and diamonds are each reported when
    /// present.
    /// </summary>
    private static void Report(PurchaseItem bought)
    {
        if (bought.WeaponList.Count > 0)
            EconomyAnalytics.Send(
                "purchase_weapon",
                ("weapon_id", bought.WeaponList[0].weaponID.ToString(Util.Culture)),
                ("buy_type", "pay")
            );
        if (bought.m_data.gold > 0)
            EconomyAnalytics.Earned(PurchaseType.Gold, bought.m_data.gold, "store_giftgood");
        if (bought.m_data.diamond >= 1)
            EconomyAnalytics.Earned(PurchaseType.Diamond, bought.m_data.diamond, "store_giftgood");
    }

    private void ShowRewards()
    {
        var rewards = m_purchaseItem.itemInfo;
        ShowBlock(GoldContent, rewards.FirstOrDefault(reward => reward.item is Gold));
        ShowBlock(DiamondContent, rewards.FirstOrDefault(reward => reward.item is Diamond));
        ShowBlock(PvpGoldContent, rewards.FirstOrDefault(reward => reward.item is PVPGold));
        // Both energy blocks are hidden first, since at most one is shown again, chosen by the
        // energy's type. Otherwise a reused cell could keep the other one.
        EnergyContent?.SetActive(false);
        EnergyPVPContent?.SetActive(false);
        if (rewards.FirstOrDefault(reward => reward.item is EnergyValue) is { } energy)
            ShowBlock(
                ((EnergyValue)energy.item).energytype == energyType.pvp ? EnergyPVPContent : EnergyContent,
                energy
            );
        var frame = rewards.FirstOrDefault(reward => reward.item is HeadFrame)?.item as HeadFrame;
        HeadframeContent?.SetActive(frame is not null);
        // The name that the portrait arrives under.
        if (frame is not null)
            BlockText(HeadframeContent)?.Text = PortraitNames.Of(frame);
        GoldImage_obj?.SetActive(rewards.Any(reward => reward.item is Gold));
        DiamondImage_obj?.SetActive(rewards.Any(reward => reward.item is Diamond));
        HeadFrameImage_obj?.SetActive(frame is not null);
        if (frame is not null)
            HeadFrameImage?.Sprite = Assets.Find<Sprite>("UI/Jibie/" + frame.icon);
    }

    private static void ShowBlock(SceneObject? block, PurchaseItemInfo? reward)
    {
        block?.SetActive(reward is not null);
        if (reward is not null)
            BlockText(block)?.Text = Util.SpiteDot(reward.count);
    }

    private static TextLabel? BlockText(SceneObject? block) =>
        block?.Transform.FindDescendant("Text")?.Owner.Get<TextLabel>();

    private void ShowWeapons()
    {
        var weapons = m_purchaseItem.WeaponList;
        // Runs from last to first because each name is moved to the front, which leaves the names
        // in list order. The ear text is overwritten on each pass and so ends with the first
        // weapon's chapter.
        for (var k = weapons.Count - 1; k >= 0; k--)
        {
            if (contentPool?.Spawn() is { } name)
            {
                name.Transform.SetAsFirstSibling();
                name.GetInChildren<TextLabel>()?.Text = Text(weapons[k].name);
            }
            if (ImagePool?.Spawn() is { } picture)
            {
                picture.GetInChildren<Image>()?.Sprite = Assets.Find<Sprite>(ArtFolder + "weapon/" + weapons[k].name);
                // Each picture is shifted one step further along both axes: the third, k = 2, sits
                // at (40, -40).
                picture.Rect().AnchoredPosition = new(WeaponStep * k, -WeaponStep * k);
            }
            weaponEarText?.Text = Text("mall1105", weapons[k].showchapter);
        }
        weaponEarText?.Owner.SetActive(weapons.Count > 0);
    }

    private void ShowCountdown()
    {
        Timer?.SetActive(false);
        playerGiftNumData = PlayerGiftSystem.Instance.GetData(id);
        // A record with no time left is dropped here, so Update does not hide a cell that has only
        // just been filled.
        if (playerGiftNumData is { } record && PlayerGiftSystem.Instance.SecondsLeft(record) > 0)
            Timer?.SetActive(true);
        else
            playerGiftNumData = null;
    }

    private void ShowButton()
    {
        // Only a Halloween pack can count as owned, judged by its first weapon; its button then
        // stops responding.
        var owned =
            purchaseItemType == PurchaseItemType.Halloween_2022
            && m_purchaseItem.WeaponList is [{ owenState: OwnState.Owend }, ..];
        var byAd = id is GiftIds.AdLevelGift or GiftIds.EarlyAdLevelGift;
        var free = byAd || m_purchaseItem.usdPrice == "0";
        buyButton?.IsInteractable = !owned;
        // Must be read before the colour is changed below, and only once, or a reused cell would
        // take the grey or amber of an earlier item for the plate's own colour.
        buyable ??= buyBtnIcon?.Color;
        // Owned comes before free, so an owned pack is grey even at a price of "0".
        buyBtnIcon?.Color =
            owned ? Owned
            : free ? Free
            : buyable ?? Color.White;
        priceText?.Color = Palette.Get(free && !owned ? "ink" : "text");
        priceText?.Owner.SetActive(!byAd);
        adsIcon?.SetActive(byAd);
    }

    private void ShowArt()
    {
        // An icon of "0" or an empty one means the normal look. Otherwise the child named exactly
        // like the icon is shown and its siblings are hidden.
        var special = m_purchaseItem.icon is not ("0" or "");
        normalGift?.SetActive(!special);
        speacialGift?.SetActive(special);
        if (special && speacialGift is not null)
            foreach (var art in speacialGift.Transform.Children)
                art.Owner.SetActive(art.Name == m_purchaseItem.icon);
    }

    private void ShowQuota()
    {
        remainTimes?.Owner.SetActive(purchaseItemType == PurchaseItemType.IapGift);
        if (purchaseItemType != PurchaseItemType.IapGift)
            return;
        // A pack without a record counts as never bought. A quota of 3 with 1 bought shows 2, and
        // a quota below 1 leaves the label blank.
        var bought = PlayerGiftSystem.Instance.GetData(id)?.buyNum ?? 0;
        remainTimes?.Text =
            m_purchaseItem.quota < 1 ? "" : Text("mall49", (m_purchaseItem.quota - bought).ToString(Util.Culture));
    }
}
