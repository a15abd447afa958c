/*
 * Shows the arena roles or the co-op role, with one current role on which the whole window
 * depends. Refresh chooses that role, dresses the figure, subscribes to events and hands over to
 * RefreshGVE or RefreshPVP, which set the form and redraw. A later selection arrives through
 * onSelectRole in OnRefRoleInfo, while purchases, upgrades and premium changes arrive through
 * EventCenter and redraw only what they touch. Closing removes the handlers in two stages and
 * clears the list and the pose cache.
 */
using FrameWork.UI;
using InfiniteList;
using Windage.Engine.Animation;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The roles of the arena, or the co-op mode's role: the shown role's suit level and health, its skills, the figure
/// dressed in its suit, and the one action that fits it: unlock, buy, use, level its pieces, or its co-op level.
/// </summary>
public sealed partial class BuyEquipmentsTypeUI : UIViewBase
{
    /// <summary>
    /// Last resort when no role has been chosen or shown yet.
    /// </summary>
    private const int FirstRole = 1;
    private const float CellStep = 415,
        ScrollTime = 0.1f;

    /// <summary>Where the figure stands, in the 3D view behind the window.</summary>
    public SceneObject rawImage = null!;
    public TextLabel nameText = null!,
        suitLevel = null!,
        suitHP = null!,
        suitMaxValue = null!,
        healthMaxValue = null!;
    public Slider levelSlider = null!,
        hpSlider = null!;
    public SceneObject YiZhuangBeiEffect = null!,
        gveLevelUp_obj = null!;
    public UIBtnBase useBtn = null!,
        unLockBtn = null!,
        maxLevelBtn = null!,
        talentBtn = null!,
        PVGoldBtn = null!,
        DiamondBtn = null!;

    /// <summary>Groups whose button is their child "Button" (the co-op ones, "Button/Button").</summary>
    public SceneObject buyBtn = null!,
        upLevelBtn = null!,
        vipBtn = null!,
        gvelevelUpBtn = null!,
        gvelevelBreakBtn = null!,
        gvefreelevelUpBtn = null!;

    /// <summary>The buttons of those groups, which the layout binds.</summary>
    public UIBtnBase upLevelButton = null!,
        vipButton = null!,
        gveUpButton = null!,
        gveBreakButton = null!,
        gveFreeButton = null!;
    public SceneObject PVGoldObj = null!,
        DiamondObj = null!;
    public TextLabel PVGoldText = null!,
        DiamondText = null!,
        lockText = null!,
        gvelevelUpPriceText = null!,
        gvelevelBreakPriceText = null!,
        gvelevelUpText = null!,
        gvelevelUpText_2 = null!,
        gvelevelBreakText = null!;
    public SceneObject chapterLimit = null!,
        chapterLimit_gold = null!,
        chapterLimit_diamond = null!;
    public TextLabel chapterLimitText = null!,
        chapterLimit_goldPrice = null!,
        chapterLimit_diamondPrice = null!;
    public InfiniteListScrollRect InfiniteList = null!;
    public RolePartConfig rolePartConfig = null!;
    public GVERoleSkill gVERoleSkill = null!;

    /// <summary>The arena list and its role panel; hidden in the co-op form, which shows the co-op skill instead.</summary>
    public SceneObject pvpObj = null!,
        gveObj = null!;

    /// <summary>The arena role's panel of figures and skills.</summary>
    public SceneObject? info;

    /// <summary>
    /// Null until the first Refresh; most redraw methods return early without it.
    /// </summary>
    public RoleSuitInfo? currentSelectRole { get; private set; }

    /// <summary>The role shown last, which the next opening without a role shows again.</summary>
    public int lastSelectRole { get; set; }

