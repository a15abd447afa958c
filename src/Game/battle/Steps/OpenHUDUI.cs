namespace FrameWork;

/// <summary>Opens the HUD and gives the player control.</summary>
public sealed class OpenHUDUI : BattleProcess
{
    public override BattleProcess Run(NodeInfo nodeInfo)
    {
        if (Battle.CurrentBattleType == BattleType.PVE)
            Story.isPreOpenHud = false;
        Windows.LiftLoading(0.3f);
        Windows.Get(WinName.HudUI)?.ChangeView(nameof(WinName.HudUI));
        Windows.OpenWin(WinName.HudUI);
        Battle.GetCtrl<BattlePlayerCtrl>()?.SwitchCanBeControl(true);
        Done();
        return this;
    }
}
