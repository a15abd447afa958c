/*
 * Runs the match timer from restart to exit. OnRestart builds it from the arena's level,
 * OnNextEvent starts it and hooks Check to the game update, and Check calls the arena's OnResult
 * once the timer reports a result.
 */
using GameTask;

namespace FrameWork.Battle;

/// <summary>The match's clock: when it runs out, the arena controller settles the match, once.</summary>
public sealed class BattlePVPTaskCtrl : IBattleCtrl
{
    private bool told;

    public GameTimerTask? task { get; private set; }

    private static BattlePVPController Arena => BattlePVPController.Mode;

    public override void OnRestart(LevelInfo levelInfo)
    {
        // The old timer goes first; without a level the task then stays null, and OnNextEvent
        // starts nothing.
        Stop();
        if (Arena.PVPLevel is { } level)
            task = new GameTimerTask(level);
    }

    public override void OnNextEvent(NodeInfo? lastNodeInfo, NodeInfo? nodeInfo)
    {
        if (task is null)
            return;
        task.OnStart();
        told = false;
        // Removing an absent handler is harmless, so this pair leaves one subscription however
        // many events arrive.
        GamePlay.Instance.OnGameUpdate -= Check;
        GamePlay.Instance.OnGameUpdate += Check;
    }

    public override void OnExit(OutGameStation station) => Stop();

    private void Check()
    {
        if (told || task is not { IsResult: true })
            return;
        // Set before OnResult, so a Check reached from inside that call returns early.
        told = true;
        GamePlay.Instance.OnGameUpdate -= Check;
        Arena.OnResult();
    }

    private void Stop()
    {
        GamePlay.Instance.OnGameUpdate -= Check;
        task?.Dispose();
        task = null;
    }
}
