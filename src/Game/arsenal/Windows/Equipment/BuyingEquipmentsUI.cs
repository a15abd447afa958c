/*
 * Runs the equipment window from opening to closing. OnChildStart connects the buttons; each
 * Refresh subscribes to the events, reads the role in use, selects a starting piece, fills the row
 * and then draws the actions and bars. The piece being shown is held by EquipmentSystem, not here,
 * so the row's cells and this window share it. A pick therefore comes back through
 * onSelectEquipment to OnSelectEquipment, which moves the row, the glow and the camera.
 * OnCloseComplete undoes the subscriptions and the visual state.
 */
using InfiniteList;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The equipment arsenal: the pieces of the role in use, the figure turned to the piece picked, which glows, and the
/// one action that fits it: wear, buy, level up for arena gold, finish a running level-up, collect, or level several.
/// The rules are the pieces' own; this window only shows them and calls them.
/// </summary>
public sealed partial class BuyingEquipmentsUI : TopBarWindow
{
    public const string PiecePictures = "UI/PVPEquipmentIcon/";
    /// <summary>
    /// The role id is appended to this path to find that role's pose template.
    /// </summary>
    private const string PoseFolder = "UI/RolePartConfig/RolePartConfig";
    /// <summary>
    /// The id of the Constant row whose value5 holds the share used in the VIP text.
    /// </summary>
    private const int PremiumConstant = 19;
    /// <summary>
    /// The width of the row's content is worked out from these in ScrollTarget: three pieces give 3
    /// * 420 + 50 = 1310.
    /// </summary>
    private const float CellStep = 420,
        ContentMargin = 50,
        ScrollTime = 0.1f;

    public TextLabel titletext = null!,
        level_Text = null!;
    public SceneObject PremiumObj = null!;
    public UIBtnBase PremiumBtn = null!,
        VIPBtn = null!,
        adsButton = null!;
    public TextLabel VIPTips = null!,
        adsText = null!;

    /// <summary>Where the figure stands, in the 3D view behind the window.</summary>
    public SceneObject rawImage = null!;
    public SceneObject EquipObj = null!,
        EquipedObj = null!,
        LevelCapObj = null!,
        LevelObj = null!,
        UpLevelObj = null!,
        UpLevelObj1 = null!,
        ImmediateObj = null!,
        CollectionObj = null!,
        BuyObj = null!,
        Diam_obj = null!,
        PVPGold_obj = null!,
        time_obj = null!;
    public TextLabel LevelText = null!,
        UpLevelPrice = null!,
        UpLevel_level = null!,
        UpLevelPrice1 = null!,
        UpLevel_level1 = null!,
        DiamPrice = null!,
        DiamBuyPrice = null!,
        PVPGoldBuyPrice = null!,
        TimerText = null!;
    public UIBtnBase EquipBtn = null!,
        UpLevelBtn = null!,
        UpLevelBtn1 = null!,
        upLevelAll = null!,
        ImmediateBtn = null!,
        CollectionBtn = null!,
        DiamBuyBtn = null!,
        PVPGoldBuyBtn = null!;
    public SceneObject Skill_obj = null!;
    public Image icon = null!;
    public TextLabel skillName = null!,
        Describe = null!,
        Lock_text = null!,
        taozhuang_text = null!,
        taozhuangTop_text = null!,
        Taozhuang_Num = null!;
    public EquipmentPro HealthPro = null!,
        SuitLevelPro = null!;
    public InfiniteListScrollRect InfiniteList = null!;

    /// <summary>The slot picked on opening, and again on closing.</summary>
    public EquipmentType type { get; private set; }

    /// <summary>The id of the role in use.</summary>
    public int currentRoleType { get; private set; }
    public List<EquipmentInfo> InfoList { get; private set; } = [];
    /// <summary>
    /// Set by OnSelectEquipment and used to find the cell to scroll to, while the buttons and bars
    /// go by Shown.
    /// </summary>
    public EquipmentInfo? currentSelectInfo { get; private set; }
    public RolePartConfig? rolePartConfig { get; private set; }

    /// <summary>
    /// Poses by role id. A null entry records that a role has none, so the asset is not looked up
    /// again.
    /// </summary>
    private readonly Dictionary<int, RolePartConfig?> poses = [];

