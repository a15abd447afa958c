namespace FrameWork;

/// <summary>The packs of arena gold.</summary>
public sealed class PVPContent : CurrencyContent
{
    public override NewGiftType Tab => NewGiftType.PVPGolds;
    public override PurchaseItemType purchiseItemType => PurchaseItemType.pvpGold;
    protected override bool? FirstBought => null;
}
