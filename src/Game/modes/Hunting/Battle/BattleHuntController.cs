namespace FrameWork.Battle;

/// <summary>
/// The hunting duel: the player and a rival hunter take turns at each node's animal through one scope. This holds
/// the ground, the rival, the dice and whose turn it is, and runs the start steps at every change of turn.
/// </summary>
public sealed class BattleHuntController : MissionLevelController
{
    /// <summary>The hunt's controller, in the game's list of modes; null before the game has started.</summary>
    public static BattleHuntController Mode => BattleController.Instance.battleHuntController;

    private const string StepNamespace = "Hunt.";

    private Routine? transition;

    public bool IsPlayerRound { get; private set; }
    public Mission Mission { get; private set; } = null!;
    public BattleHuntTaskCtrl? TaskCtrl { get; private set; }
    public int CurNodeIndex { get; private set; }
    public NodeInfo? CurNodeInfo { get; private set; }
    public LevelInfo CurLevelInfo { get; private set; } = null!;
    public override LevelInfo? PlayedLevel => CurLevelInfo;

    // The rival's turns and the panels between turns go on without the player.
    public override string Progress =>
        TaskCtrl is { CurBattleTaskInfo: { } round } rounds
            ? $"{CurNodeIndex} {rounds._RoleOrderIndex} {round.Player.Count} {round.AI.Count} {IsPlayerRound}"
            : "";
    public int PlayerThrowNum { get; private set; }
    public int RobotThrowNum { get; private set; }
    public HuntingGround? HuntingGround { get; private set; }
    public bool battleEnd { get; private set; }
    public HunterRobot? HunterRobot { get; private set; }
    public BattleHuntProcess?[] _HuntProcess { get; private set; } = [];
    public new BattleHuntProcess? currentBattleProcess { get; private set; }

    /// <summary>The settlement of the last decided duel, paid once.</summary>
    public HuntSettlement? Settlement { get; private set; }

    /// <summary>The rounds of the last decided duel.</summary>
    public List<HuntRoundInfo> Rounds { get; private set; } = [];

    private static BattleController Battle => BattleController.Instance;
    private static UIController Windows => UIController.Instance;
    private static Role? PlayerRole => Player.player.role;

    public override BattleType GetBattleType() => BattleType.Hunt;

    private HuntRules? rules;

    public override ModeRules Rules => rules ??= new(this);

    // The duel's HUD opens as the player's first turn begins, after the count-in, and copies the weapon's controls.
    public override void GatherWarmUp(WarmUpList list)
    {
        list.Prepare(UIModel.Folder + HuntOpenHUDUI.ViewName);
        list.Prepare(UIBattleInput.GunInputPath);
        list.Prepare(UIBattleInput.BowInputPath);
    }

    public AsyncLoadProcess Init(AsyncLoadProcess process) => process.SetComplete();

    public void InitHuntingGround(HuntingGround ground) => HuntingGround = ground;

    /// <summary>Draws a rival among those who hunt the ground; without one the last rival stays.</summary>
    public void SetHunterRobot()
    {
        var id = HuntingGround?.ID ?? 0;
        var candidates = id is >= 1 and <= 5
            ? DataMgr.Instance.GetSqlService<HuntingAi>().tableList.FindAll(row => HuntsOn(row, id))
            : [];
        if (candidates.Count == 0)
        {
            GameDebug.LogError($"No rival hunts the ground {id}");
            return;
        }
        HunterRobot = new HunterRobot(Rng.Pick(candidates));
    }

    private static bool HuntsOn(HuntingAi row, int ground) =>
        ground switch
        {
            1 => row.Ground1,
            2 => row.Ground2,
            3 => row.Ground3,
            4 => row.Ground4,
            _ => row.Ground5,
        } == 1;

    /// <summary>Rolls both dice, which never tie; the higher shoots first.</summary>
    public void ThrowNum()
    {
        (PlayerThrowNum, RobotThrowNum) = HuntScoring.ThrowDice((low, high) => Rng.Range(low, high + 1));
        SetIsPlayerRound(RobotThrowNum < PlayerThrowNum);
    }

    public void SetIsPlayerRound(bool isPlayerRound)
    {
        GameDebug.Log($"Hunt SetIsPlayerRound {isPlayerRound} Round={CurNodeIndex}");
        IsPlayerRound = isPlayerRound;
        foreach (var step in _HuntProcess)
            step?.SetIsPlayerLoop(isPlayerRound);
    }

    /// <summary>Enters the ground's duel: one of its levels, drawn at random.</summary>
    public void EnterBattle(HuntingGround ground)
    {
        var levels = ground.ConnectLevel.Split('|', StringSplitOptions.RemoveEmptyEntries);
        if (levels.Length > 0)
            EnterBattle(Util.ToInt(Rng.Pick(levels)));
    }

