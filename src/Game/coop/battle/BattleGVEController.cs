namespace FrameWork.Battle;

/// <summary>
/// One co-op defence battle: the player and two team-mates hold a crystal against waves of monsters, node after
/// node. It loads the level's scene, builds the battle's parts, runs the seven start steps, walks the nodes, and
/// decides the battle: won after the last node, lost when the crystal falls.
/// </summary>
public sealed partial class BattleGVEController : BattleControllerBase
{
    /// <summary>The co-op defence's controller, in the game's list of modes; null before the game has started.</summary>
    public static BattleGVEController Mode => BattleController.Instance.battleGVEController;

    private const string BattleMusic = "Battle_01";
    private const string ShaderBundle = "shader/zwire_emssion_02";
    private const float CoverFade = 0.5f;
    private const string DieCameraPath = "Role/DieCamera";
    private const float DieCameraDelay = 0.8f;
    private const float DieCameraTurn = 0.3f;
    private const float DieCameraMove = 0.5f;
    private const float DieCameraBack = 13;
    private const float DieCameraUp = 5;
    private const float CrystalLookHeight = 6;

    private Routine? startRoutine;
    private Camera? m_DieCamera;
    private Sequence? dieCameraTween;

    /// <summary>The level being played.</summary>
    public GVELevel? gveLevel { get; private set; }

    public BattleResPool resPool { get; } = new();

    /// <summary>The battle is decided: monsters, skills and the HUD stop acting.</summary>
    public bool gameIsEnd { get; private set; }
    public bool isWon { get; private set; }

    /// <summary>The fly-over camera of the opening, while it exists.</summary>
    public Camera? camera { get; set; }
    public GVENodeInfo? currentNodeInfo { get; private set; }

    /// <summary>The start routine has begun.</summary>
    public bool haveStartTask { get; private set; }

    public override BattleType GetBattleType() => BattleType.GVE;

    public override ModeRules Rules { get; } = new CoopRules();

    public override void GatherWarmUp(WarmUpList list)
    {
        if (gveLevel?.gveLevelInfo is { } layout)
            CoopWarmUp.Gather(list, layout);
    }

    private static BattleController Battle => BattleController.Instance;
    private static UIController Windows => UIController.Instance;

    public override void InitCtrls() =>
        UseParts(
            [],
            new BattleFireCtrl(),
            new BattleGVEAISpawnerController(),
            new BattleGVENodeController(),
            new BattleGVETaskController(),
            new BattleGVEAIController(),
            new BattleGVEUIController(),
            new BattleGVEValueController(),
            new GVEDoorController()
        );

    /// <summary>Enters a random level of the difficulty chosen in the co-op lobby.</summary>
    public override void EnterBattle()
    {
        if (!BeginEntry(GameData.Instance.CurrentSelectGVEDifData))
            return;
        Assets.ReleaseUnused();
        ResMgr.Instance.PreloadBundleImmediately(ShaderBundle);
        if (Battle.GameStation == GameStation.Loading)
            return;
        if (GVEController.Instance.GetRandomLevel() is not { } level)
        {
            AbandonEntry("No co-op level of the chosen difficulty can be played.");
            return;
        }
        gveLevel = level;
        GameDebug.Log("进入关卡", level.ID);
        LoadScene(withMusic: true);
    }

    /// <summary>Enters the level that the developer console chose, without drawing one.</summary>
    public void EnterSelectBattle()
    {
        if (!BeginEntry(GVEController.Instance.consoleSelectLevel?.magickaDifData))
            return;
        ResMgr.Instance.PreloadBundleImmediately(ShaderBundle);
        if (Battle.GameStation == GameStation.Loading)
            return;
        if (GVEController.Instance.consoleSelectLevel is not { gveLevelInfo: not null } level)
        {
            AbandonEntry("The chosen co-op level has no layout.");
            return;
        }
        gveLevel = level;
        GameDebug.Log("find");
        LoadScene(withMusic: false);
    }

