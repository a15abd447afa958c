using FrameWork.Commercialization;
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// A gift of the hunting shop, earned with advertisements: the coin gift for one each time, the weapon gifts for a
/// count of them, after which they are gone from the list.
/// </summary>
public sealed class HunterGiftGoodsItem : GoodsItemBase
{
    public const int CoinGift = 320001;
    private const string WatchedKey = "HunterGift";

    public TextLabel? GoldTitleText;
    public SceneObject? GoldContent;
    public Image? WeaponImage,
        buyBtnIcon;
    public SceneObject? PlayADCountObj,
        Tips,
        TipsBtn;
    public TextLabel? PlayADCountText,
        WeaponName;
    public SceneObject? GoldBg;

    public int id { get; private set; }
    public bool isRepetitionBuy { get; private set; }
    public int max { get; private set; }

    /// <summary>Advertisements watched for the gift, kept on the device and never reset.</summary>
    public static int Watched(int giftId) => Preferences.GetInt(WatchedKey + giftId.ToString(Util.Culture));

    /// <summary>Advertisements that a gift asks for; 0 for one that is earned with each.</summary>
    public static int AdsFor(int giftId) =>
        giftId switch
        {
            320002 => 3,
            320003 => 6,
            320004 => 20,
            _ => 0,
        };

    public override void Refresh(PurchaseItem item, object?[] args)
    {
        SetItem(item);
        id = item.ID;
        var row = DataMgr.Instance.GetSqlService<HunterPurchaseItemData>().Where(r => r.ID == id);
        var hunterGold = row?.hunterGold ?? 0;
        var coins = id == CoinGift;
        GoldBg?.SetActive(coins);
        GoldTitleText?.Owner.SetActive(coins);
        WeaponName?.Owner.SetActive(!coins);
        TipsBtn?.SetActive(!coins);
        titleText?.Owner.SetActive(!coins);

        titleText?.Text = Text(item.nameIndex);
        // The coin gift's title names what one advertisement pays now: the row's amount grows with the chapters, as
        // every gold reward does, and a title that kept the row's own figure would promise less than is paid.
        var coinLine = Array.Find(item.itemInfo, line => line.item is HunterGold);
        GoldTitleText?.Text = Compose("{0}{1}", Text(item.nameIndex), coinLine?.count ?? hunterGold);
        isRepetitionBuy = hunterGold > 0;
        PlayADCountObj?.SetActive(hunterGold < 1);
        Tips?.SetActive(false);
        if (!isRepetitionBuy)
        {
            max = AdsFor(id);
            ShowWatched(Watched(id));
        }

        var lines = item.itemInfo;
        ShowAmount(
            Array.Find(lines, line => line.item is HunterGold) ?? Array.Find(lines, line => line.item is Diamond)
        );
        WeaponName?.Text = Array.Find(lines, line => line.item is WeaponInfo)?.item is WeaponInfo weapon
            ? Text(weapon.name)
            : "";
        WeaponImage?.Sprite = Assets.Find<Sprite>(HunterGoodsItemBase.ArtFolder + item.icon);
        priceText?.Text = Text("mall23");
    }

    public override void OnClickBuyButton()
    {
        if (m_purchaseItem is FreeTimerPurchaseItem free)
            free.HuntBuyFree(1, onBuySuccess);
    }

    public void ShowTips() => Tips?.SetActive(true);

    /// <summary>Counts the advertisement, and grants the gift once it has been watched often enough.</summary>
    public override void onBuySuccess(string sku)
    {
        var watched = Watched(id) + 1;
        Preferences.SetInt(WatchedKey + id.ToString(Util.Culture), watched);
        Preferences.Save();
        if (watched < max)
        {
            ShowWatched(watched);
            EconomyAnalytics.Send("WatchGift", ("GiftId", id.ToString(Util.Culture)));
            return;
        }

        base.onBuySuccess(sku);
        var gift = m_purchaseItem;
        // The grant and its record reach the save together, so a gift is never paid twice nor lost.
        DataMgr.Instance.Transaction(() =>
        {
            gift.BuyCallBack(true);
            var record = PlayerGiftSystem.Instance.GetData(id) ?? new PlayerGiftNumData();
            record.buyNum++;
            record.giftID = id;
            if (id != CoinGift)
                PlayerGiftSystem.Instance.SaveData(id, record);
        });
        EventCenter.Dispatch(ConstKey.Event_BuyGiftSuccess);
        var ground = HunterMissionController.Instance.GetNewGround();
        EconomyAnalytics.Send(
            "BuyGift",
            ("GiftId", id.ToString(Util.Culture)),
            ("BestGroundId", ground.ToString(Util.Culture)),
            ("BestGroundTimes", HunterPlayer.hunterPlayer.GetBestGoundTimes(ground).ToString(Util.Culture))
        );
    }

    protected override void Created()
    {
        base.Created();
        TipsBtn?.Get<UIBtnBase>()?.AddListener(ShowTips);
    }

    protected override void Update()
    {
        // A press anywhere puts the tips away, in the frame that it begins.
        if (Tips is { ActiveSelf: true } && AnyPressBegan())
            Tips.SetActive(false);
    }

    private static bool AnyPressBegan()
    {
        foreach (var pointer in Input.Pointers)
            if (pointer.WasPressed)
                return true;
        return false;
    }

    // The gift's hunting gold; a gift of neither gold nor a weapon shows its diamonds there instead.
    private void ShowAmount(PurchaseItemInfo? line)
    {
        GoldContent?.SetActive(line is not null);
        if (line is null || GoldContent is null)
            return;
        GoldContent.Transform.Find("Text")?.Owner.Get<TextLabel>()?.Text = Util.SpiteDot(line.count);
        GoldContent
            .Transform.Find("icon")
            ?.Owner.Get<Image>()
            ?.Sprite = Assets.Find<Sprite>(line.item is Diamond ? "Icons/diamond" : "Icons/hunt-gold");
    }

    private void ShowWatched(int watched) =>
        PlayADCountText?.Text = Compose("{0} {1}/{2}", Text("hunt_060"), watched, max);
}
