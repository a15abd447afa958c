/*
 * Chooses the action button for the shown role and runs purchases, skill tabs and figure poses.
 * RefreshUseBtn hides the whole set of actions and then shows what the role's state calls for; the
 * prices it stores on the way are what the buy buttons later charge. RefreshSkill fills both skill
 * panels and returns to the first tab. ShowTimeLine and StopTimeLine work as a pair around
 * poseBefore, the clip to which the figure goes back. The other half of the class calls these
 * methods whenever the role or its state changes.
 */
using Windage.Engine.Animation;
using static FrameWork.Menus;

namespace FrameWork;

// The action that fits the shown role, its purchase, its skills and its pose.
public sealed partial class BuyEquipmentsTypeUI
{
    private const string PoseFolder = "Role/Lobby/";
    /// <summary>
    /// A role row with this value, or with an empty name, has no pose.
    /// </summary>
    private const string NoPose = "0";
    private const float PoseFade = 0.3f;
    /// <summary>
    /// ID of the role that gets two skill tabs only if its row names a passive skill.
    /// </summary>
    private const int RoleWithoutSuitSkills = 1;

    public SceneObject skillInfo1 = null!,
        skillInfo2 = null!,
        skillBtn1obj = null!,
        skillBtn2obj = null!,
        skillBtn3obj = null!,
        skill2 = null!,
        skill2Lock = null!,
        skill2UnLock = null!;
    public UIBtnBase skillBtn1 = null!,
        skillBtn2 = null!;
    public Image skillimage1 = null!,
        skillimage2 = null!,
        skilljiaobiao1 = null!,
        skilljiaobiao2 = null!,
        icon = null!,
        skill2Icon = null!;
    public TextLabel skillactive = null!,
        skillpassive = null!,
        skillName = null!,
        Describe = null!,
        skill2Name = null!,
        skill2Describe = null!,
        skill2UnlockText = null!;

    // The skill tabs read as the kit's tabs: the chosen one underlined in amber, the other in the dim text colour.
    private static readonly Color TabOn = Color.FromRgb(0xFFB020),
        TabOff = Color.Clear,
        MarkOff = Color.FromRgb(0x93A4B5),
        Faded = Color.FromRgb(0x93A4B5);

    /// <summary>
    /// Set when a pose starts and cleared when it ends; null if the figure was playing nothing.
    /// </summary>
    private AnimationClip? poseBefore;

    /// <summary>
    /// SetBtnVisible hides exactly these, so a new action button has to be listed here or it would
    /// stay on beside the next one. Groups stand for themselves, plain buttons through their owner.
    /// </summary>
    private SceneObject[] ActionButtons =>
        [
            useBtn.Owner,
            buyBtn,
            unLockBtn.Owner,
            upLevelBtn,
            maxLevelBtn.Owner,
            vipBtn,
            gvelevelUpBtn,
            gvelevelBreakBtn,
            gvefreelevelUpBtn,
        ];

    /// <summary>
    /// The game mode, not the form on show, decides which system equips the suit; outside both
    /// modes a click does nothing.
    /// </summary>
    public void OnClickUseButton()
    {
        if (currentSelectRole is not { } role)
            return;
        if (IsArena)
            Equipment.EquipSuit(role.roleID);
        else if (IsCoop)
            CultivateSystem.Instance.magickaRoleSystem.EquipSuit(role.roleID);
    }

    public void OnClickUpLevelButton() => Windows.OpenWin(WinName.BuyingEquipmentsUI, OpenFlag.Ignore);

    public void OnVipBtnClick() => Windows.PopupWin(WinName.PVPIntroducePremiumPopUI, OpenFlag.Ignore);

    /// <summary>
    /// Shared by the upgrade, break and free buttons; the role itself works out which step is due,
    /// and the skill panel gets the callback.
    /// </summary>
    public void ClickGVELevelUp() => currentSelectRole?.GVEPreLevelUp(gVERoleSkill.OnLevelUp);

    public void OnClickTalentBtn() => Windows.OpenWin(WinName.PVPTalentUI, OpenFlag.Ignore);

    /// <summary>
    /// Charges the amount that RefBuyBtnInfo stored when it drew the button, so that method must
    /// have run for the shown role.
    /// </summary>
    public void OnClickBuyBtnPVPGold() => BuyRole(PurchaseType.PVPGold, pvpGoldNum);

    public void OnClickBuyBtnDiamond() => BuyRole(PurchaseType.Diamond, diamondNum);