    /// <summary>Enters the duel behind the loading cover.</summary>
    public void UIEnterBattle(Mission mission) => GamePlay.Instance.StartRoutine(Covered(mission));

    private IEnumerator Covered(Mission mission)
    {
        Windows.OpenLoading(true);
        yield return Wait.RealSeconds(CoverFadeTime);
        Windows.CloseCurrentWin();
        EnterBattle(mission);
    }

    public override void EnterBattle()
    {
        base.EnterBattle();
        if (HuntingGround is { } ground)
            EnterBattle(ground);
    }

    protected override void OpenMission(Mission mission, LevelInfo level)
    {
        Mission = mission;
        CurLevelInfo = level;
        GameDebug.Log("Entering the hunt", mission.missionID);
        OpenPlace(level.sceneName, LoadBattleScene, AbandonEntry);
    }

    public HunterWeaponInfo GetCurrentWeapon() => GetRoleWeapon(TaskCtrl?.CurrentRole ?? FirstRole);

    private E_Role FirstRole => IsPlayerRound ? E_Role.Player : E_Role.AI;

    public HunterWeaponInfo GetRoleWeapon(E_Role role)
    {
        var arsenal = CultivateSystem.Instance.hunterWeaponSystem;
        var weapon =
            role == E_Role.AI && HunterRobot is { } rival ? arsenal.GetWeapon(rival.WeaponId) : arsenal.currentWeapon;
        return weapon ?? arsenal.currentWeapon ?? arsenal.weaponList[0];
    }

    public NodeInfo GetCurNodeInfo() =>
        CurLevelInfo.nodeInfos[Math.Min(CurNodeIndex, CurLevelInfo.nodeInfos.Count - 1)];

    public override void InitCtrls()
    {
        Clear();
        Append(new BattleHuntAICtrl());
        Append(new BattlePlayerCtrl());
        Append(new BattleHuntUICtrl());
        Append(new BattleHuntTimerCtrl());
        Append(new BattleEffectCtrl());
        _HuntProcess = [.. Enum.GetValues<HuntNodeQueue>().Order().Select(CreateStep)];
    }

    private static BattleHuntProcess? CreateStep(HuntNodeQueue name)
    {
        var step = StartSteps.Create(StepNamespace + name) as BattleHuntProcess;
        step?.Init();
        return step;
    }

    private void LoadBattleScene()
    {
        Battle.UseActiveScene();
        InitCtrls();
        BattleCtrlsPrepare();
        Data = new BattleData();
        RestartGame(CurLevelInfo);
        StartWarmUp();
        EventCenter.Dispatch(ConstKey.Event_BattleStart, (int)CurLevelInfo.ID);
    }

    /// <summary>Starts the duel: the rounds, then the first turn's start steps.</summary>
    public void RestartGame(LevelInfo levelInfo)
    {
        GetCtrl<BattleHuntAICtrl>()?.FirstAttackAI = null;
        DisposeBattleProcessAndRoutine();
        if (PlayerRole is { } role)
        {
            role.ShowSelf(false);
            role.ForgetEagleEye();
        }
        Data.IsUseEagleEye = false;
        EventCenter.Dispatch(ConstKey.Event_GameRestart);
        IsResult = IsPVEEnd = false;
        CurNodeIndex = 0;
        Settlement = null;
        TellParts(part => part.OnRestart(levelInfo));
        Battle.GameStation = GameStation.Battle;
        if (PlayerRole is { } alive)
            alive.isDead = false;
        TaskCtrl?.Dispose();
        TaskCtrl = new BattleHuntTaskCtrl(this);
        SetIsPlayerRound(IsPlayerRound);
        TaskCtrl.SetPlayserFirst(IsPlayerRound);
        TaskCtrl.Init(CurLevelInfo);
        TaskCtrl.Begain();
        battleEnd = false;
        LetGoOfQuestion();
        OnNextEvent(null, GetCurNodeInfo());
        var audio = AudioManager.Instance;
        audio.StopChannel(EAudioChannel.Music);
        audio.Play(
            EAudioChannel.Music,
            EAudioLayer.BGM,
            Mission.missionID is 1 or 5 ? "BGM_Battle1" : "BGM_Battle2",
            loop: true
        );
    }

