using FrameWork.Commercialization;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The day's super special gift on the packages page: gold, diamonds and arena gold in one store pack, with the
/// bonus of six fixed gifts, until the next daily roll. Argument: whether today's gift has been bought.
/// </summary>
public sealed class SuperSpecialGoodsItem : GoodsItemBase
{
    public Image? GoldImage,
        DiamondImage,
        PVPGoldImage;
    public TextLabel? GoldCount,
        DiamondCount,
        PVPGoldCount,
        DisCount;
    public SceneObject? Off;
    public TextLabel? timeText;
    public SceneObject? TextGroup;

    [RuntimeOnly]
    public Clock? clock;

    /// <summary>The gifts that pay double, and those that pay four times.</summary>
    public int[] DoubleList = [600001, 600002, 600003];
    public int[] FourfoldList = [600004, 600005, 600006];

    public long goldCountValue { get; private set; }
    public long diamondCountValue { get; private set; }
    public long PVPGoldCountValue { get; private set; }

    public override void Refresh(PurchaseItem purchaseItem, object?[] args)
    {
        // The roll may name a gift that the catalogue lacks; the cell stays as it was drawn last.
        if (purchaseItem is null)
        {
            GameDebug.LogError(nameof(SuperSpecialGoodsItem));
            return;
        }
        Owner.SetActive(true);
        SetItem(purchaseItem);
        priceText?.Text = purchaseItem.IapPrice;
        discountObj?.SetActive(false);
        if (Array.IndexOf(DoubleList, purchaseItem.ID) >= 0)
            ShowBonus(50);
        else if (Array.IndexOf(FourfoldList, purchaseItem.ID) >= 0)
            ShowBonus(25);

        var soldOut = args.Length == 0 || Util.ToBool(args[0]);
        buyButton?.IsInteractable = !soldOut;
        TextGroup?.SetActive(!soldOut);
        if (soldOut)
            priceText?.Text = Text("mall_new07");

        var lines = purchaseItem.itemInfo;
        goldCountValue = Show(GoldCount, Array.Find(lines, line => line.item is Gold));
        diamondCountValue = Show(DiamondCount, Array.Find(lines, line => line.item is Diamond));
        PVPGoldCountValue = Show(PVPGoldCount, Array.Find(lines, line => line.item is PVPGold));

        if (clock is not null)
            clock.OnClockRunning -= ShowTime;
        clock = Clock.Get(SpecialContent.ClockId);
        if (clock is null)
            return;
        clock.OnClockRunning -= ShowTime;
        clock.OnClockRunning += ShowTime;
    }

    public override void onBuySuccess(string sku)
    {
        base.onBuySuccess(sku);
        Profile.SetSuperSpecialSoldOut();
        EventCenter.Dispatch(ConstKey.Event_BuyGiftSuccess);
        Refresh(m_purchaseItem, [Profile.SpecialGiftSoldOut]);
        foreach (
            var (count, kind) in (ReadOnlySpan<(long, string)>)
                [(goldCountValue, "cash"), (diamondCountValue, "gold"), (PVPGoldCountValue, "token")]
        )
            EconomyAnalytics.Send(
                "currency_change",
                ("change_count", "+" + count),
                ("change_type", kind),
                ("change_reason", "special_pop")
            );
    }

    public void ShowTime(double seconds) => timeText?.Text = Util.formatDateTime(seconds);

    /// <summary>A currency's picture, at its own size; nothing loads one today, so the pictures keep their look.</summary>
    public void OnLoadGoldDiamondPic(Sprite? sprite, object?[] args)
    {
        var image = args.ElementAtOrDefault(0) switch
        {
            PurchaseItemType.pvpGold => PVPGoldImage,
            PurchaseItemType.Diamond => DiamondImage,
            PurchaseItemType.Gold => GoldImage,
            _ => null,
        };
        if (image is null || sprite is null)
            return;
        image.Sprite = sprite;
        image.Rect().SizeDelta = sprite.Size;
    }

    /// <summary>The catalogue's pack of that currency whose amount is nearest; it changes nothing that shows.</summary>
    public PurchaseItem? SetGoldDiamondImage(PurchaseItemType type, long count) =>
        PurchaseSystem
            .Instance.GetPurchaseItems(type)
            .MinBy(item => Math.Abs((item.itemInfo.FirstOrDefault()?.count ?? 0) - count));

    // The share of its worth that the gift asks, in one text, so that the sign sits as the language writes it.
    private void ShowBonus(int share)
    {
        discountObj?.SetActive(true);
        DisCount?.Text = Text(WorthShareKey, share);
    }

    private static long Show(TextLabel? label, PurchaseItemInfo? line)
    {
        var count = line?.count ?? 0;
        label?.Text = Util.SpiteDot(count);
        return count;
    }
}
