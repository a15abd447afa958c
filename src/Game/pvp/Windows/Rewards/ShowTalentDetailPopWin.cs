using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// A talent reward: a role's own talent points, or points that any role may take. Argument: the reward's text,
/// "role_x_count".
/// </summary>
public sealed class ShowTalentDetailPopWin : PopupView
{
    public Image icon_img = null!;
    public TextLabel describe = null!;
    public UIBtnBase? okBtn;

    public override void OnChildStart()
    {
        base.OnChildStart();
        okBtn?.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        var fields = ((args.ElementAtOrDefault(0) as string) ?? "").Split('_');
        int Field(int i) => i < fields.Length ? Util.ToInt(fields[i]) : 0;
        var (id, a, b) = (Field(0), Field(1), Field(2));
        var role = id == 0 ? null : CultivateSystem.Instance.equipmentSystem.GetRoleSuitInfo(id);
        describe.Text = role is null ? Text("Talent42", b, a) : Text(role.roleData.talentName);
        RewardPictures.Show(icon_img, RewardPictures.Talent(role));
    }

    public override void OnPhysicalBack() => Windows.CloseWin(WinName.ShowTalentDetailPopWin);
}
