using GameTask;

namespace FrameWork.Battle;

/// <summary>A mode's controller: it holds the parts of the running battle and calls them in order at each phase.</summary>
public abstract class BattleControllerBase
{
    private const string EnterFreezeKey = "EnterBattle";
    protected const float CoverFadeTime = 0.3f;

    public List<IBattleCtrl> m_battleCtrl { get; } = [];

    /// <summary>Routines, timers and tweens that end when the battle is restarted or cleared.</summary>
    public DisposeTools disposeTools { get; } = new();

    public BattleData Data { get; set; } = new();
    public IBattleProcess? currentBattleProcess { get; set; }
    public Routine? actionQueueRoutine { get; set; }
    public bool IsResult { get; set; }

    /// <summary>The running story node is decided: no more last shots, and no pause on losing focus.</summary>
    public bool IsPVEEnd { get; set; }

    /// <summary>The level script of a mode that plays one.</summary>
    public virtual LevelInfo? PlayedLevel => null;

    /// <summary>
    /// How far a mode that plays on by itself for a while has got, such as the rival's turn of a duel: it changes as
    /// the battle moves on without the player's input, and is empty where only input moves it on.
    /// </summary>
    public virtual string Progress => "";

    /// <summary>What this battle's warm-up has made ahead so far, once its mode has started it.</summary>
    public WarmUpList? WarmUp { get; private set; }

    /// <summary>
    /// What a worker loads, from the order to enter, of what the battle's first frames load: held until the battle's
    /// parts are built and hold it themselves, so that neither the letting go of unused assets as the cover comes up nor
    /// the collection after the last place has gone frees it first.
    /// </summary>
    public Task<List<object>>? MadeAhead { get; private set; }

    public abstract BattleType GetBattleType();

    /// <summary>The rules that set this mode apart, which shared code asks in place of asking which mode runs.</summary>
    public abstract ModeRules Rules { get; }

    public abstract void InitCtrls();

    public abstract void Restart();

    public abstract void ExitBattle();

    public virtual void EnterBattle()
    {
        BattleController.Instance.CurrentController = this;
        BattleWarmUp.Begin();
    }

    /// <summary>
    /// Lists what this mode's first moments need made ahead: its first shots, kills, skills and windows. Called once
    /// its scene and parts are ready; the shared battle list is in already.
    /// </summary>
    public virtual void GatherWarmUp(WarmUpList list) { }

    /// <summary>
    /// Whether the player sees the battle and cannot act yet, such as while briefed or counted in, from which the
    /// warm-up makes its share on the game thread: by default, once the loading cover has gone.
    /// </summary>
    public virtual bool MayWarmUp => !UIController.Instance.isLoading;

    /// <summary>Makes ahead what <see cref="GatherWarmUp"/> lists, from the first frame that the player sees the battle.</summary>
    protected void StartWarmUp()
    {
        WarmUp = BattleWarmUp.Start(this);
        MadeAhead = null;
    }

    /// <summary>
    /// The assets that this battle's first frames load, which a worker loads while the cover comes up, as the player
    /// waits for it: known before the place is, such as the first node's cast.
    /// </summary>
    protected virtual IReadOnlyList<AssetAhead> AssetsAhead() => [];

    public virtual void UIEnterBattle()
    {
        MadeAhead = BattleWarmUp.Begin(AssetsAhead());
        GamePlay.Instance.StartRoutine(EnterBattleEnumerator());
    }

    public virtual IEnumerator EnterBattleEnumerator()
    {
        var ui = UIController.Instance;
        ui.FreezeUI(EnterFreezeKey);
        ui.OpenLoading(true);
        // The menus take no input now: what the fade leaves of the machine goes to the battle made ahead.
        ui.commpont.UiLoading.HoldTheWorldBeneath();
        yield return Wait.RealSeconds(CoverFadeTime);
        Assets.ReleaseUnused();
        // Not only the current window: one that a shop opened over it left on screen, such as the chapter map, would
        // stay over the battle, and its buttons could start another mode in the middle of it.
        ui.CloseAllShownWin(needAnim: false);
        ui.UnFreezeUI(EnterFreezeKey);
        EnterBattle();
    }

    public virtual void OnNextEvent(INodeInfo nextNode) => TellParts(part => part.OnNextEvent(nextNode));

    public virtual void Clear()
    {
        m_battleCtrl.Clear();
        DisposeBattleProcessAndRoutine();
        // What an attempt started ends with it, so that no arena step runs on into the next battle of another kind.
        disposeTools.Dispose();
    }

    /// <summary>Whether these bullets will complete the mission; if so, the finishing sequence has begun.</summary>
    public virtual bool JudegeLastArrow(BulletInfo[] infos) => false;

    /// <summary>The same for a bow or a dart: the predicted kill that will complete the mission.</summary>
    public virtual LastArrow? GetLastArrow() => null;

    public T? GetCtrl<T>()
        where T : class
    {
        foreach (var part in m_battleCtrl)
        {
            if (part is T wanted)
                return wanted;
        }
        return null;
    }

    public void Append(IBattleCtrl ctrl) => m_battleCtrl.Add(ctrl);

    /// <summary>
    /// Starts the part list afresh with the parts that every fight with a marksman has (the player, the clock and the
    /// effects), the mode's <paramref name="first"/> parts before them and its <paramref name="then"/> parts after.
    /// </summary>
    protected void UseParts(IBattleCtrl[] first, params IBattleCtrl[] then) => UseParts(first, [], then);

