namespace FrameWork.Battle;

/// <summary>
/// The shooting gallery: the player stands before four targets and shoots one a round; the prize behind it decides
/// whether the run goes on to the next ring or ends.
/// </summary>
public sealed class BattleGambleController : BattleControllerBase
{
    /// <summary>The shooting gallery's controller, in the game's list of modes; null before the game has started.</summary>
    public static BattleGambleController Mode => BattleController.Instance.battleGambleController;

    public const int GalleryWeapon = 420101;
    private const float LightChangeDelay = 1.5f;
    private const float NextRoundDelay = 1.5f;
    private const float TargetsTurnDelay = 1;

    public enum BattleGambleState
    {
        Prepare = 0,
        RoundRuning = 1,
        RoundPause = 2,
        GameEnd = 3,
    }

    private BattleGambleState m_battleGambleState;

    public BattleGambleState battleGambleState
    {
        get => m_battleGambleState;
        set
        {
            m_battleGambleState = value;
            EventCenter.Dispatch(ConstKey.Event_Gamble_BattleStateChanged, value);
        }
    }

    /// <summary>The lighting last applied to the gallery; empty after entry.</summary>
    public E_LightMapType? currentLightMap { get; private set; }

    /// <summary>The latest round's pending change of lighting.</summary>
    private IDisposable? disposable;
    private Routine? startRoutine;

    private static BattleController Battle => BattleController.Instance;
    private static UIController Windows => UIController.Instance;
    private static GambleSystem Gamble => GambleSystem.Instance;

    public override BattleType GetBattleType() => BattleType.Gamble;

    private GalleryRules? rules;

    public override ModeRules Rules => rules ??= new(this);

    public override void Restart() { }

    // The gallery is in view once its ready window asks the player to start.
    public override bool MayWarmUp =>
        base.MayWarmUp
        && (
            UIController.Instance.Get(WinName.GambleReadyUI) is { isVisiable: true }
            || battleGambleState != BattleGambleState.Prepare
        );

    // A round's skull opens this.
    public override void GatherWarmUp(WarmUpList list) => list.Window(WinName.GambleDieUI);

    /// <summary>Whether the gallery was entered from the chapter map, where leaving it then goes back to.</summary>
    public bool isFromMap { get; private set; }

    public override void EnterBattle()
    {
        base.EnterBattle();
        EventCenter.Dispatch(ConstKey.Newbie_PassGamble);
        currentLightMap = null;
        isFromMap = Windows.Get(WinName.LevelSelectUI) is { isVisiable: true };
        Windows.CloseAllShownWin(needAnim: false);
        Windows.OpenLoadingWithoutAnim();
        if (Battle.GameStation == GameStation.Loading)
            return;
        Battle.GameStation = GameStation.Loading;
        SceneController
            .Instance.Get(SceneName.Gamble)
            .Load(_ => OnSceneLoaded(), UnLoadLastScene: true, onFailed: AbandonEntry);
    }

    public override void InitCtrls()
    {
        Clear();
        Append(new BattlePlayerCtrl());
        Append(new BattleGambleTaskCtrl());
        Append(new BattleGambleUIController());
        Append(new BattleGambleValueController());
        Append(new BattleTimerCtrl());
        Append(new GambleBattleFireCtrl());
        Append(new BattleEffectCtrl());
        Append(new BattleGamblePlayerController());
        Append(new GambleTargetController());
    }

    /// <summary>Starts the next ring's round, unless the run has cleared the last ring.</summary>
    public void StartNextRound()
    {
        EventCenter.Dispatch(ConstKey.Event_Gamble_EnterNextRound);
        if (Gamble.StopAutomatic() || CurrentController != this)
            return;
        Gamble.StartNewRound();
        TellParts(part => part.OnNextEvent(null, null));
        battleGambleState = BattleGambleState.RoundRuning;
        disposable?.Dispose();
        disposable = Schedule.After(LightChangeDelay, ChangeLightMap);
    }

    /// <summary>Whether this controller is the one that runs the battle.</summary>
    private static BattleControllerBase? CurrentController => Battle.CurrentController;

    public void OnRoundWin()
    {
        disposeTools.AddItem(Schedule.After(NextRoundDelay, StartNextRound));
        battleGambleState = BattleGambleState.RoundPause;
    }

    public void OnRoundLose() => battleGambleState = BattleGambleState.RoundPause;

