namespace FrameWork.Battle;

// The ways out of a battle.
public sealed partial class BattlePVEController
{
    private const string KOConfigPath = "KOTimelineConfig";
    private const string KOTimelineFolder = "TimeLine/";
    private const string DefaultKOTimeline = "BOSS_execute_timeline";
    private const float KOCameraDepth = 98;

    /// <summary>Does nothing: a story battle is left with a reason.</summary>
    public override void ExitBattle() { }

    /// <param name="pauseUIExit">Leaving from the pause or failure window, which skips the finishing timeline.</param>
    public void UIExitBattle(OutGameStation station, bool pauseUIExit)
    {
        if (IsInTransition)
            return;
        ForgetAttackers();
        transition = GamePlay.Instance.StartRoutine(Exiting(station, pauseUIExit));
    }

    public void ExitBattle(OutGameStation station, bool pauseUIExit)
    {
        EndAttempt();
        StopBattleSounds();
        Battle.battleMoveItems?.EnableItems();
        GetCtrl<BattlePlayerCtrl>()?.RemoveAllBuff();
        GetCtrl<BattleTimerCtrl>()?.UnFreezeEnvironment(BattleTimerCtrl.LockOrder);
        EventCenter.Unregister(ConstKey.Event_FalconProtection, FalconProtect);
        if (!CurLevelInfo.isKOTimeLine || pauseUIExit)
        {
            ExitBattle1(station);
            return;
        }

        // The characters go with the scene, so they must let go of it first.
        GetCtrl<BattleAICtrl>()?.ClearAI();
        GetCtrl<BattlePlayerCtrl>()?.OnExit(station);
        SceneController
            .Instance.Get(SceneName.SceneKO)
            .Load(_ => ShowFinishingScene(station), UnLoadLastScene: true, onFailed: () => ExitBattle1(station));
    }

    /// <summary>The second half of the exit: the parts are told and dropped, and the menus come back.</summary>
    public void ExitBattle1(OutGameStation station)
    {
        ChapterController.Instance.StartMonsterIntrusion();
        Windows.SwichUIGameStation(GameStation.UI);
        Windows.LiftLoading(0.5f);
        EventCenter.Dispatch(ConstKey.Event_BattleExit, LevelId);
        GameDebug.Log("Leaving the battle:", station);
        EventCenter.Dispatch(ConstKey.Event_BattleController, "ExitBattle");
        Battle.GameStation = GameStation.UI;
        LoadCameraCtrl.Instance.LoadSceneOutGame(Mission.chapter, false);
        TellParts(part => part.OnExit(station));
        Battle.ClearSceneDesroyObj();
        Clear();
        EventCenter.Dispatch(ConstKey.Event_BattleExitEnd);
        ForgetMissionSetUp();
    }

    public string GetKOTimelineName() =>
        LiveResMgr.Instance.LoadAssetsAutoRelease<KOTimelineConfig>(KOConfigPath)?.timelines.GetValueOrDefault(LevelId)
        ?? DefaultKOTimeline;

    /// <summary>Plays a finishing timeline; one that is missing counts as finished.</summary>
    public void PlayTimeline(string name, Action completeCallBack)
    {
        if (CutScenes.Create(KOTimelineFolder + name, name) is not { } timeline)
        {
            completeCallBack();
            return;
        }
        timeline.GetInChildren<Camera>(includeInactive: true)?.Depth = KOCameraDepth;
        timeline.OnComplete(completeCallBack);
        timeline.Play();
    }

    /// <summary>Goes straight on to the play mode's current mission, without the menus or the exit events.</summary>
    public void EnterNextLevel() => EnterNextLevel(null);

    /// <param name="level">Another mission to go on to.</param>
    public void EnterNextLevel(int? level)
    {
        if (IsInTransition)
            return;
        EndAttempt();
        TellParts(part =>
        {
            if (part is not BattleUIController)
                part.OnExit(OutGameStation.Next);
        });
        Windows.OpenLoading(false);
        TaskCtrl?.GameEnd();
        Weapons.RestoreEquipWeapon();
        transition = GamePlay.Instance.StartRoutine(MovingOn(level));
    }

    private IEnumerator MovingOn(int? level)
    {
        Windows.CloseCurrentWin();
        PlayerRole?.ShowSelf(false);
        yield return Wait.RealSeconds(0.5f);
        PlayerRole?.ShowSelf(true);
        yield return EnteringById(level ?? Mission.mode.currentMission!.missionID);
    }

    private IEnumerator Exiting(OutGameStation station, bool pauseUIExit)
    {
        Windows.CloseCurrentWin();
        yield return Wait.RealSeconds(0.4f);
        GetCtrl<BattleTimerCtrl>()?.UnFreezeEnvironment(BattleTimerCtrl.LastShotOrder);
        Windows.OpenLoading(true);
        yield return Wait.RealSeconds(CoverFadeTime);
        ExitBattle(station, pauseUIExit);
        // A finishing scene unloads the place instead, which collects as it goes.
        if (Battle.GameStation == GameStation.UI)
            yield return LettingGoOfTheBattle();
        yield return Wait.Seconds(0.1f);
        ReleaseLeftovers();
        LiveResMgr.Instance.UnloadAssets();
    }

    private void ShowFinishingScene(OutGameStation station)
    {
        Battle.UseActiveScene();
        Windows.LiftLoading(0.5f);
        GetCtrl<BattleEffectCtrl>()?.ClearDisposObj();
        GetCtrl<BattleUIController>()?.CloseTopMenuAndVictoryPanel();
        PlayTimeline(GetKOTimelineName(), () => ClickContinueTools.Instance.Open(() => ExitBattle1(station)));
    }

    private void ForgetMissionSetUp()
    {
        boosName = null;
        Weapons.RestoreEquipWeapon();
        templevelSelectLevelInfo = null;
        templevelMainSelectLevelInfo = null;
    }
}
