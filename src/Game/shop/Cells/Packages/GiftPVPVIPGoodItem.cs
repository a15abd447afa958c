namespace FrameWork;

/// <summary>The arena premium entry of the packages tab, which opens its introduction.</summary>
public sealed class GiftPVPVIPGoodItem : Component
{
    public TextLabel? SeasonTitle,
        Price;
    public UIBtnBase? btn;

    public void Refresh(PurchaseItem? item)
    {
        if (item is not null)
            Price?.Text = item.IapPrice;
    }

    public void PopTXZwin() => PopWinCtrl.Instance.PopWinImmediately(WinName.PVPIntroducePremiumPopUI);

    protected override void Created() => btn?.AddListener(PopTXZwin);
}
