/*
 * Gives CurrencyPackItem the diamond tab and report values, and lets the console's test switch
 * force the first-purchase offer.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The cell of a diamond pack.</summary>
public sealed class DiamondGoodsItem : CurrencyPackItem
{
    protected override NewGiftType Tab => NewGiftType.Diamonds;
    protected override PurchaseType? Reported => PurchaseType.Diamond;
    protected override string Reason => "store_gold";
    protected override bool ObeysTestSwitch => true;

    /// <summary>
    /// Only a pack flagged FirstBuy marks the profile.
    /// </summary>
    protected override void NoteFirstBuy()
    {
        if (m_purchaseItem.FirstBuy)
            Profile.SetDiamondFirstBuy();
    }
}
