namespace FrameWork;

/// <summary>Opens the HUD and gives the player control.</summary>
public sealed class OpenHUDUI : BattleProcess
{
    // The HUD shows for as many frames before the collection.
    private const int FramesBeforeCollecting = 2;

    public override BattleProcess Run(NodeInfo nodeInfo)
    {
        if (Battle.CurrentBattleType == BattleType.PVE)
            Story.isPreOpenHud = false;
        Windows.LiftLoading(0.3f);
        Windows.Get(WinName.HudUI)?.ChangeView(nameof(WinName.HudUI));
        Windows.OpenWin(WinName.HudUI);
        Battle.GetCtrl<BattlePlayerCtrl>()?.SwitchCanBeControl(true);
        StartForThisAttempt(CollectStartLeftovers());
        Done();
        return this;
    }

    // The start steps leave megabytes in the collector's nursery, which its next pass must move, for ten milliseconds
    // or more. Moved now, while the view is still, that pass falls neither on the first shot nor on the first kill.
    private static IEnumerator CollectStartLeftovers()
    {
        for (var frame = 0; frame < FramesBeforeCollecting; frame++)
            yield return null;
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
    }
}
