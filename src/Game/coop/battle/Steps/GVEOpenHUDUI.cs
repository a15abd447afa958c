namespace FrameWork;

/// <summary>Opens the co-op HUD and hands the role to the player.</summary>
public sealed class GVEOpenHUDUI : GVEProcess
{
    private const float CoverFade = 0.5f;

    public override IBattleEnumProcess Run()
    {
        Windows.OpenWin(WinName.GVEHUDUI, OpenFlag.Ignore);
        Battle.GetCtrl<BattlePlayerCtrl>()?.SwitchCanBeControl(true);
        Windows.CloseLoading(CoverFade);
        Done();
        return this;
    }
}