    private bool BeginEntry(MagickaDifData? tier)
    {
        base.EnterBattle();
        // The milestones are worked out before the battle pays into them, whichever way it was entered: a defence begun
        // without the lobby found no ladder, paid no milestone and told the player at 0 souls that all were reached,
        // and the period that the lobby then began took the souls it had won.
        GVEActivitySystem.Instance.StartRun();
        ArmWithBow();
        GVEMatchSystem.Instance.MatchAI(tier);
        Windows.CloseAllShownWin(needAnim: false);
        Windows.OpenLoadingWithoutAnim();
        Player.player.AddTotalGVECount();
        return true;
    }

    /// <summary>
    /// A defence is fought with a bow, hand crossbows or darts: a player who holds anything else fights with the
    /// strongest such weapon owned, or is lent the first on the shelf, until the battle is left.
    /// </summary>
    private static void ArmWithBow()
    {
        var weapons = CultivateSystem.Instance.weaponSystem;
        if (CoopWeapons.Fighting is { } weapon && weapon != weapons.currentWeapon)
            weapons.TemporaryEquipWeapon(weapon);
    }

    private void LoadScene(bool withMusic)
    {
        // Set first: a scene already at hand loads within the call.
        Battle.GameStation = GameStation.Loading;
        SceneController
            .Instance.Get(gveLevel!.gveLevelInfo!.sceneName)
            .Load(
                _ => OnSceneLoaded(withMusic),
                UnLoadLastScene: true,
                onFailed: () => AbandonEntry("The co-op level's scene could not be loaded.")
            );
    }

    private void OnSceneLoaded(bool withMusic)
    {
        Battle.UseActiveScene();
        if (withMusic)
        {
            var audio = AudioManager.Instance;
            audio.StopChannel(EAudioChannel.Music);
            audio.Play(EAudioChannel.Music, EAudioLayer.BGM, BattleMusic, loop: true);
        }
        GameDebug.Log("find");
        ResetShader();
        InitCtrls();
        BattleCtrlsPrepare();
        Data = new BattleData();
        StartGame();
    }

    /// <summary>Gives every material under the scene's main group the loaded shader of its name.</summary>
    public void ResetShader()
    {
        var main = Scenes.Find("/Scene/Main");
        GameDebug.Log("/Scene/Main", main is null ? "missing" : "found");
        if (main is null)
            return;
        foreach (var renderer in main.GetAllInChildren<MeshRenderer>(includeInactive: true))
            if (
                renderer.Material is { Shader: { } current } material
                && ResMgr.Instance.LoadShader(current.Name) is { } shader
            )
                material.Shader = shader;
    }

    private void StartGame()
    {
        away.Listen(OnBackApplication);
        Battle.GameStation = GameStation.Battle;
        Windows.SwichUIGameStation(GameStation.Battle);
        IsResult = false;
        haveStartTask = false;
        Restart();
        // Made while the opening flies over the field, so that the first wave's kills and hits load nothing.
        StartWarmUp();
        Windows.CloseLoading(CoverFade);
        startRoutine = GamePlay.Instance.StartRoutine(Starting());
    }

    public override void Restart()
    {
        gameIsEnd = false;
        if (gveLevel?.gveLevelInfo is { } layout)
            TellParts(part => part.OnRestart(layout));
        isWon = false;
    }

    private IEnumerator Starting()
    {
        haveStartTask = true;
        GVEServer.Instance.MatchBegun();
        actionQueueRoutine = GamePlay.Instance.StartRoutine(RunEnumActionQueue<GVENodeQueue>());
        yield return actionQueueRoutine;
        yield return null;
        EventCenter.Dispatch(ConstKey.StartTask);
        if (gveLevel?.gveLevelInfo is { nodeInfos: [var first, ..] })
            OnNextEvent(first);
    }

    public override void OnNextEvent(INodeInfo nextNode)
    {
        currentNodeInfo = nextNode as GVENodeInfo;
        base.OnNextEvent(nextNode);
        GetCtrl<BattleFireCtrl>()?.SwitchMutePlayerFire(false);
    }

