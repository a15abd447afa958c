namespace FrameWork;

/// <summary>A start step of a level node. It only reports that it is done; the controller starts the next.</summary>
public abstract class BattleProcess : IBattleProcess
{
    public bool IsDone { get; set; }

    /// <summary>What ends when the step is disposed. Work that must go on belongs to <see cref="StartForThisAttempt"/>.</summary>
    protected DisposeTools Owned { get; } = new();

    protected static BattleController Battle => BattleController.Instance;
    protected static IMissionPlay Story => Battle.MissionPlay;
    protected static UIController Windows => UIController.Instance;
    protected static Role? PlayerRole => Player.player.role;
    protected static BattleAICtrl Characters => Battle.GetCtrl<BattleAICtrl>()!;

    public static BattleProcess? Create(NodeQueue queue) => StartSteps.Create(queue.ToString()) as BattleProcess;

    /// <summary>Starts the step and returns it.</summary>
    public abstract BattleProcess Run(NodeInfo nodeInfo);

    public virtual void OnBattlePase() { }

    public virtual void OnBattleExit() { }

    public virtual void Done() => IsDone = true;

    public virtual void Dispose() => Owned.Dispose();

    protected static Routine StartForThisAttempt(IEnumerator routine) =>
        Battle.CurrentController!.StartForThisAttempt(routine);

    protected void StartOwned(IEnumerator routine) => Owned.AddItem(GamePlay.Instance.StartRoutine(routine));

    /// <summary>Makes way for a cut-scene's own camera.</summary>
    protected static void HidePlayerView()
    {
        Windows.CloseWin(WinName.HudUI);
        Windows.LiftLoading(0);
        PlayerRole?.camera.ActiveCamera(false);
        PlayerRole?.ActiveRenderer(false);
        PlayerRole?.gun?.ActiveRenderer(false);
    }
}
