using Game.AIBehaviorTree;
using static FrameWork.HudWorld;

namespace FrameWork;

/// <summary>The window that the player fights through. Firing and aiming belong to its parts.</summary>
public sealed partial class UIHud : UIViewBase
{
    private const int MissionThatShowsPause = 100104;
    private const string QuarryPictures = "UI/HunterMain/icon/",
        KeyHintNode = "key";

    public UIBtnBase pause = null!,
        reward = null!;
    public SceneObject HpContent = null!,
        playerDie = null!,
        SkillShield = null!;
    public SceneObject? huntObj,
        warningObj,
        vigilanceObj;
    public Image? huntBg,
        huntIocn;
    public UIRect? Pause_Cus,
        EagleEye_Cus,
        Target_Cus,
        HP_Cus,
        TargetTip_Cus,
        KillTip_Cus;
    public Template npcIcon = null!,
        propIcon = null!,
        breakableIcon = null!;
    public Transform iconContent = null!;

    public NpcIconController npcIconController { get; private set; } = null!;
    public PropIconController propIconController { get; private set; } = null!;
    public BreakableTipIconController breakableTipIconController { get; private set; } = null!;
    public bool isVigilance { get; private set; }

    private static bool IsUnderAttack => SeekTarget.attackPlayerAI.Count > 0;

    public override bool TakesBackDuringLessons => true;

    public override void OnChildStart()
    {
        base.OnChildStart();
        pause.AddListener(OnPause);
        reward.AddListener(OnPause);
        eagleEyeButton.AddListener(OnClickEagleEyeButton);
        RestartCrosshair();
        npcIconController = new(npcIcon, iconContent);
        propIconController = new(propIcon, iconContent);
        breakableTipIconController = new(breakableIcon, iconContent);
        ArrowBeBlockedTipGroup.Show(false);
        GamePlay.Instance.OnGameApplicationFocus += OnApplicationFocus;
    }