    /// <summary>Every change of turn: the parts are told, and the start steps run for the place in the duel.</summary>
    public void OnNextEvent(NodeInfo? lastNodeInfo, NodeInfo curNodeInfo)
    {
        TellParts(part => part.OnNextEvent(lastNodeInfo, curNodeInfo));
        if (lastNodeInfo is not null && lastNodeInfo != curNodeInfo)
            CurNodeIndex++;
        var place =
            lastNodeInfo is null ? E_RunPlace.Normal
            : lastNodeInfo == curNodeInfo ? E_RunPlace.RoleSwitch
            : E_RunPlace.NodeStart;
        actionQueueRoutine?.Stop();
        actionQueueRoutine = GamePlay.Instance.StartRoutine(RunActionQueue(place));
        CurNodeInfo = curNodeInfo;
    }

    private IEnumerator RunActionQueue(E_RunPlace place)
    {
        if (CurNodeIndex >= CurLevelInfo.nodeInfos.Count)
            yield break;
        var node = CurLevelInfo.nodeInfos[CurNodeIndex];
        GameDebug.Log($"RunActionQueue-- {place} {CurNodeIndex} {IsPlayerRound}");
        GetCtrl<BattleHuntTimerCtrl>()?.ReadyTurn();
        foreach (var step in _HuntProcess)
        {
            if (step is null)
                continue;
            currentBattleProcess = step;
            step.Run(node, place);
            yield return Wait.Until(() => step.IsDone);
            yield return null;
            step.Dispose();
            currentBattleProcess = null;
        }
        yield return Wait.Until(() => !IsHeldForQuestion);
        if (!IsPlayerRound)
            HunterRobot?.StartShot();
        GetCtrl<BattleHuntTimerCtrl>()?.StartBattle();
        GetCtrl<BattlePlayerCtrl>()?.SwitchCanBeControl(IsPlayerRound);
    }

    /// <summary>The duel is decided: the parts stop, and the result panels follow.</summary>
    public void OnTaskResult(bool result, List<HuntRoundInfo> rounds)
    {
        battleEnd = true;
        DisposeBattleProcessAndRoutine();
        Rounds = rounds;
        TellParts(part => part.OnTaskResult(result, null, null));
        StartForThisAttempt(DelayWinResult(rounds));
        EventCenter.Dispatch(ConstKey.Event_BattleResult, result, (int)CurLevelInfo.ID);
    }

    private IEnumerator DelayWinResult(List<HuntRoundInfo> rounds)
    {
        yield return Wait.RealSeconds(1.5f);
        yield return null;
        yield return null;
        yield return null;
        if (HuntHud is { } hud)
            hud.ShowBattleEndPanel(rounds, () => UIExitBattle(OutGameStation.Break, false));
        else
            UIExitBattle(OutGameStation.Break, false);
        yield return Wait.RealSeconds(3);
        GetCtrl<BattleHuntTimerCtrl>()?.FreezeEnvironment(0, BattleTimerCtrl.LockOrder, false, null, 0, null);
        GetCtrl<BattleHuntAICtrl>()?.FreezeAllAIPuppet();
    }

    /// <summary>
    /// The back key: on the duel's result it goes on as the result's button does; before, it asks whether to give the
    /// duel up, for a loss, or to hunt on. The rival is the game's own, so the duel is the hunter's alone, and it
    /// stands still until the answer: the turn's clock, the rival's aim, the quarry and the scope's time.
    /// </summary>
    public void OfferLeave()
    {
        if (HuntHud?.GoOnFromResult() == true)
            return;
        if (battleEnd || IsResult || TaskCtrl is null || transition is { IsDone: false })
            return;
        HoldForQuestion();
        BattleLeaving.Ask("battle.leave.hunt", GiveUp);
    }

    /// <summary>Whether the duel waits on the question at the back key; a turn that comes meanwhile waits with it.</summary>
    public bool IsHeldForQuestion { get; private set; }

    private void HoldForQuestion()
    {
        if (IsHeldForQuestion || GetCtrl<BattleHuntTimerCtrl>() is not { isPause: false } timer)
            return;
        IsHeldForQuestion = true;
        timer.OnPause();
        HunterRobot?.Hold();
        var scope = HuntHud?.InputContent.gunInput;
        scope?.HoldBreath(true);
        // The duel goes on as the question begins to fade, not once it has faded: its fade held the turn's clock, the
        // quarry and the scope while the hand was already on the aim.
        void Answered(WinName window)
        {
            if (window != WinName.MessageTwoPopUI)
                return;
            LetGoOfQuestion();
            if (timer.isPause)
                timer.OnContinue();
            scope?.HoldBreath(false);
            // The answer is only given once its question has begun to close: the rival waits for it, so that a duel
            // given up, or decided meanwhile, has no more aiming in it and he never fires on the way out.
            rivalsRelease = Schedule.NextFrame(() =>
            {
                rivalsRelease = null;
                if (!battleEnd && !IsResult && !IsHeldForQuestion)
                    HunterRobot?.Release();
            });
        }
        questionAnswered = Answered;
        Windows.onCloseUIStart += Answered;
        Windows.onCloseUIComplete += Answered;
    }

