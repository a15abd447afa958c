/*
 * Shows one plan and passes a click to the PremiumContent that owns it instead of buying by
 * itself. Refresh must run first, since it stores the item and takes the owner from the first
 * argument; without an owner a click does nothing.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>One plan of the VIP subscription: its length, its price, and whether it is the chosen one.</summary>
public sealed class VIPGoodsItem : Component
{
    private const float Unchosen = 0.2f;

    public UIBtnBase? buyButton;
    public TextLabel? countText,
        priceText;
    public VipMode mode;
    public string key = "";
    public AlphaGroup? btnFroup;

    [RuntimeOnly]
    public PremiumContent? parent;

    public PurchaseItem? m_purchaseItem { get; private set; }

    public void Refresh(PurchaseItem item, object?[] args)
    {
        parent = args is [PremiumContent owner, ..] ? owner : null;
        // The check keeps a cell that is refreshed again from being enrolled twice.
        if (parent is not null && !parent.child.Contains(this))
            parent.child.Add(this);
        m_purchaseItem = item;
        Transform.LocalScale = Vector3.One;
        countText?.Text = (item.itemInfo.FirstOrDefault()?.count ?? 0).ToString(Util.Culture) + Text("Member10");
        // The week plan shows a text in place of its price until the player has had the free week.
        priceText?.Text = !Profile.HadFreeVip && mode == VipMode.Week ? Text("Member34") : item.IapPrice;
    }

    public void OnClickBuyButton()
    {
        if (m_purchaseItem is not null)
            parent?.OnSelect(mode, m_purchaseItem);
    }

    public void OnSelect(VipMode chosen) => btnFroup?.Alpha = chosen == mode ? 1 : Unchosen;

    public void ChangeOnClickBuyButton() { }

    public void onBuySuccess(string sku) { }

    protected override void Started() => buyButton?.AddListener(OnClickBuyButton);
}
