namespace FrameWork.Hunt;

/// <summary>
/// A start step of the duel. One of each is made as the battle is built and run again before every turn, with the
/// place in the duel: the first run of a battle carries the <see cref="E_RunPlace.Open"/> bit.
/// </summary>
public abstract class BattleHuntProcess : BattleProcess
{
    protected static BattleHuntController Hunt => BattleHuntController.Mode;

    public virtual void SetIsPlayerLoop(bool isPlayerLoop) { }

    public abstract BattleHuntProcess Run(NodeInfo info, E_RunPlace place);

    public virtual void Init() { }

    /// <summary>A duel's steps need to know the place.</summary>
    public override BattleProcess Run(NodeInfo nodeInfo) => this;

    protected static bool Opens(E_RunPlace place) => place.HasFlag(E_RunPlace.Open);
}
