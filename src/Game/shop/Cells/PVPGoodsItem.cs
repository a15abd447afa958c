namespace FrameWork;

/// <summary>The cell of a pack of arena gold.</summary>
public sealed class PVPGoodsItem : CurrencyPackItem
{
    protected override NewGiftType Tab => NewGiftType.PVPGolds;
    protected override PurchaseType? Reported => PurchaseType.PVPGold;
    protected override string Reason => "store_token";
}