    private static EquipmentSystem Equipment => CultivateSystem.Instance.equipmentSystem;
    private EquipmentInfo? Shown => Equipment.currShowEquipment;
    /// <summary>
    /// The button's parent is what gets shown and hidden, so adsButton must have a parent in the
    /// layout.
    /// </summary>
    private SceneObject AdsContainer => adsButton.Transform.Parent!.Owner;

    public override void OnChildStart()
    {
        base.OnChildStart();
        // Both level-up buttons share a handler, because RefreshButtons shows only one of their
        // two groups at a time.
        UpLevelBtn.AddListener(OnClickLevelUPButton);
        UpLevelBtn1.AddListener(OnClickLevelUPButton);
        upLevelAll.AddListener(OnupLevelAll);
        ImmediateBtn.AddListener(OnClickImmediatelyButton);
        adsButton.AddListener(ADsUpdateTimer);
        CollectionBtn.AddListener(OnClickCollectionButton);
        DiamBuyBtn.AddListener(OnClickDiamBuyButton);
        PVPGoldBuyBtn.AddListener(OnClickPVPGoldBuyButton);
        VIPBtn.AddListener(OnClickVipButton);
        PremiumBtn.AddListener(OnClickPremiumButton);
        EquipBtn.AddListener(OnClickEquipButton);
    }

