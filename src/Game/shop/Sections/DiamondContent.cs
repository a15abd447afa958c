using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The diamond packs.</summary>
public sealed class DiamondContent : CurrencyContent
{
    public override NewGiftType Tab => NewGiftType.Diamonds;
    public override PurchaseItemType purchiseItemType => PurchaseItemType.Diamond;
    protected override bool? FirstBought => Profile.DiamondFirstBuy;
}
