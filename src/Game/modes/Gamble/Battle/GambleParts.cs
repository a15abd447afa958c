namespace FrameWork.Battle;

/// <summary>Turns a hit on a target into the round's result.</summary>
public sealed class BattleGambleTaskCtrl : IBattleCtrl
{
    public void OnRoundResult(int index) => BattleGambleController.Mode.OnRoundResult(index);
}

/// <summary>
/// Takes the player back when the gallery is left: to the chapter map it was entered from, with the lobby beneath it as
/// the map's way back, or else to the lobby.
/// </summary>
public sealed class BattleGambleUIController : IBattleCtrl
{
    public override void OnExit(OutGameStation station)
    {
        var windows = UIController.Instance;
        windows.CloseAllShownWin(needAnim: false);
        if (!BattleGambleController.Mode.isFromMap)
        {
            windows.OpenWin(WinName.MainUI, OpenFlag.CheckRepeat);
            return;
        }
        windows.OpenSortStack(windows.Get(WinName.MainUI), OpenFlag.CheckRepeat);
        windows.OpenWin(WinName.LevelSelectUI, OpenFlag.Ignore);
    }
}

/// <summary>The gallery pays nothing by the kill: its prizes are the gamble system's.</summary>
public sealed class BattleGambleValueController : IBattleCtrl;