    public override void Refresh(object?[] args)
    {
        // The arguments are not read; the base gets an empty list and the window takes its state
        // from the systems.
        base.Refresh([]);
        adsText.Text = Text("Equip067", EquipmentInfo.AdvertisementMinutes);
        AdsContainer.SetActive(false);
        // Comes before SelectDefaultEquipment, so that a selection event raised there can reach
        // OnSelectEquipment.
        Subscribe();
        OnVipPlusChange();
        Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);
        // Going from one window with the figure to another hides it; this one is about the figure.
        UI3DManager.Instance.VisibleUI3DView(true, WinName.MainUI);
        var role = Equipment.currentRole;
        // Starts at the slot that GetMaterialLeast names, or at the hat when it answers none.
        type = role.GetMaterialLeast() is var least && least != EquipmentType.none ? least : EquipmentType.hat;
        currentRoleType = role.roleID;
        // The role id, the poses and the list must be in place before the selection below, as
        // OnSelectEquipment reads all three.
        rolePartConfig = PosesOf(role.roleID);
        InfoList = Equipment.GetRoleEquipmentList(role.roleID) ?? [];
        SelectDefaultEquipment();
        GamePlay.Instance.OnGameUpdate -= RefrenshUpTime;
        GamePlay.Instance.OnGameUpdate += RefrenshUpTime;
        // Emptied first, so that a repeated Refresh does not add the same pieces twice.
        InfiniteList.ClearAndDestoryData();
        InfiniteList.AddDatas(InfoList.Select(piece => new EquipmentItemListData(piece)));
        titletext.Text = Text(role.roleData.name);
        var premiumShare = Util.ToFloat(Table<Constant>().Get(PremiumConstant).value5);
        // The share is turned into a percentage taken off: 0.8 gives 100 - 80 = 20.
        VIPTips.Text = Text("VIP+22", 100 - 100 * premiumShare);
        // Drawn again although the selection may already have done so, because the row had not
        // been filled with this role's pieces then.
        RefreshBtnsAndBottom();
        MoveToCurrentSelectPart();
    }

    public override void OnRefocus()
    {
        base.OnRefocus();
        UI3DManager.Instance.VisibleUI3DView(true, WinName.MainUI);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        InfiniteList.ClearAndDestoryData();
        // Puts the row back at its start for the next opening.
        InfiniteList.Content.AnchoredPosition = Vector2.Zero;
        HealthPro.HideEffect();
        SuitLevelPro.HideEffect();
        foreach (var glow in Glows())
            glow.ResetMat();
        // Comes before the selection below, so the closing window no longer reacts to it. That
        // selection replaces a piece that was only being looked at with the one worn in the
        // starting slot.
        Unsubscribe();
        if (Equipment.GetEquipInfoFromType(type) is { } worn)
            Equipment.SelectEquipmentNotPlayAni(worn);
    }

    public void SelectDefaultEquipment()
    {
        // With nothing worn in the slot, the current selection stays as it is.
        if (Equipment.GetEquipInfoFromType(type) is { } worn)
            Equipment.SelectEquipmentNotPlayAni(worn);
    }

    public void OnSelectEquipment(EquipmentInfo? previous, EquipmentInfo piece, bool animate)
    {
        currentSelectInfo = piece;
        MoveToCurrentSelectPart();
        RefreshBtnsAndBottom();
        // All glows are reset and only those of the picked type start again, so the previous slot
        // stops glowing.
        foreach (var glow in Glows())
        {
            glow.ResetMat();
            if (glow.type == piece.type)
                glow.PlayTweenAnim();
        }
        // Without a pose for this type and role the camera stays where it is.
        if (rolePartConfig?.PoseFor(piece.type, currentRoleType) is { } pose)
            Windows.commpont.Set3dCamera(pose, animate);
    }

    /// <summary>Scrolls the picked piece's cell to the middle, as far as the row's ends allow.</summary>
    public void MoveToCurrentSelectPart()
    {
        // The index is -1 both when nothing is selected and when the piece is not in this role's
        // list.
        var index = currentSelectInfo is null ? -1 : InfoList.IndexOf(currentSelectInfo);
        InfiniteList.GlideTo(ScrollTarget(index, InfiniteList.Rect.Width, InfoList.Count), ScrollTime);
    }

    /// <summary>Where the row stands so that piece <paramref name="index"/> of <paramref name="count"/> is in the middle.</summary>
    public static float ScrollTarget(int index, float viewport, int count) =>
        InfiniteListScrollRect.CentringOffset(index, viewport, count * CellStep + ContentMargin, CellStep);

    /// <summary>The action, the bars and the row's cells, whose levels a finished level-up has changed.</summary>
    public void RefreshBtnsAndBottom()
    {
        // With no piece shown the action groups keep their state, but the row is still refreshed.
        if (Shown is { } piece)
            RefreshButtons(piece);
        RefreshLevelUpProps();
        InfiniteList.RefData();
    }

    public void OnVipPlusChange() => VIPBtn.Owner.SetActive(!Profile.CheckHavePVPPremium(false));

    /// <summary>The timer of the shown piece, and what finishing it now costs, as they run down.</summary>
    public void RefrenshUpTime()
    {
        // Runs on every game update while the window is subscribed, so it must cope with no piece
        // being shown.
        if (Shown is not { } piece)
            return;
        piece.CanCollectEquipment();
        var left = piece.remainLevelUpTime;
        // Zero and negative times both switch to the fixed text.
        TimerText.Text = left > 0 ? Compose("{0}{1}", Util.formatDateTime(left), Text("Weapon016")) : Text("Weapon002");
        DiamPrice.Text = piece.GetEquipmentUpRemoveTimeNum().ToString(Util.Culture);
    }

    private RolePartConfig? PosesOf(int roleId)
    {
        // True for a stored null as well, so a role without poses also returns here.
        if (poses.TryGetValue(roleId, out var known))
            return known;
        var made = Assets.Find<Template>(PoseFolder + roleId)?.Instantiate(Transform);
        // The copy is only read for its poses, so it is kept inactive under the window.
        made?.SetActive(false);
        return poses[roleId] = made?.Get<RolePartConfig>();
    }

    /// <summary>
    /// Searched anew on each call. Without a figure the list is empty and the callers' loops do
    /// nothing.
    /// </summary>
    private List<EquipmentMaterial> Glows() =>
        Windows.commpont.roleObject3D is { } figure ? figure.GetAllInChildren<EquipmentMaterial>() : [];

    private void Subscribe()
    {
        // Removing a handler that is not attached does nothing, so this is harmless the first time
        // and prevents double calls when Refresh runs again without a close.
        Unsubscribe();
        Equipment.onSelectEquipment += OnSelectEquipment;
        Equipment.refreshEquipmentLevelUp += RefreshBtnsAndBottom;
        EventCenter.Register(ConstKey.Event_VIPPlusChange, OnVipPlusChange);
    }

    private void Unsubscribe()
    {
        Equipment.onSelectEquipment -= OnSelectEquipment;
        Equipment.refreshEquipmentLevelUp -= RefreshBtnsAndBottom;
        EventCenter.Unregister(ConstKey.Event_VIPPlusChange, OnVipPlusChange);
        // Refresh attaches this handler itself, after Subscribe, but it is detached here with the
        // others.
        GamePlay.Instance.OnGameUpdate -= RefrenshUpTime;
    }
}