    /// <summary>The current node has ended: the next one starts, skipping score nodes already reached, or the battle is won.</summary>
    public void EnterNextNode()
    {
        if (gameIsEnd || currentNodeInfo is not { } current || gveLevel?.gveLevelInfo is not { } layout)
            return;
        var nodes = layout.nodeInfos;
        var i = current.nodeID;
        if (i >= nodes.Count)
        {
            GameWin();
            return;
        }
        OnNextEvent(NextNode(current, nodes, i));
    }

    private GVENodeInfo NextNode(GVENodeInfo current, List<GVENodeInfo> nodes, int i)
    {
        if (!current.Has(NodeEndCondition.Score) || gveLevel is not { completeScore: > 0 } level)
            return nodes[i];
        var ratio = (float)(GetCtrl<BattleGVEValueController>()?.GetTotalScore() ?? 0) / level.completeScore;
        for (var k = i; k < nodes.Count; k++)
            if (!nodes[k].Has(NodeEndCondition.Score) || nodes[k].scorePercent > ratio)
                return nodes[k];
        return nodes[i];
    }

    public void GameWin()
    {
        if (gameIsEnd)
            return;
        gameIsEnd = true;
        isWon = true;
        IsResult = true;
        Player.player.AddGveEndTotalCount();
        EventCenter.Dispatch(ConstKey.Event_EndGVEGame, true);
        TellParts(part => part.OnTaskResult(true, null, null));
        GetCtrl<BattleGVEAIController>()?.ClearAIViewPool();
    }

    /// <summary>The crystal has fallen. The world stops while the death camera flies to it.</summary>
    public void GameLose()
    {
        if (gameIsEnd)
            return;
        gameIsEnd = true;
        IsResult = true;
        Player.player.AddGveEndTotalCount();
        EventCenter.Dispatch(ConstKey.Event_EndGVEGame, false);
        EventCenter.Dispatch(ConstKey.Event_CloseFlash);
        if (GetCtrl<BattleGVEAIController>()?.gveTarget?.view is { } crystal && crystal.Exists())
            MoveDieCamera(crystal.Position + CrystalLookHeight * Vector3.UnitY);
        GetCtrl<BattleTimerCtrl>()?.FreezeEnvironment(0, BattleTimerCtrl.LockOrder, includePlayer: true);
        TellParts(part => part.OnTaskResult(false, null, null));
        GetCtrl<BattleGVEAIController>()?.ClearAIViewPool();
    }

    public Camera GetDieCamera()
    {
        if (!m_DieCamera.Exists())
            m_DieCamera = Assets.Instantiate(DieCameraPath).Require<Camera>();
        return m_DieCamera!;
    }

    /// <summary>A pause, a turn to the point, then a move back and up from it that keeps looking at it, on real time.</summary>
    public void MoveDieCamera(Vector3 point)
    {
        var camera = GetDieCamera().Transform;
        if (Player.player.role?.camera.environCamera.camera.Transform is { } eye)
            camera.SetPositionAndRotation(eye.Position, eye.Rotation);
        dieCameraTween?.Kill();
        var start = camera.Position;
        var flat = new Vector3(point.X - start.X, 0, point.Z - start.Z);
        var d = flat.Length() > 0.00001f ? Vector3.Normalize(flat) : Vector3.Zero;
        var end = point - DieCameraBack * d + DieCameraUp * Vector3.UnitY;
        dieCameraTween = Tweens
            .Sequence()
            .AppendInterval(DieCameraDelay)
            .Append(camera.TweenLookAt(point, DieCameraTurn))
            .Append(camera.TweenMove(end, DieCameraMove).OnUpdate(() => camera.LookAt(point)))
            .Unscaled();
    }

    private void AbandonEntry(string reason)
    {
        Log.Error(reason);
        CultivateSystem.Instance.weaponSystem.RestoreEquipWeapon();
        Battle.GameStation = GameStation.UI;
        Windows.LiftLoading(0);
        Windows.OpenWin(WinName.GVEmainUI, OpenFlag.CheckRepeat);
    }
}
