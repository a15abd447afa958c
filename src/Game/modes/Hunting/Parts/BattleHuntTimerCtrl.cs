namespace FrameWork.Battle;

/// <summary>The turn clock of a duel: the ground's round time, on game time, restarted for every turn.</summary>
public sealed class BattleHuntTimerCtrl : BattleTimerCtrl
{
    public override void OnRestart(LevelInfo levelInfo)
    {
        base.OnRestart(levelInfo);
        timeClock!.SetUpdate(true);
        timeClock.AutoKill = false;
    }

    public override void OnNextEvent(NodeInfo? lastNodeInfo, NodeInfo? nodeInfo) =>
        timeClock?.SetDefaultTime(BattleHuntController.Mode.HuntingGround?.RoundTime ?? 30);

    /// <summary>
    /// While a turn is announced its clock shows the whole turn, not what the last one left; it counts from
    /// <see cref="StartBattle"/>.
    /// </summary>
    public void ReadyTurn() => timeClock?.SetRemainTimeToDefault();

    public void StartBattle()
    {
        GameDebug.Log("Timer Restart", timeClock?.remainTime);
        timeClock?.Restart();
    }

    public void StopBattle() => timeClock?.Pause();
}