    /// <summary>Shows the one action that fits the shown role's state in the form's mode.</summary>
    public void RefreshUseBtn()
    {
        // Runs before the null check, so that without a role, or in a state with no case below, no
        // action is left on screen.
        SetBtnVisible();
        if (currentSelectRole is not { } role)
            return;
        var row = role.roleData;
        // A role has separate states for co-op and arena; the form on show picks one.
        var state = currentRoleType == RoleType.GVE ? role.gveRoleState : role.roleState;
        talentBtn.Owner.SetActive(currentRoleType == RoleType.PVP && row.isTalent);
        switch (state)
        {
            case RoleState.UnLock:
                Show(unLockBtn);
                lockText.Text = Text("PVPRole07", row.unLock);
                break;
            case RoleState.LockBuy:
                Show(buyBtn);
                RefBuyBtnInfo();
                break;
            // The guard keeps arena roles here; the unguarded case below takes the co-op form.
            case RoleState.UpLevel when currentRoleType == RoleType.PVP:
                Show(role.IsFullLevel() ? maxLevelBtn.Owner : upLevelBtn);
                break;
            case RoleState.UpLevel:
                ShowCoopLevelUp(role);
                break;
            case RoleState.None:
                // Premium owners may use such a role at once, others are led to the premium offer.
                Show(Profile.CheckHavePVPPremium(false) ? useBtn.Owner : vipBtn);
                break;
            case RoleState.Use:
                Show(useBtn);
                break;
        }
    }

    public void RefBuyBtnInfo()
    {
        // Without prices both buttons go, and the stored amounts are left alone.
        if (currentSelectRole?.purchases is not { Length: > 0 } prices)
        {
            PVGoldObj.SetActive(false);
            DiamondObj.SetActive(false);
            return;
        }
        var arenaGold = prices.PriceIn(PurchaseType.PVPGold);
        var diamonds = prices.PriceIn(PurchaseType.Diamond);
        // A single arena-gold price shows only the gold button, a single diamond price only the
        // diamond one, and two prices show both.
        var onlyArenaGold = prices.Length == 1 && prices[0].type == PurchaseType.PVPGold;
        PVGoldObj.SetActive(prices.Length > 1 || onlyArenaGold);
        DiamondObj.SetActive(prices.Length > 1 || !onlyArenaGold);
        // A currency without a price counts as 0 in the label and in the stored amount.
        pvpGoldNum = arenaGold ?? 0;
        diamondNum = diamonds ?? 0;
        PVGoldText.Text = Util.SpiteDot(pvpGoldNum);
        DiamondText.Text = Util.SpiteDot(diamondNum);
    }

    /// <summary>The tabs of the active and the passive skill, and what each says of the shown role.</summary>
    public void RefreshSkill()
    {
        if (currentSelectRole is not { } role)
            return;
        // Each refresh goes back to the active skill, so a new role does not open on the passive
        // tab.
        OnSkillBtn1Click();
        var hasSuitSkills = role.roleID != RoleWithoutSuitSkills;
        // The first tab's two labels share one place: it reads "Active" beside a passive tab, as on every other suit,
        // and "Skill" only where it is the role's one skill.
        var twoTabs = hasSuitSkills || role.roleData.passiveSkills != 0;
        skillBtn1obj.SetActive(twoTabs);
        skillBtn2obj.SetActive(twoTabs);
        skillBtn3obj.SetActive(!twoTabs);
        var skills = EquipmentSkillSystem.Instance;
        if (skills.GetEquipedSkill(role) is { } active)
        {
            Util.LoadSprite(icon, "UI/EquipmentSKill/" + active.icon1);
            skillName.Text = Localisation.Current.Upper(Text(active.name));
            // The number of attributes decides how many values the text receives. A second
            // attribute is a share shown as a percentage: 0.25 becomes 25, while the first is
            // passed as it stands.
            Describe.Text = active.attributes.Count switch
            {
                >= 2 => Text(active.describe, active.attributes[0], active.attributes[1] * 100),
                1 => Text(active.describe, active.attributes[0]),
                _ => Text(active.describe),
            };
        }
        // A role without a passive skill may still have two tabs, so the contents of the second
        // panel are hidden separately.
        if (skills.GetEquipedSkillFormSkillID(role.roleData.passiveSkills) is not { } passive)
        {
            skill2.SetActive(false);
            return;
        }
        skill2.SetActive(true);
        skill2Name.Text = Localisation.Current.Upper(Text(passive.name));
        // An empty attribute list yields 0 here instead of an exception.
        skill2Describe.Text = Text(passive.describe, passive.attributes.FirstOrDefault() * 100);
        skill2UnlockText.Text = Text("PVPRole07", passive.unlock);
        // Reaching the level is enough: with unlock at 5, level 4 is locked and level 5 is open.
        var isLocked = Profile.PVPLevel.level < passive.unlock;
        // Go by the condition, not the names: skill2Lock appears once the skill is open,
        // skill2UnLock while it is still locked.
        skill2Lock.SetActive(!isLocked);
        skill2UnLock.SetActive(isLocked);
        Util.LoadSprite(skill2Icon, "UI/EquipmentSKill/" + (isLocked ? passive.icon2 : passive.icon1));
    }

    /// <summary>Shows a share as a percentage with its text, or hides the text when there is none.</summary>
    public static void ShowTalentAdd(double value, TextLabel text, string key)
    {
        // A share of 0.15 is written as 15; at 0 or below the old text stays, unseen.
        text.Owner.SetActive(value > 0);
        if (value > 0)
            text.Text = Text(key, value * 100);
    }

    /// <summary>
    /// Panel visibility and tab colours are set together here and in OnSkillBtn2Click; changing one
    /// without the other would mark the wrong tab.
    /// </summary>
    public void OnSkillBtn1Click()
    {
        skillInfo1.SetActive(true);
        skillInfo2.SetActive(false);
        PaintTabs(activeFirst: true);
    }

