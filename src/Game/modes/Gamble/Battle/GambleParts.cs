namespace FrameWork.Battle;

/// <summary>Turns a hit on a target into the round's result.</summary>
public sealed class BattleGambleTaskCtrl : IBattleCtrl
{
    public void OnRoundResult(int index) => BattleGambleController.Mode.OnRoundResult(index);
}

/// <summary>Takes the player back to the lobby when the gallery is left.</summary>
public sealed class BattleGambleUIController : IBattleCtrl
{
    public override void OnExit(OutGameStation station)
    {
        var windows = UIController.Instance;
        windows.CloseAllShownWin(needAnim: false);
        windows.OpenWin(WinName.MainUI, OpenFlag.CheckRepeat);
    }
}

/// <summary>The gallery pays nothing by the kill: its prizes are the gamble system's.</summary>
public sealed class BattleGambleValueController : IBattleCtrl;
