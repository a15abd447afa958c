using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Confirms a VIP plus purchase (argument: its <see cref="VipPlusMode"/>), or says that VIP plus has ended.</summary>
public sealed class VIPPlusComfirm : UIViewBase
{
    public UIBtnBase confirm = null!;
    public TextLabel title = null!,
        tips = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        confirm.AddListener(() => Windows.CloseWinImmediately(WinName.VIPPlusComfirm));
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        if (!Profile.CheckHavePVPPremium())
        {
            (title.Text, tips.Text) = (Text("warn001"), Text("VIP+17"));
            return;
        }
        if (args.Length == 0)
        {
            // The expiry notice comes late for a player who has bought again meanwhile.
            Windows.CloseWinImmediately(WinName.VIPPlusComfirm);
            return;
        }
        title.Text = Text("New010");
        tips.Text = args[0] switch
        {
            VipPlusMode.Week => Text("VIP+13"),
            VipPlusMode.Month => Text("VIP+14"),
            VipPlusMode.Year => Text("VIP+15"),
            _ => "",
        };
    }

    public override void OnPhysicalBack() => CloseSelf();
}