    /// <summary>
    /// Kept in the order of the list's cells, since an index found here is used as a cell position
    /// for scrolling.
    /// </summary>
    public List<PVPRoleData> currentShownData { get; private set; } = [];
    /// <summary>
    /// The form on show, which can differ from the game mode when the caller asks for a form
    /// explicitly.
    /// </summary>
    public RoleType currentRoleType { get; private set; } = RoleType.PVP;
    public PurchaseType moneyType { get; private set; } = PurchaseType.Gold;
    public long pvpGoldNum { get; private set; }
    public long diamondNum { get; private set; }
    /// <summary>
    /// Pose clips by name for one opening of the window; a null entry records a load that gave
    /// nothing.
    /// </summary>
    public Dictionary<string, AnimationClip?> timelineCatch { get; } = [];
    public AnimationState? currentTimeLine { get; private set; }

    private Action? callback;

    private static EquipmentSystem Equipment => CultivateSystem.Instance.equipmentSystem;
    private static bool IsArena => GameData.Instance.ispvp;
    private static bool IsCoop => GameData.Instance.isgve;

    public override void OnChildStart()
    {
        base.OnChildStart();
        useBtn.AddListener(OnClickUseButton);
        upLevelButton.AddListener(OnClickUpLevelButton);
        vipButton.AddListener(OnVipBtnClick);
        // The three groups are never offered together, and one handler serves them because the
        // role knows its next step.
        foreach (var coop in (UIBtnBase[])[gveUpButton, gveBreakButton, gveFreeButton])
            coop.AddListener(ClickGVELevelUp);
        talentBtn.AddListener(OnClickTalentBtn);
        PVGoldBtn.AddListener(OnClickBuyBtnPVPGold);
        DiamondBtn.AddListener(OnClickBuyBtnDiamond);
        skillBtn1.AddListener(OnSkillBtn1Click);
        skillBtn2.AddListener(OnSkillBtn2Click);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        YiZhuangBeiEffect.SetActive(false);
        Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);
        // Going from one window with the figure to another hides it; this one is about the figure.
        UI3DManager.Instance.VisibleUI3DView(true, WinName.MainUI);
        Subscribe();
        // The number itself is not used: its presence asks for the role that the current mode has
        // equipped, instead of the one shown last.
        if (args.ElementAtOrDefault(0) is int)
        {
            if (IsCoop)
                currentSelectRole = CultivateSystem.Instance.magickaRoleSystem.CurrentSuitInfo;
            else if (IsArena)
                currentSelectRole = Equipment.currentRole;
        }
        else if (lastSelectRole != 0)
            currentSelectRole = Equipment.GetRoleSuitInfo(lastSelectRole) ?? currentSelectRole;
        // Falls back on the role another window last showed, then on the first role; the code
        // below relies on one of them existing.
        currentSelectRole ??= Equipment.currentShowRole ?? Equipment.GetRoleSuitInfo(FirstRole);
        var role = currentSelectRole!;
        Equipment.currentShowRole = role;
        lastSelectRole = role.roleID;
        UI3DManager.Instance.TryOnEquipment(role.roleID);
        Windows.commpont.Set3dCamera(rolePartConfig.mainui);
        // Removed before it is added, because Refresh can run again while the window is open, and
        // a second handler would redraw each selection twice.
        Equipment.onSelectRole -= OnRefRoleInfo;
        Equipment.onSelectRole += OnRefRoleInfo;
        gveLevelUp_obj.SetActive(false);
        // The cast to a nullable type matters: without it, a missing argument would give the
        // enum's zero value and look like a requested form.
        var form = args.OfType<RoleType>().Cast<RoleType?>().FirstOrDefault();
        // A requested form wins over the game mode: the arena form asked for during co-op is still
        // drawn as the arena's. Without a request the mode decides.
        if (form == RoleType.GVE || (form is null && IsCoop))
            RefreshGVE();
        else
            RefreshPVP();
    }

    /// <summary>
    /// Another window may have hidden the 3D view while it was on top.
    /// </summary>
    public override void OnRefocus()
    {
        base.OnRefocus();
        UI3DManager.Instance.VisibleUI3DView(true, WinName.MainUI);
    }

    public override void OnPhysicalBack() => Windows.Back();

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        // Selection changes stop counting as soon as closing begins; the EventCenter handlers stay
        // until it is complete.
        Equipment.onSelectRole -= OnRefRoleInfo;
        Bar.Close(true);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        // The co-op figure may be wearing a suit that was only looked at, so it is dressed again
        // in the equipped one.
        if (UI3DManager.Instance.CheckModelIsGVEplayer())
            UI3DManager.Instance.TryOnEquipment(CultivateSystem.Instance.magickaRoleSystem.CurrentSuitInfo.roleID);
        StopTimeLine();
        InfiniteList.ClearAndDestoryData();
        // The next opening starts from the unscrolled position instead of gliding from the old
        // one.
        InfiniteList.Content.AnchoredPosition = Vector2.Zero;
        timelineCatch.Clear();
        Unsubscribe();
    }

    public void RefreshGVE()
    {
        currentShownData = [.. Table<PVPRoleData>().tableList.Where(row => row.MagickaRole).OrderBy(row => row.order)];
        // Must be set before RefreshUseBtn, which reads it to choose between the co-op and the
        // arena state.
        currentRoleType = RoleType.GVE;
        pvpObj.SetActive(false);
        info?.SetActive(false);
        gveObj.SetActive(true);
        InfiniteList.ClearAndDestoryData();
        InfiniteList.Owner.SetActive(false);
        RefreshLevelUpProps();
        RefreshUseBtn();
        SetPlayerAnction();
        // The form can also be requested outside co-op; the skill panel is then left as it is.
        if (IsCoop && currentSelectRole is { } role)
            gVERoleSkill.Refresh(role, true);
    }

    public void RefreshPVP()
    {
        currentShownData =
        [
            .. Table<PVPRoleData>()
                .tableList.Where(row =>
                    row.PVPRole && Equipment.GetRoleSuitInfo(row.ID) is { } role && (role.IsLock() || role.isHad)
                )
                .OrderBy(row => row.order),
        ];
        currentRoleType = RoleType.PVP;
        pvpObj.SetActive(true);
        info?.SetActive(true);
        gveObj.SetActive(false);
        InfiniteList.Owner.SetActive(true);
        // Cells are cleared before the new ones are added, or a second Refresh would append the
        // same roles again.
        InfiniteList.ClearAndDestoryData();
        InfiniteList.AddDatas(currentShownData.Select(row => new RoleitemListData(row)));
        // Comes after the cells are added, because the scroll target depends on the width of the
        // content.
        MoveToCurrentSelectPart();
        RefreshLevelUpProps();
        RefreshUseBtn();
        SetPlayerAnction();
    }

    public void OnRefRoleInfo(RoleSuitInfo previous, RoleSuitInfo role)
    {
        // Assigned first, since every redraw below reads the current role from the field rather
        // than from the parameter.
        currentSelectRole = role;
        lastSelectRole = role.roleID;
        InfiniteList.RefSelected();
        MoveToCurrentSelectPart();
        RefreshLevelUpProps();
        RefreshUseBtn();
        UI3DManager.Instance.TryOnEquipment(role.roleID);
        SetPlayerAnction();
        if (IsCoop)
            gVERoleSkill.Refresh(role, true);
    }

    /// <summary>Centres the shown role's cell, as far as the list's ends allow.</summary>
    public void MoveToCurrentSelectPart()
    {
        // The index counts from 0 in the sorted list, so the third role shown gives 2.
        var index = currentShownData.FindIndex(row => row.ID == currentSelectRole?.roleID);
        InfiniteList.GlideTo(ScrollTarget(index, InfiniteList.Rect.Width, InfiniteList.Content.Width), ScrollTime);
    }

    /// <summary>Where the list's content stands so that cell <paramref name="index"/> is in the middle.</summary>
    public static float ScrollTarget(int index, float viewport, float content) =>
        InfiniteListScrollRect.CentringOffset(index, viewport, content, CellStep);

    public void RefreshLevelUpProps()
    {
        if (currentSelectRole is not { } role)
            return;
        var row = role.roleData;
        suitHP.Text = Compose("{0}{1}", Text("PVPRole03"), role.GetAllHp());
        suitLevel.Text = Compose("{0}{1}", Text("PVPRole02"), role.GetSuitLevel());
        suitMaxValue.Text = Text("PVPequip25", row.maxLevel);
        healthMaxValue.Text = Text("PVPequip25", row.maxHP);
        // The cast comes before the division to keep the fraction: level 30 of 120 fills 0.25 of
        // the bar. A maximum of 0 gives an empty bar instead of a division by zero.
        levelSlider.Value = row.maxLevel == 0 ? 0 : (float)role.GetSuitLevel() / row.maxLevel;
        hpSlider.Value = row.maxHP == 0 ? 0 : (float)role.GetAllHp() / row.maxHP;
        nameText.Text = Text(row.name);
        // Called from here so that whoever redraws the figures updates the skills too; it also
        // returns to the first tab.
        RefreshSkill();
    }

    public void UseEquipCallBack()
    {
        RefreshUseBtn();
        RefRoleSelectBtn();
    }

    /// <summary>Every cell redraws its marks, and the equipped effect plays again.</summary>
    public void RefRoleSelectBtn()
    {
        InfiniteList.RefBtnSate();
        // Switching off and on restarts an effect that is already active; switching on alone would
        // change nothing.
        YiZhuangBeiEffect.SetActive(false);
        YiZhuangBeiEffect.SetActive(true);
    }

    public void OnVipChange()
    {
        RefRoleSelectBtn();
        RefreshUseBtn();
    }

    /// <summary>
    /// Restarts the level-up effect in the same off-and-on way, then redraws the action, since the
    /// new level may bring another cost, a break or a chapter limit.
    /// </summary>
    public void OnGveLevelUp()
    {
        gveLevelUp_obj.SetActive(false);
        gveLevelUp_obj.SetActive(true);
        RefreshUseBtn();
        if (IsCoop && currentSelectRole is { } role)
            gVERoleSkill.Refresh(role, false);
    }

    /// <summary>
    /// Runs when the purchase is reported back, and presents whichever role is current at that
    /// moment.
    /// </summary>
    public void BuyRoleCallBack()
    {
        if (currentSelectRole is not { } role)
            return;
        Windows.PopupWin(WinName.BuyRoleShowUI, OpenFlag.Ignore, role.roleID);
        InfiniteList.RefBtnSate();
        RefreshUseBtn();
        if (IsCoop)
            gVERoleSkill.Refresh(role, true);
    }

    private void Subscribe()
    {
        // Clears earlier registrations so that repeated Refresh calls leave one of each; on the
        // first opening there is nothing to remove yet.
        Unsubscribe();
        EventCenter.Register(ConstKey.Event_PVP_EquipUse, UseEquipCallBack);
        EventCenter.Register(ConstKey.Event_PVP_SuitRedPoint, RefRoleSelectBtn);
        EventCenter.Register(ConstKey.Event_PVP_BuyRoleBack, BuyRoleCallBack);
        EventCenter.Register(ConstKey.Event_RefRoleBtn, OnVipChange);
        EventCenter.Register(ConstKey.Event_GVE_RoleLevelUp, OnGveLevelUp);
    }

    /// <summary>
    /// Has to mirror Subscribe key by key: a handler missing here would still run after the window
    /// has closed.
    /// </summary>
    private void Unsubscribe()
    {
        EventCenter.Unregister(ConstKey.Event_PVP_EquipUse, UseEquipCallBack);
        EventCenter.Unregister(ConstKey.Event_PVP_SuitRedPoint, RefRoleSelectBtn);
        EventCenter.Unregister(ConstKey.Event_PVP_BuyRoleBack, BuyRoleCallBack);
        EventCenter.Unregister(ConstKey.Event_RefRoleBtn, OnVipChange);
        EventCenter.Unregister(ConstKey.Event_GVE_RoleLevelUp, OnGveLevelUp);
    }
}
