namespace FrameWork;

/// <summary>The cell of a pack of role points, whose amount is the first number of its talent text.</summary>
public sealed class SpecializationItem : CurrencyPackItem
{
    protected override NewGiftType Tab => NewGiftType.SpecializationPoint;
    protected override PurchaseType? Reported => null;
    protected override string Reason => "";
    protected override bool OffersFirstBuy => false;

    public override void Refresh(PurchaseItem purchaseItem, object?[] args)
    {
        base.Refresh(purchaseItem, args);
        DoubleCount?.SetActive(false);
        MidCount?.SetActive(true);
    }
}
