namespace FrameWork.Hunt;

/// <summary>Waits for the rifle in the player's hands, at the battle's opening.</summary>
public sealed class HuntTakeWeapon : BattleHuntProcess
{
    public override BattleHuntProcess Run(NodeInfo info, E_RunPlace place)
    {
        if (Opens(place))
            StartOwned(Waiting());
        return this;
    }

    private IEnumerator Waiting()
    {
        yield return Wait.Until(() => PlayerRole is { gun: not null });
        Done();
        yield return null;
        PlayerRole?.ShowSelf(true);
    }
}
