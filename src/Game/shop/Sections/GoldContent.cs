using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The gold packs.</summary>
public sealed class GoldContent : CurrencyContent
{
    public override NewGiftType Tab => NewGiftType.Coins;
    public override PurchaseItemType purchiseItemType => PurchaseItemType.Gold;
    protected override bool? FirstBought => Profile.CashFirstBuy;
}
