using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// A plainer offer of one pack: its amount against half of it, and its price. Declining it suggests a weapon
/// instead. No window opens it yet. Argument: the pack.
/// </summary>
public sealed class GiftPush : PopupView
{
    public TextLabel? name,
        newPrice,
        oldPrice,
        Iap;
    public Image? icon;
    public UIBtnBase buy = null!,
        cancelBtn = null!;

    public PurchaseItem? m_purchase { get; private set; }
    public bool isInit { get; private set; }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        if (!isInit)
        {
            isInit = true;
            buy.AddListener(Buy);
            cancelBtn.AddListener(Cancel);
        }
        buy.IsInteractable = true;
        m_purchase = args is [PurchaseItem item, ..] ? item : null;
        if (m_purchase is not { } pack)
            return;
        var count = pack.itemInfo.FirstOrDefault()?.count ?? 0;
        newPrice?.Text = count.ToString(Util.Culture);
        oldPrice?.Text = (count / 2).ToString(Util.Culture);
        Iap?.Text = pack.IapPrice;
        name?.Text = Text(pack.nameIndex);
    }

    public void Buy()
    {
        if (m_purchase is not { } pack)
            return;
        buy.IsInteractable = false;
        pack.BuyIap(1, "Others", _ => CloseSelf(), _ => buy.IsInteractable = true);
    }

    public void Cancel()
    {
        Windows.PopupWin(WinName.RecommandWeaponTipWindowUI, OpenFlag.Ignore, winName, m_purchase);
        CloseSelf();
    }
}
