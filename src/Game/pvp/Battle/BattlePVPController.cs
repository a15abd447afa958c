using System.Globalization;
using Game.Monster.AI;
using Windage.Engine.Physics;

namespace FrameWork.Battle;

/// <summary>
/// One arena match: the player against seven opponents on an arena map, each for itself or in two camps of four.
/// It loads the map, builds the match's parts, runs the six start steps, lets the match run until its clock ends
/// it, hands the result to the parts and leaves for the arena's lobby.
/// </summary>
public sealed partial class BattlePVPController : BattleControllerBase
{
    /// <summary>The arena's controller, in the game's list of modes; null before the game has started.</summary>
    public static BattlePVPController Mode => BattleController.Instance.battlePVPController;

    private const string BattleMusic = "Battle_01";
    private const float CoverFade = 0.5f;
    private const float ExitCoverFade = 0.4f;
    private const string BombBlast = "Effect/DYLQ_Exp001";
    private const float BombBlastLife = 2;
    private const float UploadAfterResultSeconds = 1;
    private static readonly Vector3 MatchGravity = new(0, -13, 0);

    private Routine? startRoutine;
    private Routine? nextTestRoutine;

    public PVPLevel? PVPLevel { get; private set; }
    public bool isCampMode { get; private set; }

    /// <summary>Which of the two team names and emblems the player's camp shows.</summary>
    public bool playerCampZL { get; private set; }

    /// <summary>Set by the guild battle window; it changes only what the analytics call the match.</summary>
    public bool isGuildPVP { get; set; }

    /// <summary>A match has been entered and not yet left.</summary>
    public bool IsEnterPVP { get; private set; }

    public bool BattleResultWin { get; set; }

    /// <summary>The start steps have begun: from here a match that is not finished counts as lost.</summary>
    public bool haveStartTask { get; private set; }

    /// <summary>The player's cups as the match was entered, for the balancing harness.</summary>
    public int pvpTestCup { get; private set; }

    /// <summary>The fly-over camera of the opening, from its step until a second after the countdown.</summary>
    public Camera? camera { get; set; }

    public BattleResPool resPool { get; private set; } = new();

    private static BattleController Battle => BattleController.Instance;
    private static UIController Windows => UIController.Instance;

    public override BattleType GetBattleType() => BattleType.PVP;

    private ArenaRules? rules;

    public override ModeRules Rules => rules ??= new(this);

    public override void GatherWarmUp(WarmUpList list) => PVPWarmUp.Gather(list);

    public override void Restart() { }

    public override void InitCtrls() =>
        UseParts(
            [new BattlePVPAIController()],
            new BattleNoviceCtrl(),
            new BattlePVPUIController(),
            new BattlePVPValueController(),
            new BattlePVPTaskCtrl(),
            new BattlePVPSpawnerController(),
            new BattlePVPActivityController()
        );

    /// <summary>Enters a match from the arena's lobby or the guild battle window.</summary>
    public void EnterBattle(bool isCampMode)
    {
        if (IsEnterPVP)
        {
            GameDebug.LogError("pvp进入战斗了，就不再进去了");
            return;
        }
        this.isCampMode = isCampMode;
        playerCampZL = Rng.Value < 0.5f;
        if (isCampMode)
            PVPController.Instance.SetCampLevel();
        EnterBattle();
    }

    public override void EnterBattle()
    {
        base.EnterBattle();
        IsEnterPVP = true;
        BattleResultWin = false;
        if (isCampMode)
            PVPAIMatch.InitPVPCampAIInfos();
        else
            PVPAIMatch.InitPVPAIInfos();
        Player.player.AddTotalPVPCount();
        PVPLevel = PVPController.Instance.pvplevel ?? PVPController.Instance.GetRandomPVPLevel();
        if (PVPLevel is null)
        {
            GameDebug.LogError("No arena map fits the player's cups");
            IsEnterPVP = false;
            return;
        }
        PhysicsWorld.WorldGravity = MatchGravity;
        Windows.CloseAllShownWin(needAnim: false);
        Windows.OpenLoading();
        pvpTestCup = Player.player.cup;
        if (Battle.GameStation == GameStation.Loading)
            return;
        // Set first: a scene already at hand loads within the call.
        Battle.GameStation = GameStation.Loading;
        SceneController
            .Instance.Get(PVPLevel.levelInfo.sceneName)
            .Load(_ => OnSceneLoaded(), UnLoadLastScene: true, onFailed: AbandonEntry);
    }

