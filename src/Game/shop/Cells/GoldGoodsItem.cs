/*
 * Gives CurrencyPackItem the gold tab and report values, and lets the console's test switch force
 * the first-purchase offer.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The cell of a gold pack.</summary>
public sealed class GoldGoodsItem : CurrencyPackItem
{
    protected override NewGiftType Tab => NewGiftType.Coins;
    protected override PurchaseType? Reported => PurchaseType.Gold;
    protected override string Reason => "store_cash";
    protected override bool ObeysTestSwitch => true;

    /// <summary>
    /// Only a pack flagged FirstBuy marks the profile.
    /// </summary>
    protected override void NoteFirstBuy()
    {
        if (m_purchaseItem.FirstBuy)
            Profile.SetCashFirstBuy();
    }
}
