namespace FrameWork.Battle;

/// <summary>Passes the scope's drags to the player's aim while a duel runs, and drops the hunt HUD when it ends.</summary>
public sealed class BattleHuntUICtrl : BattleWindows
{
    public override void BattlePrepare() => Windows.SwichUIGameStation(GameStation.Battle);

    public override void OnRestart(LevelInfo levelInfo)
    {
        GameDebug.Log("Battle OnRestart");
        // A drone sent up in the last battle does not fly on over the hunting ground.
        ResultOffers.EagleEyeSkill?.Dispose();
        // The start panel has closed itself by now, but a menu window may still be on screen.
        Windows.CloseAllShownWin(false);
        AimFromTheFirstPixel();
    }

    // The hunter holds still until the turn's steps hand him the rifle.
    public override void OnNextEvent(NodeInfo? lastNodeInfo, NodeInfo? nodeInfo)
    {
        UnRegisterPlayerScroll();
        base.OnNextEvent(lastNodeInfo, nodeInfo);
        BattleController.Instance.GetCtrl<BattlePlayerCtrl>()?.SwitchCanBeControl(false);
    }

    public override void OnTaskResult(
        bool result,
        BattleTaskInfo? battleTaskInfo,
        List<GameTaskItem>? successedTasks
    ) => UnRegisterPlayerScroll();

    public override void OnExit(OutGameStation station)
    {
        base.OnExit(station);
        Windows.UnLoadUI(WinName.HudUI);
    }
}
