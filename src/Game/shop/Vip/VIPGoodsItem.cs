/*
 * Binds one purchase item to a plan's cell and reports clicks to the PremiumContent passed as the
 * first argument. Refresh must run before a click can do anything, since it wires the button and
 * sets both the item and the parent. OnSelect then takes the chosen plan and sets the cell's
 * opacity to 1 or 0.2.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>One plan of the VIP subscriptions (a week, a month or a year): its length and price, and whether it is chosen.</summary>
public sealed class VIPGoodsItem : Component, IGoodsItemObj
{
    private const float ChosenAlpha = 1,
        OtherAlpha = 0.2f;

    public UIBtnBase buyButton = null!;
    public TextLabel? countText;
    public TextLabel? priceText;
    public AlphaGroup? btnFroup;

    /// <summary>The plan that this cell sells, set in the layout.</summary>
    public VipMode mode;
    public string key = "";

    [RuntimeOnly]
    public PurchaseItem? m_purchaseItem;

    [RuntimeOnly]
    public PremiumContent? parent;

    private bool _isWired;

    public void Refresh(PurchaseItem item, object?[] args)
    {
        // Refresh may run again on the same cell; a second listener would report each click twice.
        if (!_isWired)
        {
            _isWired = true;
            buyButton.AddListener(OnClickBuyButton);
        }
        parent = args.ElementAtOrDefault(0) as PremiumContent;
        if (parent is not null && !parent.child.Contains(this))
            parent.child.Add(this);
        m_purchaseItem = item;
        Owner.Transform.LocalScale = Vector3.One;
        if (countText is not null)
            countText.Text = Compose("{0}{1}", item.itemInfo.FirstOrDefault()?.count ?? 0, Text("Member10"));
        // The week plan shows Member34 in place of its price until the player has had the free
        // VIP.
        if (priceText is not null)
            priceText.Text = !Profile.HadFreeVip && mode == VipMode.Week ? Text("Member34") : item.IapPrice;
    }

    public void OnClickBuyButton()
    {
        if (m_purchaseItem is not null)
            parent?.OnSelect(mode, m_purchaseItem);
    }

    public void OnSelect(VipMode selected)
    {
        if (btnFroup is not null)
            btnFroup.Alpha = selected == mode ? ChosenAlpha : OtherAlpha;
    }

    public void ChangeOnClickBuyButton() { }

    public void onBuySuccess(string sku) { }
}