    /// <param name="args">True when the battle resumes after a pause, which keeps a flash that is fading.</param>
    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        playerDie.SetActive(false);
        reward.Require<TextureImage>().Texture = GunBase.GetRT();
        ShowQuarry();
        ShowAttackAlarmWords();
        Listen(true);
        EventCenter.Register<AIBase>(ConstKey.Event_Ai_Remove_Icon, NpcIconController.RemoveIcon);
        StartRefreshUI();
        if (args is not [var resumes, ..] || !Util.ToBool(resumes))
            ResetFlash();
        RefCustom();
    }

    // Back from the pause, the HUD is filled as the pause left it, so it shows in the frame that the pause goes
    // rather than waiting unseen through its refresh with the fight bare beneath it.
    private bool backFromPause;

    public override void WillSwitchToFrom(WinName win) => backFromPause = win == WinName.GamePauseUI;

    public override void OnHide()
    {
        if (!backFromPause)
            base.OnHide();
    }

    public override void OnOpenComplete()
    {
        base.OnOpenComplete();
        FlashImage.Transform.SetParent(FlashParent, keepWorldPlacement: false);
    }

    public override void OnPhysicalBack()
    {
        if (!Owner.IsActive)
            return;
        if (OnMission)
            OnPause();
        else
            Rules.OnBackKey();
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        warningObj?.SetActive(false);
        vigilanceObj?.SetActive(false);
        Listen(false);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        StopClocks();
        friendTips?.SetActive(false);
    }

    public void StartRefreshUI()
    {
        if (IsActiveAndEnabled)
            Rules.ArrangeHud(this);
    }

    /// <summary>The arena's HUD: health in place of the pause, the objectives and the eagle's eye.</summary>
    public void ShowArenaHud()
    {
        pause.Show(false);
        reward.Show(false);
        TaskTargetObj.SetActive(false);
        eagleEyeButton.Show(false);
        HpContent.SetActive(true);
    }

    /// <summary>A story mission's HUD: its objectives, the eagle's eye and the pause.</summary>
    public void ShowMissionHud()
    {
        ShowObjective();
        RefreshEagle();
        ShowPauseButtons();
    }

    public void OnPause()
    {
        // A battle that is decided has nothing to resume, and its result window is on the way.
        if (!OnMission || Story.IsPVEEnd || Story.IsLastArrow)
            return;
        // The first missions pause as well: on a computer Esc is the one way to the settings and out of a battle.
        // A lesson that holds the battle for its own words lets it go on itself.
        if (Story.GetCtrl<BattleTimerCtrl>() is { isPause: true })
            return;
        Story.Pause();
        FlashImage.Transform.SetParent(Transform.Parent, keepWorldPlacement: false);
        if (IsPhoneMission)
            PlayerRole?.TakePhone();
    }

    /// <summary>Puts the widgets where the player's layout wants them.</summary>
    public void RefCustom()
    {
        HudLayout.Apply(Pause_Cus, isPvp: false);
        HudLayout.Apply(EagleEye_Cus, isPvp: false);
        HudLayout.Apply(Target_Cus, OwnLayout);
        HudLayout.Apply(HP_Cus, isPvp: true);
        HudLayout.Apply(TargetTip_Cus, isPvp: true);
        HudLayout.Apply(KillTip_Cus, isPvp: true);
    }

    public void ShowIcon(EagleTipProp prop) => propIconController.AddIcon(prop);

    public void ReturnAllIcon()
    {
        NpcIconController.RemoveAll();
        propIconController.RemoveAll();
        isVigilance = false;
        ResetFlash();
    }

    public void OnExit(OutGameStation station) => ResetFlash();

    public void OnSwitchWarningState()
    {
        if (OnMission && Story.IsPVEEnd)
        {
            warningObj?.SetActive(false);
            return;
        }
        if (IsUnderAttack && vigilanceObj is { ActiveSelf: true })
            SetVigilance(false);
        warningObj?.SetActive(IsUnderAttack);
    }

    public void OnSwitchAIState(AIBase ai, AIState state, AIState previous)
    {
        if (!ai.AiInfo.isKey || IsUnderAttack)
            return;
        if (ai.state == AIState.Evacuate && Story.isAfterPlayerFire)
            SetVigilance(true);
        else if (ai.state is not (AIState.Warning or AIState.Evacuate))
            SetVigilance(false);
    }

    protected override void Destroyed()
    {
        GamePlay.Instance?.OnGameApplicationFocus -= OnApplicationFocus;
        Listen(false);
        StopClocks();
        FlashTween?.Kill();
        FlashImage.Owner.Destroy();
        // The next battle's HUD may exist already.
        if (NpcIconController.instance == npcIconController)
        {
            NpcIconController.instance = null;
            NpcIconController.RemoveAll();
        }
        if (BreakableTipIconController.instance == breakableTipIconController)
            BreakableTipIconController.instance = null;
    }

    private static void RestartCrosshair() => PlayerRole?.weapon?.weaponStar?.Restart();

    private static void LoadQuarryPicture(Image? image, string name)
    {
        if (image != null && name is not ("" or "0"))
            Util.LoadSprite(image, QuarryPictures + name);
    }

    private void Listen(bool on)
    {
        HudEvents.Set(on, ConstKey.Event_PlayerAttackFriend, FriendTips);
        HudEvents.Set(on, ConstKey.Event_UAVFly, HidePauseButtons);
        HudEvents.Set(on, ConstKey.Event_UAVFlyEnd, ShowPauseButtons);
        HudEvents.Set<float, float, float>(on, ConstKey.Event_HadFlash, SetFlash);
        HudEvents.Set<AIBase, GrenadeName, float>(on, ConstKey.Event_WillThrowGrenade, OnWillThrowGrenade);
        HudEvents.Set<Buff>(on, ConstKey.Event_AddBuff, OnAddBuff);
        HudEvents.Set<Buff>(on, ConstKey.Event_RemoveBuff, OnRemoveBuff);
        HudEvents.Set<IHitObject?, AIBase?, IAttackObject?>(on, ConstKey.Event_AiBeHurt, OnAiBeHurt);
        HudEvents.Set<string>(on, ConstKey.Event_ArrowBeBlocked, OnArrowBeBlocked);
        HudEvents.Set<EagleTipProp>(on, ConstKey.Event_Prop_Remove_Icon, propIconController.RemoveIcon);
        HudEvents.Set(on, ConstKey.BranchTaskChanged, RefreshKillCount);
        HudEvents.Set(on, ConstKey.Event_AttackPlayerAI, OnSwitchWarningState);
        HudEvents.Set<AIBase, AIState, AIState>(on, "AiChangeStation", OnSwitchAIState);
        HudEvents.Set<AIBase>(on, ConstKey.Event_Ai_BackNormal_Station, npcIconController.AIBackNormal);
        HudEvents.Set<bool, int>(on, ConstKey.Event_BattleResult, OnBattleResult);
    }

    private void OnWillThrowGrenade(AIBase ai, GrenadeName grenade, float seconds) =>
        npcIconController.OnNpcWillHrenade(ai, grenade, seconds);

    // The result's window comes over the battle, and a warning left up would read as its reason.
    private void OnBattleResult(bool won, int level)
    {
        eagleEyeButton.Show(false);
        warningObj?.SetActive(false);
        SetVigilance(false);
    }

    private void ShowAttackAlarmWords()
    {
        if (OnMission && warningObj?.Transform.Find("words")?.Owner.Get<TextLabel>() is { } words)
            words.Text = Words(Story.Mission.mode.AttackAlarmKey);
    }

    private void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus && IsActiveAndEnabled && pause.IsUsable)
            OnPause();
    }

    private void SetVigilance(bool on)
    {
        isVigilance = on;
        vigilanceObj?.SetActive(on);
    }

    private void HidePauseButtons()
    {
        pause.Show(false);
        reward.Show(false);
    }

    private void ShowPauseButtons()
    {
        if (!OnMission)
            return;
        var pauses = IsCleared(MissionThatShowsPause);
        if (pauses)
            pause.Show();
        reward.Show(IsPhoneMission);
        // The target's photo pauses as the pause button does: Esc is told beside one of them, not both.
        reward.Owner.Transform.Find(KeyHintNode)?.Owner.SetActive(!pauses);
    }

    private void ShowQuarry()
    {
        huntObj?.SetActive(OnMission && IsHuntingMission);
        if (huntObj is not { ActiveSelf: true })
            return;
        LoadQuarryPicture(huntBg, Story.Mission.background);
        LoadQuarryPicture(huntIocn, Story.Mission.animal);
    }

    private void StopClocks()
    {
        SecondClock.StopTimer(ObjectiveClock);
        ForgetEagleClock();
    }
}
