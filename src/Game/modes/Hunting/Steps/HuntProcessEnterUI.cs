namespace FrameWork.Hunt;

/// <summary>Shows the duel's tips before the first turn; it is done once the dice have said who begins.</summary>
public sealed class HuntProcessEnterUI : BattleHuntProcess
{
    private const float DiceSeconds = 1.5f;

    public bool _IsWaited { get; private set; }

    public override BattleHuntProcess Run(NodeInfo info, E_RunPlace place)
    {
        if (!Opens(place))
            return this;
        Windows.CloseLoading(0.5f);
        _IsWaited = true;
        // The dice come to rest, and tell whose turn it is.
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
