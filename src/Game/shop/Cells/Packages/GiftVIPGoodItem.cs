using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The VIP entry of the packages tab, which opens the VIP window.</summary>
public sealed class GiftVIPGoodItem : Component
{
    public TextLabel? SeasonTitle,
        Price;
    public UIBtnBase? btn;
    public SceneObject? dis;

    public void Refresh(PurchaseItem? item)
    {
        if (item is not null)
            Price?.Text = item.IapPrice;
        dis?.SetActive(VipOffers.HasPendingDiscount());
    }

    public void PopTXZwin() => Windows.PopupWin(WinName.PremiumPopUI, OpenFlag.Ignore);

    protected override void Created() => btn?.AddListener(PopTXZwin);
}
