/*
 * Drives the talent screen from the role that the equipment system currently shows. OnChildStart
 * wires the buttons and the refresh event once, while each opening runs Refresh and then
 * RefreshRoleTalent, which finds the role's tree, makes missing cells, subscribes to the role's
 * points and picks a talent. OnReceiveRefreshUI then repaints cells, picked talent and lines, and
 * also answers the refresh event. RefreshSelect fills the detail panel, so a new selection and a
 * change of points both end there. Cells outlive a change of role, but the points subscription
 * must be dropped through LeaveCurrency before another is taken.
 */
using PVPTalent;
using static FrameWork.Menus;
using static PVPTalent.PVPTalentInfo;

namespace FrameWork;

/// <summary>
/// The talent tree of the role shown in the role list: a cell a seat, joined by lines that light as talents are
/// learnt; the picked talent's effect now and at its next level, and its price in the role's own points.
/// </summary>
public sealed class PVPTalentUI : UIViewBase
{
    public const string LinePath = "UI/PVPTalent/PVPTalentLine";
    private const string Pictures = "UI/PVPTalent/";
    private const string CurrencyPictures = "UI/PVPGold/";
    private const float ScrollAbove = 450;

    public Transform talentItemContent = null!,
        talentLineContent = null!;
    public UIRect scrollContent = null!;
    public TextLabel ownCountText = null!,
        nameText = null!,
        roleNameText = null!,
        currentText = null!,
        nextText = null!,
        costText = null!;
    public TextFlash? ownCountFlash;
    public SceneObject nextObj = null!,
        line = null!,
        unlockObj = null!,
        completeObj = null!;
    public UIBtnBase levelUpBtn = null!,
        preBtn = null!,
        nextBtn = null!;
    public Image talentImage = null!,
        talentImage2 = null!,
        BGImage = null!,
        IconImage = null!,
        roleImage = null!;
    public Sprite singleBG = null!,
        allBG = null!;

    /// <summary>The level-up button's plate when it can be paid, and when not; a kit button greys by itself.</summary>
    public Sprite? BtnRed,
        BtnGray;
    public SceneObject levelUpEffect = null!;
    public PVPTalentItem talentItemAsset = null!;

    public Dictionary<int, PVPTalentItem> pvpTalentItemDic { get; } = [];
    public PVPTalentRoleInfo? currentPVPTalentRole { get; private set; }
    public RoleGold? currentRoleGold { get; private set; }
    public PVPTalentInfo? currentSelectTalent { get; private set; }

    private static EquipmentSystem Equipment => CultivateSystem.Instance.equipmentSystem;