    /// <summary>Daylight on the prize rings, dusk on every fifth, night on the rest.</summary>
    public static E_LightMapType LightFor(int ring) =>
        ring % 25 == 0 ? E_LightMapType.Day
        : ring % 5 == 0 ? E_LightMapType.NightFall
        : E_LightMapType.Night;

    public void ChangeLightMap() => SwitchLigmap(LightFor(Gamble.currentRingNum));

    public void SwitchLigmap(E_LightMapType type)
    {
        if (currentLightMap != type)
        {
            SceneLighting.SetHour(
                type switch
                {
                    E_LightMapType.Day => Hour.Day,
                    E_LightMapType.NightFall => Hour.Dusk,
                    _ => Hour.Night,
                }
            );
            currentLightMap = type;
        }
        GetCtrl<GambleTargetController>()?.SwitchMaterial(type);
    }

    /// <summary>Decides a round: the first counted hit of it wins the prize of target <paramref name="index"/>.</summary>
    public void OnRoundResult(int index)
    {
        if (battleGambleState != BattleGambleState.RoundRuning)
            return;
        var rewards = Gamble.GetCurrentRoundRewardList();
        if (
            (Gamble.currentRingNum == 1 || Gamble.diamondReveive)
            && index >= 0
            && index < rewards.Count
            && rewards[index].rewardType == GambleSystem.RewardType.Empty
        )
            Gamble.ExchangeRewardIndex(index);
        var targets = GetCtrl<GambleTargetController>();
        targets?.SwitchImage();
        if (Gamble.OnRoundResult(index))
            OnRoundWin();
        else
            OnRoundLose();
        disposeTools.AddItem(
            Schedule.After(TargetsTurnDelay, () => targets?.SwitchTargetsState(GambleTarget.State.Rotate))
        );
    }

    public override void ExitBattle()
    {
        CultivateSystem.Instance.weaponSystem.RestoreEquipWeapon();
        GetCtrl<BattlePlayerCtrl>()?.RemoveAllBuff();
        Windows.SwichUIGameStation(GameStation.UI);
        Windows.LiftLoading(0.5f);
        Battle.GameStation = GameStation.UI;
        TellParts(part => part.OnExit(OutGameStation.Win));
        disposable?.Dispose();
        disposable = null;
        Gamble.isInGamble = false;
        Gamble.ClearGambleData();
        Battle.ClearSceneDesroyObj();
        LoadCameraCtrl.Instance.LoadSceneOutGame(ChapterController.Instance.currentChapter);
        Clear();
    }

    public override void Clear()
    {
        startRoutine?.Stop();
        startRoutine = null;
        disposeTools.Dispose();
        base.Clear();
    }

    private void OnSceneLoaded()
    {
        Battle.UseActiveScene();
        InitCtrls();
        BattleCtrlsPrepare();
        Data = new BattleData();
        SwitchLigmap(E_LightMapType.Night);
        StartGame();
        StartWarmUp();
        Gamble.SetGambleState(GambleState.Continue);
        Gamble.isInGamble = true;
        Gamble.needClearData = false;
        Gamble.SaveClearData(false);
        Gamble.EffectiveHit = true;
    }

    private void StartGame()
    {
        var weapons = CultivateSystem.Instance.weaponSystem;
        if (weapons.GetWeapon(GalleryWeapon) is { } weapon)
            weapons.TemporaryEquipWeapon(weapon);
        startRoutine = BeginWithoutLevel(Starting());
        battleGambleState = BattleGambleState.Prepare;
    }

    private IEnumerator Starting()
    {
        actionQueueRoutine = GamePlay.Instance.StartRoutine(RunningSteps());
        yield return actionQueueRoutine;
        EventCenter.Dispatch(ConstKey.StartTask);
    }

    private IEnumerator RunningSteps()
    {
        foreach (var name in Enum.GetNames<GambleNodeQueue>())
        {
            var step = (GambleBattleProcess)StartSteps.Create(name);
            currentBattleProcess = step;
            step.Run();
            GameDebug.Log("Gallery start step begins:", name);
            yield return Wait.Until(() => step.IsDone);
            GameDebug.Log("Gallery start step done:", name);
            currentBattleProcess = null;
            step.Dispose();
        }
    }

    // The gallery's scene could not be had: back to the menus.
    private void AbandonEntry()
    {
        Log.Error("The gallery's scene could not be loaded.");
        Battle.GameStation = GameStation.UI;
        Windows.LiftLoading(0);
        Windows.OpenWin(WinName.MainUI, OpenFlag.CheckRepeat);
    }
}
