/*
 * Offers one gold gift and sells it through the gift's own store purchase. Refresh looks the gift
 * up by id, keeps it with its gold entry and fills the labels from both. Buy then relies on those
 * two fields, and the window closes itself only once the purchase calls back.
 */
using FrameWork.Commercialization;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A pile of gold for a fraction of its worth, offered after a few early missions until one is bought. Argument: the gift's id.</summary>
public sealed class ExcellentGiftPopWin : PopupView
{
    public TextLabel? GetGold,
        oldGold,
        priceText,
        discount;
    public UIBtnBase BuyBtn = null!,
        CancleBtn = null!;

    public PurchaseItem? m_purchaseItem { get; private set; }
    public PurchaseItemInfo? currentPaurchaseItem { get; private set; }

    public override void OnChildStart()
    {
        base.OnChildStart();
        BuyBtn.AddListener(Buy);
        CancleBtn.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        m_purchaseItem = args is [int id, ..] ? PurchaseSystem.Instance.GetPurchaseItems(id) : null;
        if (m_purchaseItem is not { } gift)
        {
            // Reached when the argument is missing, is not an int or names no gift; the window
            // closes before any label is filled.
            CloseSelf();
            return;
        }
        currentPaurchaseItem = gift.itemInfo.FirstOrDefault(reward => reward.item is Gold);
        if (currentPaurchaseItem is { } gold)
        {
            GetGold?.Text = Util.SpiteDot(gold.count);
            // With 5500 gold at a discount of 0.25, the division by 1000 drops the 500, 5 / 0.25
            // gives 20, and the label shows 20000.
            oldGold?.Text = WorthOf(gold.count, gift.discount).ToString(Util.Culture);
        }
        priceText?.Text = gift.IapPrice;
        discount?.Text = LanguageController.Instance.Percent(gift.discount * 100);
    }

    /// <summary>What the gold would cost at its plain price, in whole thousands.</summary>
    public static long WorthOf(long gold, float discount) =>
        discount <= 0 ? gold : (long)Math.Floor(gold / 1000 / discount) * 1000;

    public void Buy()
    {
        if (m_purchaseItem is not { } gift)
            return;
        // Read before the purchase starts, since a refresh before the answer could replace the
        // current entry.
        var gold = currentPaurchaseItem?.count;
        gift.BuyIap(1, "Others", _ => OnBought(gold));
    }

    private void OnBought(long? gold)
    {
        Profile.SetGetExcellentGift(true);
        CloseSelf();
        if (gold is { } count)
            EconomyAnalytics.Earned(PurchaseType.Gold, count, "excellentgift_pop");
    }
}
