using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// Confirms a VIP purchase or says that VIP has ended. Argument 1: the season pass's VIP; 2: VIP with its weapon newly
/// given, which is shown on closing; anything else, or none: whether the player is VIP now.
/// </summary>
public sealed class VIPComfirm : UIViewBase
{
    private const int PassVip = 1,
        VipWithWeapon = 2,
        VipConstants = 4;

    public UIBtnBase confirm = null!;
    public TextLabel title = null!,
        tips = null!,
        confirmLabel = null!;

    private bool isPopWeaponui;

    public override void OnChildStart()
    {
        base.OnChildStart();
        confirm.AddListener(() =>
        {
            Windows.CloseWinImmediately(WinName.VIPComfirm);
            PopWeapon();
        });
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        isPopWeaponui = false;
        var kind = args.Length > 0 ? Util.ToInt(args[0]) : 0;
        if (kind == PassVip)
        {
            title.Text = Text("New010");
            tips.Text = Compose("{0}{1}", Text("Permit04"), Text("Permit05"));
            confirmLabel.Text = Text("vip.ok");
            return;
        }
        isPopWeaponui = kind == VipWithWeapon;
        RefText();
    }

    public override void OnPhysicalBack()
    {
        CloseSelf();
        PopWeapon();
    }

    private void RefText()
    {
        title.Text = Text(Profile.IsVip ? "New010" : "warn001");
        tips.Text = Profile.IsVip ? Text(Profile.VipName) : Text("Member23");
        // The news that VIP has ended is acknowledged, not cheered.
        confirmLabel.Text = Text(Profile.IsVip ? "vip.ok" : "popup.ok");
    }

    private void PopWeapon()
    {
        if (!isPopWeaponui)
            return;
        isPopWeaponui = false;
        var weaponId = Util.ToInt(Table<Constant>().Get(VipConstants).value4);
        if (Weapons.GetWeapon(weaponId) is { } weapon)
            BuySuccessWindowUI.Present(weapon);
    }
}