    private void OnSceneLoaded()
    {
        Battle.UseActiveScene();
        var audio = AudioManager.Instance;
        audio.StopChannel(EAudioChannel.Music);
        audio.Play(EAudioChannel.Music, EAudioLayer.BGM, BattleMusic, loop: true);
        InitCtrls();
        BattleCtrlsPrepare();
        Data = new BattleData();
        StartGame();
        StartWarmUp();
        Windows.CloseLoading(CoverFade);
        AnalyticsSDKManager.AnalyticsEvent(
            "start_play",
            E_AnalyticsType.Plomet,
            ("ectype_type", isGuildPVP ? "GuildPVP" : "PVP"),
            ("ectype_id", PVPLevel!.levelInfo.ID.ToString(CultureInfo.InvariantCulture))
        );
    }

    private void StartGame()
    {
        away.Listen(OnBackApplication);
        haveStartTask = false;
        startRoutine = BeginWithoutLevel(
            Starting(),
            role =>
            {
                role.weapon?.ArrowContainer?.RemoveAllArrow();
                role.EagleHeadShot = false;
                role.falcon?.attacked = false;
            }
        );
    }

    private IEnumerator Starting()
    {
        Preferences.SetInt(
            BattlePVPValueController.EnterPVPBattleTag,
            SeasonSystem.Instance.currentSeasonInfo?.id ?? 0
        );
        haveStartTask = true;
        PVPServer.Instance.MatchBegun();
        actionQueueRoutine = GamePlay.Instance.StartRoutine(RunActionQueue());
        yield return actionQueueRoutine;
        TellParts(part => part.OnNextEvent(null, null));
        EventCenter.Dispatch(ConstKey.StartTask);
        // The HUD makes its weapon's controls anew for every objective that starts, and the match is one: the HUD
        // opened before it began, so its controls are made again now.
        Windows.View<UIHud>(WinName.HudUI)?.GetInChildren<UIBattleInput>()?.Refresh([]);
    }

    private IEnumerator RunActionQueue()
    {
        foreach (var name in Enum.GetValues<PVPNodeQueue>().Order())
        {
            var step = (BattlePVPProcess)StartSteps.Create(name.ToString());
            currentBattleProcess = step;
            step.Run();
            yield return Wait.Until(() => step.IsDone);
            currentBattleProcess = null;
            step.Dispose();
        }
    }

    /// <summary>Every fighter of the match: the opponents in the order they were made, then the player.</summary>
    public List<IRole> GetAllRoles(Func<IRole, bool>? condition = null)
    {
        var roles = ListPool<IRole>.Get();
        foreach (var ai in GetCtrl<BattlePVPAIController>()?.curAIList ?? [])
            if (condition is null || condition(ai))
                roles.Add(ai);
        if (Player.player.role is { } player && (condition is null || condition(player)))
            roles.Add(player);
        return roles;
    }

    /// <summary>The match's time is up. Called once by its clock.</summary>
    public void OnResult()
    {
        DisposeBattleProcessAndRoutine();
        IsResult = true;
        // The whole result reaches the save in one commit, rather than one for every figure it pays.
        DataMgr.Instance.Transaction(() =>
        {
            TellParts(part => part.OnTaskResult(true, null, null));
            var profile = Player.player;
            profile.SetThisDayFinishNum(profile.PVPCompleteInfo, nameof(Player.PVPCompleteInfo));
        });
        Windows.OpenWin(WinName.GuildBattleEndWindow, OpenFlag.Ignore);
        // Copying the save takes a frame's time of its own: it is sent once the result window has come up and stands,
        // not in the frame that opens it.
        Schedule.After(UploadAfterResultSeconds, () => GoogleCloudSave.UploadData2Cloud(true), unscaled: true);
    }

    /// <summary>A bomb stamp going off on a fighter, shown when the player is one of the two.</summary>
    public void ShowBombBlast(IRole sufferer) => resPool.Spawn(BombBlast, sufferer.view, Vector3.Up, BombBlastLife);

    private void AbandonEntry()
    {
        Log.Error("The arena map's scene could not be loaded.");
        IsEnterPVP = false;
        PhysicsWorld.WorldGravity = PhysicsWorld.Gravity;
        Battle.GameStation = GameStation.UI;
        Windows.LiftLoading(0);
        Windows.OpenWin(WinName.MainUI, OpenFlag.CheckRepeat);
    }
}
