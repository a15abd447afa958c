/*
 * Draws one role of the scrolling role list, for co-op or the other mode as isgve decides.
 * OnUpdateData hands the cell a row, and Refresh looks up its suit and redraws the whole cell,
 * while RefSelected and RefBtnSate redraw only the selection or the state marks. A click changes
 * nothing here: it passes the role to EquipmentSystem.SelectRole, and the cell reads
 * currentShowRole back when it is next refreshed.
 */
using InfiniteList;
using PVPTalent;

namespace FrameWork;

/// <summary>A role in the role list: its name, whether it is shown, owned or in use, and a dot for what is new.</summary>
public sealed class RoleItem : InfiniteListElement
{
    public UIBtnBase SelectButton = null!;
    public TextLabel titleText = null!;
    public SceneObject selectObj = null!,
        equipedObj = null!,
        hadObj = null!,
        redPoint = null!,
        chuanqiObj = null!;
    public Image? portrait;

    public PVPRoleData? roleInfo { get; private set; }
    public RoleSuitInfo? role { get; private set; }
    public bool isSelected { get; private set; }
    public bool isRedPoint { get; private set; }
    public bool isTalentRedPoint { get; private set; }
    public BuyEquipmentsTypeUI? uIHud { get; private set; }

    private static EquipmentSystem Equipment => CultivateSystem.Instance.equipmentSystem;
    private static bool IsCoop => GameData.Instance.isgve;

    protected override void Created() =>
        SelectButton.AddListener(() =>
        {
            // The row is read at click time, since the listener is added in Created and rows come
            // and change later through OnUpdateData.
            if (roleInfo is not null && Equipment.GetRoleSuitInfo(roleInfo.ID) is { } picked)
                Equipment.SelectRole(picked);
        });

    public override void OnUpdateData(InfiniteListScrollRect scrollRect, InfiniteListData data)
    {
        // A record of another kind leaves roleInfo null; Refresh then returns at once and the cell
        // keeps its former look.
        roleInfo = (data as RoleitemListData)?.data;
        Refresh();
    }

    public override void OnDataRef() => Refresh();

    public override void RefSelected() => RefSelectSate();

    public override void RefBtnSate() => RefBtnState();

    public void Refresh()
    {
        if (roleInfo is null)
            return;
        role = Equipment.GetRoleSuitInfo(roleInfo.ID);
        titleText.Text = LanguageController.Instance.GetContent(roleInfo.name);
        chuanqiObj.SetActive(roleInfo.member == 1);
        if (portrait is not null)
            Util.LoadSprite(portrait, string.Format(Util.Culture, BuyRoleShowUI.FirstPicture, roleInfo.ID));
        uIHud = UIController.Instance.View<BuyEquipmentsTypeUI>(WinName.BuyEquipmentsTypeUI);
        RefSelectSate();
        RefBtnState();
    }

    /// <summary>A new role shows its dot until it is looked at; a role's talents that can be learnt show one too.</summary>
    public void RefSelectSate()
    {
        if (roleInfo is null || role is null)
            return;
        isSelected = Equipment.currentShowRole?.roleID == roleInfo.ID;
        selectObj.SetActive(isSelected);
        isRedPoint = IsCoop ? Equipment.CheckEquipmentRedPointGVE(role) : Equipment.CheckEquipmentRedPoint(role);
        isTalentRedPoint = !IsCoop && PVPTalentSystem.Instance.ShowRed(role.roleID);
        redPoint.SetActive(isRedPoint || isTalentRedPoint);
        // Selecting a new role puts its dot out in the same pass and records it in SeenRoles. A
        // talent dot alone stays lit on the selected role, because this branch needs isRedPoint.
        if (isRedPoint && isSelected)
        {
            redPoint.SetActive(false);
            EquipmentSystem.SeenRoles.Add(role.roleID);
        }
    }

    public void RefBtnState()
    {
        hadObj.SetActive(false);
        equipedObj.SetActive(false);
        if (role is null)
            return;
        // Each mode keeps its own state for the role. Use lights hadObj and UpLevel lights
        // equipedObj; another state leaves both dark.
        var state = IsCoop ? role.gveRoleState : role.roleState;
        hadObj.SetActive(state == RoleState.Use);
        equipedObj.SetActive(state == RoleState.UpLevel);
    }
}
