namespace FrameWork;

/// <summary>Opens the arena's HUD and hands the role to the player.</summary>
public sealed class PVPOpenHUDUI : BattlePVPProcess
{
    public const string ViewName = "HudUI_pvp";
    private const float CoverFade = 0.5f;

    public override BattlePVPProcess Run()
    {
        Windows.Get(WinName.HudUI)?.ChangeView(ViewName);
        Windows.OpenWin(WinName.HudUI, OpenFlag.Ignore);
        Battle.GetCtrl<BattlePlayerCtrl>()?.SwitchCanBeControl(true);
        Windows.LiftLoading(CoverFade);
        Done();
        return this;
    }
}