    public void OnSkillBtn2Click()
    {
        skillInfo1.SetActive(false);
        skillInfo2.SetActive(true);
        PaintTabs(activeFirst: false);
    }

    /// <summary>Plays the shown role's own pose on the figure; a role without one stops the last.</summary>
    public void SetPlayerAnction() => ShowTimeLine(currentSelectRole?.roleData.timeLine ?? "");

    public void ShowTimeLine(string name)
    {
        // The last pose has to end before poseBefore is taken below; otherwise that pose would be
        // remembered as the stance to return to.
        StopTimeLine();
        if (name is "" or NoPose)
            return;
        // A null result is cached too, so a clip that did not load is not requested again until
        // closing the window clears the cache.
        if (!timelineCatch.TryGetValue(name, out var pose))
            timelineCatch[name] = pose = LiveResMgr.Instance.LoadAssetsAutoRelease<AnimationClip>(PoseFolder + name);
        // Leaving here keeps currentTimeLine null, so StopTimeLine has nothing to undo.
        if (pose is null || Windows.commpont.roleClipPlayer is not { } figure)
            return;
        poseBefore = figure.Current?.Clip;
        currentTimeLine = figure.Play(pose, PoseFade);
    }

    /// <summary>Ends the last pose, and the figure stands as it stood before it.</summary>
    public void StopTimeLine()
    {
        // With no pose running the figure is left alone, so repeated calls do not restart its idle
        // clip.
        if (currentTimeLine is null)
            return;
        currentTimeLine = null;
        // If the figure is gone or had no earlier clip, nothing is played, but the state is still
        // cleared.
        if (Windows.commpont.roleClipPlayer is { } figure && poseBefore is { } idle)
            figure.Play(idle, PoseFade);
        poseBefore = null;
    }

    private void BuyRole(PurchaseType currency, long price)
    {
        if (currentSelectRole is not { } role)
            return;
        // Stored before the popup opens, because OnBuyWeaponSuccess takes no arguments and reads
        // the currency from here.
        moneyType = currency;
        callback = OnBuyWeaponSuccess;
        Windows.PopupWin(WinName.BuyWeaponWindowUI, OpenFlag.Ignore, currency, price, Text(role.name), callback, 1);
    }

    /// <summary>
    /// Buys the role shown at the time of confirmation, in the currency that BuyRole stored.
    /// </summary>
    private void OnBuyWeaponSuccess() => currentSelectRole?.Buy(moneyType, false);

    private void ShowCoopLevelUp(RoleSuitInfo role)
    {
        // The labels name the level to be reached: at level 4 they receive 5.
        gvelevelUpText.Text = gvelevelUpText_2.Text = gvelevelBreakText.Text = Text("Equip042", role.gveLevel + 1);
        var cost = Util.SpiteDot(role.GVELevelUpCost);
        // The chapter limit is tested first, so it wins over a full level and over a free upgrade,
        // and its panel replaces the action buttons.
        if (role.GVEChapterLimit())
        {
            chapterLimit.SetActive(true);
            var chapter = ChapterController.Instance.GetChapterByIndex(role.gveChapterLimit);
            chapterLimitText.Text = Text("Weapon014", Text(chapter?.chapterName));
            // A break is priced in diamonds and an ordinary level in gold; both labels get the
            // cost, but only one group is visible.
            chapterLimit_diamond.SetActive(role.GveIsBreak);
            chapterLimit_gold.SetActive(!role.GveIsBreak);
            chapterLimit_diamondPrice.Text = chapterLimit_goldPrice.Text = cost;
            return;
        }
        if (role.GVEIsFullLevel())
        {
            Show(maxLevelBtn);
            return;
        }
        gvelevelUpPriceText.Text = gvelevelBreakPriceText.Text = cost;
        // A cost of 0 wins over a break: such a step shows the free button.
        Show(
            role.GVELevelUpCost == 0 ? gvefreelevelUpBtn
            : role.GveIsBreak ? gvelevelBreakBtn
            : gvelevelUpBtn
        );
    }

    private void SetBtnVisible()
    {
        foreach (var button in ActionButtons)
            button.SetActive(false);
        // Not one of the action buttons, so it is hidden separately; otherwise a limit shown for
        // one role would remain for the next.
        chapterLimit.SetActive(false);
    }

    private static void Show(UIBtnBase button) => button.Owner.SetActive(true);

    private static void Show(SceneObject group) => group.SetActive(true);

    private void PaintTabs(bool activeFirst)
    {
        (skillimage1.Color, skillimage2.Color) = activeFirst ? (TabOn, TabOff) : (TabOff, TabOn);
        (skilljiaobiao1.Color, skilljiaobiao2.Color) = activeFirst ? (Color.White, MarkOff) : (MarkOff, Color.White);
        (skillactive.Color, skillpassive.Color) = activeFirst ? (Color.White, Faded) : (Faded, Color.White);
        (icon.Color, skill2Icon.Color) = activeFirst ? (Color.White, Faded) : (Faded, Color.White);
    }
}