    /// <summary>
    /// The same, for a mode whose <paramref name="beforeClock"/> parts hear of each turn between the player and the
    /// clock.
    /// </summary>
    protected void UseParts(IBattleCtrl[] first, IBattleCtrl[] beforeClock, params IBattleCtrl[] then)
    {
        Clear();
        foreach (var part in first)
            Append(part);
        Append(new BattlePlayerCtrl());
        foreach (var part in beforeClock)
            Append(part);
        Append(new BattleTimerCtrl());
        Append(new BattleEffectCtrl());
        foreach (var part in then)
            Append(part);
    }

    public void BattleCtrlsPrepare() => TellParts(part => part.BattlePrepare());

    /// <summary>Starts a routine that lasts no longer than this attempt at the battle.</summary>
    public Routine StartForThisAttempt(IEnumerator routine)
    {
        var handle = GamePlay.Instance.StartRoutine(routine);
        disposeTools.AddItem(handle);
        return handle;
    }

    public void DisposeBattleProcessAndRoutine()
    {
        currentBattleProcess?.Dispose();
        actionQueueRoutine?.Stop();
        actionQueueRoutine = null;
    }

    /// <summary>
    /// Decides the battle and tells its parts that it is over, before the way out is asked or taken: its start
    /// <paramref name="start"/> is stopped.
    /// </summary>
    protected void EndBeforeExit(ref Routine? start)
    {
        IsResult = true;
        start?.Stop();
        start = null;
        TellParts(part => part.OnExit(OutGameStation.Win));
        DisposeBattleProcessAndRoutine();
    }

    /// <summary>
    /// Starts a battle that has no level of its own to lay out: the player's body is hidden (after
    /// <paramref name="readyRole"/> has reset what the mode's own rules use) and back from the dead, every part
    /// restarts, and <paramref name="starting"/> runs the battle's opening.
    /// </summary>
    protected Routine BeginWithoutLevel(IEnumerator starting, Action<Role>? readyRole = null)
    {
        DisposeBattleProcessAndRoutine();
        if (Player.player.role is { } role)
        {
            readyRole?.Invoke(role);
            role.ShowSelf(false);
            role.usedEagleEye = false;
        }
        IsResult = false;
        TellParts(part => part.OnRestart((LevelInfo)null!));
        BattleController.Instance.GameStation = GameStation.Battle;
        UIController.Instance.SwichUIGameStation(GameStation.Battle);
        if (Player.player.role is { } shown)
        {
            shown.isDead = false;
            shown.ShowSelf(false);
        }
        return GamePlay.Instance.StartRoutine(starting);
    }

    /// <summary>Runs the start step of every member of <typeparamref name="T"/>, in the order of their values.</summary>
    public IEnumerator RunEnumActionQueue<T>()
        where T : struct, Enum
    {
        foreach (var name in Enum.GetNames<T>())
            yield return RunEnumItem(name);
    }

    public IEnumerator RunEnumItem(string item)
    {
        var step = (IBattleEnumProcess)StartSteps.Create(item);
        currentBattleProcess = step;
        step.Run();
        yield return Wait.Until(() => step.IsDone);
        currentBattleProcess = null;
        step.Dispose();
    }

    /// <summary>
    /// Makes the battle's place the active scene, then calls <paramref name="ready"/>: within the call for a place that
    /// an earlier battle kept hidden, otherwise once it has loaded; <paramref name="failed"/> when it cannot be had.
    /// </summary>
    protected static void OpenPlace(SceneName name, Action ready, Action failed)
    {
        var battle = BattleController.Instance;
        var scene = SceneController.Instance.Get(name);
        LoadCameraCtrl.Instance.DestroyCamera();
        battle.GameStation = GameStation.Loading;
        if (scene.myScene is { } loaded)
        {
            // A kept place makes nothing on its way in, so no pass of the collector comes before it; the code that the
            // menus ran is let go of all the same, as it is on a place's way in.
            _ = ReadOnlyPages.LetGoInBackground();
            scene.Show(true);
            Scenes.Active = loaded;
            battle.UseActiveScene();
            battle.ClearSceneDesroyObj();
            ready();
        }
        else
            scene.Load(_ => ready(), UnLoadLastScene: true, onFailed: failed);
    }

    /// <summary>
    /// For a way back to the menus, under the full cover, once the battle's objects have been destroyed: collects what
    /// they held and lets the graphics card's copies of it go at once. Left to the collector, the place's cast, effects
    /// and HUD were still held, on the card as well, when the menus' world was first drawn, which was the highest that
    /// fifty battles took the game. The pass compacts what is left, under the cover where its pause is not seen: swept
    /// only, the holes that the battle's objects left among the lasting ones stayed held, up to a dozen megabytes of them
    /// through the next battle. It hands the room that it frees back at once: kept for the collector's next allocations,
    /// it stood under the menus and the next battle's way in. The pages of code and metadata that the battle ran go
    /// too (<see cref="ReadOnlyPages"/>): the menus map again what they run.
    /// </summary>
    protected static IEnumerator LettingGoOfTheBattle()
    {
        // The objects go at the frame's end, and with them the last hold on what they drew.
        yield return null;
        Windage.Engine.Modelling.Model.LetGoOfGeometry();
        Collector.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        _ = ReadOnlyPages.LetGoInBackground();
        Graphics.Device?.LetGoOfCollected();
    }

    /// <summary>A mission id that names no playable level: said, and undone if the loading cover is already up.</summary>
    protected static void RefuseEntry(Action abandon)
    {
        BlackFlyTipSpawner.Instance.SpawnBlackTip(Vector3.Zero, "关卡id错误");
        if (UIController.Instance.isLoading)
            abandon();
    }

    /// <summary>A part that fails is logged and the rest are still told, so that a battle can always be left.</summary>
    protected void TellParts(Action<IBattleCtrl> phase)
    {
        foreach (var part in m_battleCtrl.ToArray())
            Log.Guard(phase, part);
    }
}
