using FrameWork.Commercialization;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// Advertises the super special gift: one pack of gold, diamonds and arena gold with a countdown and a discount
/// badge. It closes itself when there is no such gift.
/// </summary>
public sealed class SpecialPopWin : PopupView
{
    private const string RefreshClock = "SpecialGift";

    /// <summary>The gifts that sell at half their worth, and those at a quarter.</summary>
    public static readonly int[] DoubleList = [600001, 600002, 600003];
    public static readonly int[] FourfoldList = [600004, 600005, 600006];

    public TextLabel? leftCount,
        middleCount,
        rightCount,
        timetext,
        priceText,
        DisCount;
    public Image? leftImage,
        leftImage2,
        midImage,
        midImage2,
        rightImage,
        rightImage2;
    public SceneObject? disObj;
    public UIBtnBase shopButton = null!,
        BuyButton = null!;

    public PurchaseItem? m_purchaseItem { get; private set; }
    public long leftCountValue { get; private set; }
    public long midCountValue { get; private set; }
    public long rightCountValue { get; private set; }

    private Clock? clock;
    private readonly Listeners _listeners = new();

    public override void OnChildStart()
    {
        base.OnChildStart();
        shopButton.AddListener(GoShop);
        BuyButton.AddListener(OnClickBuyButton);
    }

    public override void OnOpenStart()
    {
        base.OnOpenStart();
        AudioManager.Instance.PlayUi("libaotanchuang");
        // The day's cells roll at five in the morning, and with them the gift: the window shows and sells today's.
        _listeners.Dispose();
        _listeners.On(ConstKey.Event_SpecialGiftFalsh, () => Refresh([]));
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        m_purchaseItem = SpeacialSystem.Instance.GetSuperSpecialGift();
        if (m_purchaseItem is not { } gift)
        {
            CloseSelf();
            return;
        }
        leftCountValue = ShowAmount(gift, PurchaseType.Gold, leftCount, leftImage, leftImage2);
        rightCountValue = ShowAmount(gift, PurchaseType.PVPGold, rightCount, rightImage, rightImage2);
        midCountValue = ShowAmount(gift, PurchaseType.Diamond, middleCount, midImage, midImage2);
        Listen(Clock.Get(RefreshClock));
        priceText?.Text = gift.IapPrice;
        int? share =
            Array.IndexOf(DoubleList, gift.ID) >= 0 ? 50
            : Array.IndexOf(FourfoldList, gift.ID) >= 0 ? 25
            : null;
        disObj?.SetActive(share is not null);
        // The price shown is paid in full: the share is of what the piles are worth, as the shop's cell says.
        if (share is { } asked)
            DisCount?.Text = Text(GoodsItemBase.WorthShareKey, asked);
        var holidays = HolidaySystem.Instance;
        if (holidays.isHoliday && holidays.runingDay is [var running, ..] && running != HolidayType.Halloween_2022)
            PopWinCtrl.Instance.PushPopWin(WinName.MainUI, WinName.HalloweenPopUI);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        _listeners.Dispose();
        Listen(null);
    }

    public void GoShop()
    {
        CloseSelf();
        Windows.OpenWin(WinName.GiftBagUI, OpenFlag.Popup, NewGiftType.Packages);
    }

    public void OnClickBuyButton()
    {
        if (m_purchaseItem is not { } gift)
            return;
        var (gold, diamonds, arenaGold) = (leftCountValue, midCountValue, rightCountValue);
        gift.BuyIap(1, "Shop", _ => Bought(gift.ID, gold, diamonds, arenaGold));
    }

    // A gift bought after the day rolled on, in the store's dialog opened before, was yesterday's: today's stays on sale.
    private void Bought(int id, long gold, long diamonds, long arenaGold)
    {
        if (id == Profile.SpecialGiftID)
            Profile.SetSuperSpecialSoldOut();
        EventCenter.Dispatch(ConstKey.Event_BuyGiftSuccess);
        CloseSelf();
        EconomyAnalytics.Earned(PurchaseType.Gold, gold, "special_pop");
        EconomyAnalytics.Earned(PurchaseType.Diamond, diamonds, "special_pop");
        EconomyAnalytics.Send(
            "currency_change",
            ("change_count", "+" + arenaGold),
            ("change_type", "token"),
            ("change_reason", "special_pop")
        );
    }

    /// <summary>
    /// The currency's pack whose amount is nearest below or above <paramref name="count"/>, the larger on a tie;
    /// null when every pack is larger.
    /// </summary>
    public static PurchaseItem? NearestPack(List<PurchaseItem> packs, long count)
    {
        for (var i = 0; i < packs.Count; i++)
        {
            var amount = AmountOf(packs[i]);
            if (amount > count)
                continue;
            if (i == packs.Count - 1)
                return packs[i];
            var next = AmountOf(packs[i + 1]);
            if (next < count)
                continue;
            return count - amount < next - count ? packs[i] : packs[i + 1];
        }
        return null;
    }

    private static long AmountOf(PurchaseItem pack) => pack.itemInfo.FirstOrDefault()?.count ?? 0;

    private static long ShowAmount(
        PurchaseItem gift,
        PurchaseType currency,
        TextLabel? label,
        Image? small,
        Image? large
    )
    {
        var reward = gift.itemInfo.FirstOrDefault(entry =>
            currency switch
            {
                PurchaseType.Gold => entry.item is Gold,
                PurchaseType.Diamond => entry.item is Diamond,
                _ => entry.item is PVPGold,
            }
        );
        if (reward is null)
            return 0;
        SetGoldDiamondImage(currency, reward.count, small, large);
        label?.Text = Util.SpiteDot(reward.count);
        return reward.count;
    }

    // The pile of the pack nearest the amount: the first picture for icons that end in 0 to 5, the second after.
    private static void SetGoldDiamondImage(PurchaseType currency, long count, Image? small, Image? large)
    {
        var type = currency switch
        {
            PurchaseType.Gold => PurchaseItemType.Gold,
            PurchaseType.Diamond => PurchaseItemType.Diamond,
            _ => PurchaseItemType.pvpGold,
        };
        if (NearestPack(PurchaseSystem.Instance.GetPurchaseItems(type), count) is not { } pack)
            return;
        var last = pack.icon.Length > 0 ? pack.icon[^1] : ' ';
        if (!char.IsDigit(last))
            return;
        var isLarge = last > '5';
        small?.Owner.SetActive(!isLarge);
        large?.Owner.SetActive(isLarge);
        var shown = isLarge ? large : small;
        if (shown is null || Assets.Find<Sprite>("UI/Gift/" + pack.icon) is not { } sprite)
            return;
        // The layout gives the pile its size: our pictures are drawn larger than their place.
        shown.Sprite = sprite;
    }

    private void Listen(Clock? next)
    {
        clock?.OnClockRunning -= ShowTime;
        clock = next;
        clock?.OnClockRunning += ShowTime;
    }

    private void ShowTime(double seconds) => timetext?.Text = Util.formatDateTime(seconds);
}
