namespace FrameWork;

/// <summary>The safe box, which the player empties without paying.</summary>
public sealed class SafeBoxGoodItem : SavingPotGoodItemBase
{
    public override void OnClickBuyButton()
    {
        savingPotInfo?.GetObjDirect(1);
        RefreshGiftContent();
    }

    public override void RefreshPrice() { }
}