    private Action<WinName>? questionAnswered;
    private IDisposable? rivalsRelease;

    // A question left standing when the duel ended is no hold on the next one.
    private void LetGoOfQuestion()
    {
        IsHeldForQuestion = false;
        rivalsRelease?.Dispose();
        rivalsRelease = null;
        if (questionAnswered is { } answered)
        {
            Windows.onCloseUIStart -= answered;
            Windows.onCloseUIComplete -= answered;
        }
        questionAnswered = null;
    }

    private void GiveUp()
    {
        // The last shot may have decided the duel while the question stood.
        if (battleEnd || IsResult)
            return;
        battleEnd = true;
        DisposeBattleProcessAndRoutine();
        Settle(-1);
        UIExitBattle(OutGameStation.Break, false);
    }

    /// <summary>Pays the decided duel, once however often it is asked.</summary>
    public HuntSettlement? Settle(int result)
    {
        if (Settlement is null && HuntingGround is { } ground)
            Settlement = HuntStakes.Settle(HunterPlayer.hunterPlayer, ground, result);
        return Settlement;
    }

    public UIHud_Hunt? HuntHud => Windows.View<UIHud_Hunt>(WinName.HudUI);

    /// <summary>Times a duel's setting up, for the log; the player's set-up restarts it.</summary>
    public RealWatch stopwatch { get; } = new();

    public void UIExitBattle(OutGameStation station, bool pauseUIExit)
    {
        if (transition is { IsDone: false })
            return;
        transition = GamePlay.Instance.StartRoutine(Exiting(station));
    }

    private IEnumerator Exiting(OutGameStation station)
    {
        Windows.CloseCurrentWin();
        yield return Wait.RealSeconds(0.4f);
        GetCtrl<BattleHuntTimerCtrl>()?.UnFreezeEnvironment(BattleTimerCtrl.LastShotOrder);
        Windows.OpenLoading(true);
        yield return Wait.RealSeconds(CoverFadeTime);
        ExitBattle(station);
        yield return LettingGoOfTheBattle();
        yield return Wait.Seconds(0.1f);
        LiveResMgr.Instance.UnloadAssets();
    }

    /// <summary>Other windows' way out of the running battle: a duel is left only through its result.</summary>
    public override void ExitBattle() { }

    public void ExitBattle(OutGameStation station)
    {
        LetGoOfQuestion();
        AudioManager.Instance.StopChannel(EAudioChannel.Effect);
        AudioManager.Instance.StopChannel(EAudioChannel.Music);
        GetCtrl<BattlePlayerCtrl>()?.RemoveAllBuff();
        GetCtrl<BattleHuntTimerCtrl>()?.UnFreezeEnvironment(BattleTimerCtrl.LockOrder);
        Windows.SwichUIGameStation(GameStation.UI);
        Windows.LiftLoading(0.5f);
        EventCenter.Dispatch(ConstKey.Event_BattleExit, (int)CurLevelInfo.ID);
        EventCenter.Dispatch(ConstKey.Event_BattleController, "ExitBattle");
        Battle.GameStation = GameStation.UI;
        TellParts(part => part.OnExit(station));
        Battle.ClearSceneDesroyObj();
        Clear();
        EventCenter.Dispatch(ConstKey.Event_BattleExitEnd);
        CultivateSystem.Instance.weaponSystem.RestoreEquipWeapon();
        _HuntProcess = [];
        LoadCameraCtrl.Instance.LoadSceneOutGame(Mission.chapter, true);
        Windows.OpenWin(WinName.HunterMainUI, OpenFlag.CheckRepeat);
        AudioManager.Instance.StopChannel(EAudioChannel.Music);
        AudioManager.Instance.Play(EAudioChannel.Music, EAudioLayer.BGM, "UI_BGM", loop: true);
        HunterPlayer.hunterPlayer.UpdateHunterGuide((int)HunterGuide.Over);
    }

    public override void Restart()
    {
        DisposeBattleProcessAndRoutine();
        disposeTools.Dispose();
        RestartGame(CurLevelInfo);
    }

    public override void Clear()
    {
        currentBattleProcess?.Dispose();
        currentBattleProcess = null;
        TaskCtrl?.Dispose();
        TaskCtrl = null;
        disposeTools.Dispose();
        base.Clear();
    }

    protected override void AbandonEntry()
    {
        Clear();
        Battle.GameStation = GameStation.UI;
        Windows.SwichUIGameStation(GameStation.UI);
        Windows.LiftLoading(0);
        Windows.OpenWin(WinName.HunterMainUI, OpenFlag.CheckRepeat);
    }
}
