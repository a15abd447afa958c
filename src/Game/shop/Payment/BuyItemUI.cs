/*
 * Connects the buttons once in OnChildStart: four open the shop at their tab, and the ads button
 * only shows a toast. Refresh sets what depends on the player and opens the top bar, which
 * OnCloseStart closes again.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The store's hub: a button for each of the shop's tabs.</summary>
public sealed class BuyItemUI : UIViewBase
{
    public UIBtnBase PackagesButton = null!,
        CoinsButton = null!,
        DiamondsButton = null!,
        PremiumButton = null!,
        AdsButton = null!,
        backBtn = null!;
    public SceneObject Premium_Obj = null!,
        FreeDiamondTip = null!,
        FreeGoldTip = null!;

    public override void OnChildStart()
    {
        PackagesButton.AddListener(() => OpenShop(NewGiftType.Packages, OpenFlag.Ignore));
        CoinsButton.AddListener(() => OpenShop(NewGiftType.Coins, OpenFlag.Ignore));
        DiamondsButton.AddListener(() => OpenShop(NewGiftType.Diamonds, OpenFlag.Ignore));
        PremiumButton.AddListener(() => OpenShop(NewGiftType.Special, OpenFlag.Ignore));
        AdsButton.AddListener(() => Toast(Literal("功能尚未开发")));
        backBtn.AddListener(OnPhysicalBack);
    }

    /// <summary>
    /// The premium entry is hidden from a VIP, and each tip shows while a free purchase of its kind
    /// is available. These are read only here, so a change while the hub is open shows at the next
    /// Refresh.
    /// </summary>
    public override void Refresh(object?[] args)
    {
        Premium_Obj.SetActive(!Profile.IsVip);
        FreeDiamondTip.SetActive(PurchaseSystem.Instance.HaveFreePurchase(PurchaseItemType.Diamond));
        FreeGoldTip.SetActive(PurchaseSystem.Instance.HaveFreePurchase(PurchaseItemType.Gold));
        Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);
    }

    public override void OnCloseStart() => Bar.Close(true);

    public override void OnPhysicalBack() => Windows.Back();
}
