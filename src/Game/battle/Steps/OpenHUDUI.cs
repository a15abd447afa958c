namespace FrameWork;

/// <summary>Opens the HUD and gives the player control.</summary>
public sealed class OpenHUDUI : BattleProcess
{
    public override BattleProcess Run(NodeInfo nodeInfo)
    {
        Battle.Rules.NoteHudPending(false);
        Windows.LiftLoading(0.3f);
        Windows.Get(WinName.HudUI)?.ChangeView(nameof(WinName.HudUI));
        Windows.OpenWin(WinName.HudUI);
        Battle.GetCtrl<BattlePlayerCtrl>()?.SwitchCanBeControl(true);
        StartForThisAttempt(SettleIn());
        Done();
        return this;
    }

    // While the player has yet to move, so that the first shot and kill do not meet the collector.
    private static IEnumerator SettleIn()
    {
        // The HUD's first frame shows before anything else is done.
        yield return null;
        // The start steps leave megabytes in the collector's nursery, which its next pass must move, for ten
        // milliseconds or more. Moved now, that pass falls neither on the first shot nor on the first kill.
        Collector.Collect(1, GCCollectionMode.Forced, blocking: true);
    }
}