    public override void OnChildStart()
    {
        base.OnChildStart();
        // The selection is read at the click, so this one listener serves whichever talent is
        // picked by then, and does nothing when none is.
        levelUpBtn.AddListener(() => currentSelectTalent?.LevelUp());
        EventCenter.Register(ConstKey.Event_PVPTalent_RefreshUI, OnReceiveRefreshUI);
        preBtn.AddListener(() => StepRole(-1));
        nextBtn.AddListener(() => StepRole(1));
        talentItemAsset.Owner.SetActive(false);
        levelUpEffect.SetActive(false);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);
        RefreshRoleTalent();
    }

    public override void OnPhysicalBack() => Windows.Back();

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        Bar.Close(true);
        LeaveCurrency();
        // Hands the role of the picked talent back to the role list, if that window exists, as its
        // last selected role.
        if (
            currentSelectTalent is { } talent
            && Windows.View<BuyEquipmentsTypeUI>(WinName.BuyEquipmentsTypeUI) is { } roles
        )
            roles.lastSelectRole = talent.pvpTalentData.PVPRole;
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        foreach (var item in pvpTalentItemDic.Values)
            item.HideEffects();
    }

    /// <summary>
    /// Pairs with the Register in OnChildStart, not with opening and closing, so a closed view
    /// still receives the event.
    /// </summary>
    protected override void Destroyed() =>
        EventCenter.Unregister(ConstKey.Event_PVPTalent_RefreshUI, OnReceiveRefreshUI);

    public void RefreshRoleTalent()
    {
        var role = Equipment.currentShowRole;
        currentPVPTalentRole = PVPTalentSystem.Instance.pvpTalentRoleDic.GetValueOrDefault(role.roleID);
        // The arrows are set before the return below, so they are right even for a role without a
        // tree.
        preBtn.Owner.SetActive(GetTalentRoleID(-1) != -1);
        nextBtn.Owner.SetActive(GetTalentRoleID(1) != -1);
        // Has to come before the subscription below, or a second refresh of the same role would
        // subscribe twice and a change of role would leave the old points still calling this view.
        LeaveCurrency();
        if (currentPVPTalentRole is not { } tree)
            return;
        MakeItems(tree);
        currentRoleGold = role.roleGold;
        currentRoleGold.OnOwnCountChanged += OnCurrencyChanged;
        currentSelectTalent = tree.seatDic.GetValueOrDefault(HighestInProgress(tree));
        OnReceiveRefreshUI();
        // Scrolls the content up by the cell's depth less ScrollAbove: a cell at Y -764 gives 314,
        // while one at -300 gives -150, which is held at 0.
        if (
            currentSelectTalent is { } selected
            && pvpTalentItemDic.GetValueOrDefault(selected.pvpTalentData.seat) is { } item
        )
            // Never above the tree's top.
            scrollContent.AnchoredPosition = scrollContent.AnchoredPosition with
            {
                Y = Math.Max(0, -(item.Rect().AnchoredPosition.Y + ScrollAbove)),
            };
        Util.LoadSprite(talentImage, CurrencyPictures + role.roleData.talentIcon);
        talentImage2.Sprite = talentImage.Sprite;
    }

    /// <summary>The next owned role with a tree, counting by the roles' order; -1 when there is none.</summary>
    public int GetTalentRoleID(int step)
    {
        // Walks the order numbers one step at a time, passing over roles not owned or without a
        // tree, and ends at the first number that no row has. With orders 1 to 3, from 1 and with
        // 2 not owned, a step of 1 gives the role at 3 if it qualifies. A gap in the numbers
        // therefore ends the search, and the step must not be zero.
        var rows = Table<PVPRoleData>().tableList;
        var order = Equipment.currentShowRole.roleData.order;
        while (true)
        {
            order += step;
            if (rows.Find(row => row.order == order) is not { } row)
                return -1;
            if (
                Equipment.GetRoleSuitInfo(row.ID) is { isHad: true }
                && PVPTalentSystem.Instance.pvpTalentRoleDic.ContainsKey(row.ID)
            )
                return row.ID;
        }
    }

    public void OnReceiveRefreshUI()
    {
        if (currentPVPTalentRole is not { } tree)
            return;
        foreach (var item in pvpTalentItemDic.Values)
            item.Refresh(tree);
        if (currentSelectTalent is { } talent)
            RefreshSelect(talent.pvpTalentData.seat);
        // Lines take a second pass, once each cell is refreshed and the selection is settled.
        foreach (var item in pvpTalentItemDic.Values)
            item.RefreshLine(this);
        ownCountText.Text = (currentRoleGold?.ownCount ?? 0).ToString(Util.Culture);
    }

    /// <summary>Picks the talent at the seat, and shows what it does now and next, and what its next level costs.</summary>
    public void RefreshSelect(int seat)
    {
        if (currentPVPTalentRole?.seatDic.GetValueOrDefault(seat) is not { } talent)
            return;
        foreach (var (itemSeat, item) in pvpTalentItemDic)
            item.SetSelected(itemSeat == seat);
        currentSelectTalent = talent;
        var data = talent.pvpTalentData;
        nameText.Text = Text(data.name);
        currentText.Text =
            talent.level > 0 && talent.currentPVPTalentUpData is { } now ? Text(data.text, now.attributeText) : "";
        // At full level neither text is rewritten; the Complete state hides nextText further down.
        if (talent.level < data.maxLevel && talent.nextPVPTalentUpData is { } next)
        {
            nextText.Text = Text(data.text, next.attributeText);
            costText.Text = next.cost.ToString(Util.Culture);
        }
        var role = Equipment.GetRoleSuitInfo(data.PVPRole);
        roleNameText.Text = Text(role?.roleData.name);
        if (role is not null)
            Util.LoadSprite(roleImage, string.Format(Util.Culture, BuyRoleShowUI.SecondPicture, role.roleID));
        var state = talent.talentState;
        var isComplete = state == TalentState.Complete;
        line.SetActive(!isComplete);
        nextText.Owner.SetActive(!isComplete);
        nextObj.SetActive(!isComplete);
        unlockObj.SetActive(state == TalentState.Locked);
        completeObj.SetActive(isComplete);
        levelUpBtn.Owner.SetActive(state is TalentState.Unlock or TalentState.UnComplete);
        // Without a role's points the comparison with true yields false, so the button is
        // disabled. The plate is swapped only when both sprites are assigned.
        if (talent.nextPVPTalentUpData is { } price)
        {
            var canPay = currentRoleGold?.JudgeEnough(price.cost) == true;
            levelUpBtn.IsInteractable = canPay;
            if (BtnRed is not null && BtnGray is not null && levelUpBtn.Owner.Get<Image>() is { } plate)
                plate.Sprite = canPay ? BtnRed : BtnGray;
        }
        BGImage.Sprite = data.isAll ? allBG : singleBG;
        Util.LoadSprite(IconImage, Pictures + data.icon);
    }

    public void PlayLevelUpEffect()
    {
        // Switching off first makes the effect start afresh when it is still showing from the
        // previous level.
        levelUpEffect.SetActive(false);
        levelUpEffect.SetActive(true);
        foreach (var tween in levelUpEffect.GetAllInChildren<TweenPlayer>())
            tween.Restart();
    }

    private void StepRole(int step)
    {
        if (Equipment.GetRoleSuitInfo(GetTalentRoleID(step)) is not { } role)
            return;
        // The role must be selected first, since RefreshRoleTalent takes its role from the
        // equipment system and not from an argument.
        Equipment.SelectRole(role);
        RefreshRoleTalent();
    }

    private void MakeItems(PVPTalentRoleInfo tree)
    {
        // Starts at the number of cells already made, so cells are reused between roles and only a
        // larger tree adds some: with 8 cells and a tree of 10, only indexes 8 and 9 are made.
        // Reused cells keep the seat and position they were given here.
        for (var i = pvpTalentItemDic.Count; i < tree.pvpTalentInfos.Count; i++)
        {
            var data = tree.pvpTalentInfos[i].pvpTalentData;
            // The position reads as "x_y": "3_2" gives X 3 and Y 2.
            var parts = data.position.Split('_');
            var item = talentItemAsset.Owner.Instantiate(talentItemContent).Require<PVPTalentItem>();
            item.index = data.seat;
            item.pos = new(Util.ToFloat(parts.ElementAtOrDefault(0)), Util.ToFloat(parts.ElementAtOrDefault(1)));
            item.Owner.SetActive(true);
            pvpTalentItemDic[data.seat] = item;
        }
    }

    /// <summary>The highest seat whose talent is learnt but not full; seat 1 when none is.</summary>
    private static int HighestInProgress(PVPTalentRoleInfo tree)
    {
        // Counts down so that the highest seat wins: with seats 4 and 7 in progress it gives 7.
        // Seats are expected to run from 1 to the number of talents.
        for (var seat = tree.pvpTalentInfos.Count; seat >= 1; seat--)
            if (tree.seatDic.GetValueOrDefault(seat)?.talentState == TalentState.UnComplete)
                return seat;
        return 1;
    }

    private void OnCurrencyChanged(long now, long old)
    {
        if (ownCountFlash is not null)
            ownCountFlash.SetValue(old, now);
        else
            ownCountText.Text = now.ToString(Util.Culture);
        // The picked talent is shown again because the new amount may change whether its next
        // level can be paid.
        if (currentSelectTalent is { } talent)
            RefreshSelect(talent.pvpTalentData.seat);
    }

    private void LeaveCurrency()
    {
        // Clearing the field as well makes a repeated call harmless, as when the screen closes and
        // is then refreshed.
        if (currentRoleGold is not null)
            currentRoleGold.OnOwnCountChanged -= OnCurrencyChanged;
        currentRoleGold = null;
    }
}
