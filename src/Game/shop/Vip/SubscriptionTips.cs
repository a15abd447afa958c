/*
 * Fills in a subscription's name from its sku and offers two buttons, wired once in OnChildStart.
 * Both end in Close, which dispatches Event_CheckSubState before the window goes; JumpWeb opens
 * the subscriptions page first.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Names a subscription and leads to the store's page where it is managed. Window <see cref="WinName.SubscriptionTipsUI"/>.</summary>
public sealed class SubscriptionTips : UIViewBase
{
    public UIBtnBase GoWebBtn = null!,
        BackBtn = null!;
    public TextLabel? TipText,
        HudText;

    [RuntimeOnly]
    public string sku = "";

    [RuntimeOnly]
    public string PremiumName = "";

    public override void OnChildStart()
    {
        base.OnChildStart();
        GoWebBtn.AddListener(JumpWeb);
        BackBtn.AddListener(Close);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        PremiumName = "";
        // The sku is the second argument. With fewer than two, the name stays blank and sku keeps
        // its earlier value.
        if (args.Length < 2)
            return;
        sku = args[1]?.ToString() ?? "";
        PremiumName =
            sku.Contains("vip7free") ? Text("Member40")
            : PurchaseSystem.Instance.GetPurchaseItems(sku) is { } item ? Text(item.nameIndex)
            : "";
    }

    public void Close()
    {
        EventCenter.Dispatch(ConstKey.Event_CheckSubState);
        CloseSelf();
    }

    public void JumpWeb()
    {
        WebPages.Open(WebPages.Subscriptions);
        Close();
    }

    public override void OnPhysicalBack() => Windows.Back();
}
