using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Offers packs of a currency that is short. Arguments: its <see cref="PurchaseType"/> and the amount to cover.</summary>
public sealed class CurrencyRecommendationPopUI : PopupView
{
    private const string LastPackShownKey = "ziyuanbao";
    private const int HunterCurrencyTab = 1;

    private static readonly WinName[] WeaponOffers =
    [
        WinName.WinRecommandWeaponWindowUI,
        WinName.DailyRecommandWeaponWindowUI,
    ];

    public CurrencyRecommendGoodsItem Left = null!,
        Mid = null!,
        Right = null!;
    public UIBtnBase cancelBtn = null!,
        goToShopBtn = null!;
    public TextLabel title = null!,
        shortage = null!;

    private readonly Listeners _listeners = new();
    private Action? _fallback;

    public PurchaseItemType purchaseItemType { get; private set; }
    public long money { get; private set; }

    public override void OnChildStart()
    {
        base.OnChildStart();
        cancelBtn.AddListener(GiveUp);
        goToShopBtn.AddListener(OnGoShopClick);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh([]);
        GamePlay.Instance.IsBuyMoney = false;
        var kind = (PurchaseType)Convert.ToInt32(args[0]);
        money = Convert.ToInt64(args[1]);
        if (kind is PurchaseType.Gold or PurchaseType.Diamond or PurchaseType.PVPGold)
        {
            purchaseItemType = (PurchaseItemType)kind;
            EconomyAnalytics.Send("discounts", ("discounts_type", EconomyAnalytics.NameOf(kind)));
        }
        _listeners.Dispose();
        _listeners.On(ConstKey.Event_OnBuyCurrencyRecommendationPopUI, () => CloseSelf());

        var offers = kind == PurchaseType.HunterGold ? null : CurrencyOffers.For(purchaseItemType, money);
        _fallback = offers is null ? () => OpenShopFor(kind) : null;
        if (offers is not null)
            Open(offers);
    }

    public override void OnShowStart()
    {
        base.OnShowStart();
        if (_fallback is not null)
            OnHide();
    }

    public override void OnOpenComplete()
    {
        base.OnOpenComplete();
        if (_fallback is null)
            return;
        // The shop stands in for the offers, so what the player buys there still finishes the purchase that was short.
        CloseSelf();
        Toast(Text("shortage.missing", money));
        _fallback();
    }

    public override void OnPhysicalBack() => GiveUp();

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        _listeners.Dispose();
        if (HasTag("Tag2", "Tag3") && !GamePlay.Instance.IsBuyMoney)
            QueueResourcePacks();
    }

    /// <summary>Closes, and drops the purchase that was waiting for the money.</summary>
    public void GiveUp()
    {
        EventCenter.Clear(ConstKey.Event_PopRewardEnd);
        CloseSelf();
    }

    public void OnGoShopClick()
    {
        var below = Windows.GetLastPopWin();
        var wasOnTop = Windows.GetCurrentPopWin() == winName;
        if (WeaponOffers.Contains(below))
            Windows.CloseWin(below);
        GiveUp();
        Windows.SwichUIGameStation(GameStation.UI);
        OpenShop(NewGiftType.Packages, OpenFlag.Ignore);
        if (wasOnTop && WeaponOffers.Contains(below))
            CompleteMissionTipController.Instance.InsertTipWinName(0, below);
    }

    private void Open(CurrencyOffers offers)
    {
        title.Text = Text("shortage." + purchaseItemType);
        shortage.Text = Text("shortage.amount", Util.SpiteDot(money));
        goToShopBtn.Owner.SetActive(IsBuilt(WinName.GiftBagUI));
        (Mid.isShow099, Mid.isShow999) = (offers.IsCheapFirstPurchase, offers.IsDearFirstPurchase);
        Show(Left, offers.Left);
        Show(Mid, offers.Mid);
        Show(Right, offers.Right);
    }

    private void Show(CurrencyRecommendGoodsItem cell, PurchaseItem? offer)
    {
        cell.Owner.SetActive(offer is not null);
        if (offer is not null)
            cell.Refresh(offer, [purchaseItemType]);
    }

    private static void OpenShopFor(PurchaseType kind)
    {
        SpendRetry.WaitIn(kind == PurchaseType.HunterGold ? WinName.HunterGiftBagUI : WinName.GiftBagUI);
        if (kind == PurchaseType.HunterGold)
            Windows.OpenWin(WinName.HunterGiftBagUI, OpenFlag.Popup, HunterCurrencyTab);
        else
            OpenShop(
                kind switch
                {
                    PurchaseType.Diamond => NewGiftType.Diamonds,
                    PurchaseType.PVPGold => NewGiftType.PVPGolds,
                    _ => NewGiftType.Coins,
                }
            );
    }

    internal static void QueueResourcePacks()
    {
        var lastShown = TimeUtil.MomentOf(LocalFileMgr.GetString(LastPackShownKey));
        var minutesSince = (TimeUtil.GetUtcTimeNow() - lastShown).TotalMinutes;
        if (!HasTag("Tag2_2"))
        {
            if (minutesSince > 30 && IsInQuota(GiftIds.ResourcePack))
                Queue(WinName.LevelSelectUI, GiftIds.ResourcePack);
            return;
        }
        if (minutesSince > 60)
            Queue(WinName.LevelSelectUI, GiftIds.LargeResourcePack);
        if (IsInQuota(GiftIds.ArenaResourcePack) && GamePlay.Instance.isEnterPvP)
            Queue(WinName.PVPmainUI, GiftIds.ArenaResourcePack);

        static void Queue(WinName host, int gift) =>
            PopWinCtrl.Instance.PushPopWin(host, WinName.Popgiftbag, PurchaseSystem.Instance.GetPurchaseItems(gift));
    }

    /// <summary>A gift's quota starts over a day after its record.</summary>
    private static bool IsInQuota(int gift)
    {
        if (PlayerGiftSystem.Instance.GetData(gift) is not { } record)
            return true;
        if ((TimeUtil.GetServerTimeNow() - record.countDownTime).Days >= 1)
        {
            Table<PlayerGiftNumData>().Update(row => row.giftID == gift, nameof(record.buyNum), 0);
            record.buyNum = 0;
        }
        return record.buyNum < PurchaseSystem.Instance.GetPurchaseItems(gift)?.quota;
    }
}
