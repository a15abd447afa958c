using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Announces a role just bought or granted, with its two pictures, and offers to wear it at once.</summary>
public sealed class BuyRoleShowUI : PopupView
{
    /// <summary>The role's head and shoulders, and the role at full length, by its id.</summary>
    public const string FirstPicture = "UI/PVPRoleIcon/roleicon1_{0}",
        SecondPicture = "UI/PVPRoleIcon/roleicon2_{0}";

    public UIBtnBase closeShowRole = null!,
        equipRole = null!;
    public TextLabel roleName = null!;
    public Image roleIcon1 = null!,
        roleIcon2 = null!;
    public Image? roleImage;

    public RoleSuitInfo? currentSelectRole { get; private set; }

    public override void OnChildStart()
    {
        base.OnChildStart();
        closeShowRole.AddListener(OnPhysicalBack);
        equipRole.AddListener(OnEquipRole);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        if (args.ElementAtOrDefault(0) is not int id)
            return;
        currentSelectRole = CultivateSystem.Instance.equipmentSystem.GetRoleSuitInfo(id);
        if (currentSelectRole is not { } role)
            return;
        roleName.Text = Text(role.roleData.name);
        Util.LoadSprite(roleIcon1, string.Format(Util.Culture, FirstPicture, id));
        Util.LoadSprite(roleIcon2, string.Format(Util.Culture, SecondPicture, id));
    }

    /// <summary>Wears the role in the mode whose menus are showing; outside both, only closes.</summary>
    public void OnEquipRole()
    {
        if (currentSelectRole is { } role)
        {
            if (GameData.Instance.ispvp)
                CultivateSystem.Instance.equipmentSystem.EquipSuit(role.roleID);
            else if (GameData.Instance.isgve)
                CultivateSystem.Instance.magickaRoleSystem.EquipSuit(role.roleID);
        }
        CloseSelf();
    }
}
