/*
 * Runs the entrance chosen by the node's player info, which is handed Done to call; with no
 * entrance chosen or no role present, the step finishes at once.
 */
namespace FrameWork;

/// <summary>Plays the move with which the player arrives.</summary>
public sealed class PlayEnterAnim : BattleProcess
{
    public override BattleProcess Run(NodeInfo nodeInfo)
    {
        Windows.LiftLoading(0);
        var kind = nodeInfo.playerInfo.playerEnterAnim;
        if (kind == PlayerEnterAnim.None || PlayerRole is not { } role)
        {
            Done();
            return this;
        }
        role.ShowSelf(true);
        role.gun?.ActiveRenderer(false);
        Owned.AddItem(PlayerEnter.Create(kind).Run(Done));
        return this;
    }
}
