namespace FrameWork.Hunt;

/// <summary>Shows the ground's prey and throws the dice before the first turn; it is done once they have said who begins.</summary>
public sealed class HuntProcessEnterUI : BattleHuntProcess
{
    private const float DiceSeconds = 1.5f;

    public bool _IsWaited { get; private set; }

    public override BattleHuntProcess Run(NodeInfo info, E_RunPlace place)
    {
        GameDebug.Log($"Hunt OpenHUDUI {place}");
        if (!Opens(place))
            return this;
        Windows.CloseLoading(0.5f);
        _IsWaited = true;
        // The tips window throws the dice and tells whose turn it is; without it they are thrown unseen.
        if (Windows.OpenWin(WinName.HuntUI_GameTipsPanel, OpenFlag.Ignore) is null)
            StartForThisAttempt(Rolling());
        return this;
    }

    private static IEnumerator Rolling()
    {
        yield return Wait.RealSeconds(DiceSeconds);
        Hunt.SetIsPlayerRound(Hunt.IsPlayerRound);
    }

    public override void SetIsPlayerLoop(bool isPlayerLoop)
    {
        if (!_IsWaited)
            return;
        PlayerRole?.camera.playerCamera.Owner.SetActive(true);
        Done();
    }
}
