namespace FrameWork;

/// <summary>Dips the screen to the loading cover for a moment.</summary>
public sealed class ShowLoading : BattleProcess
{
    public override BattleProcess Run(NodeInfo nodeInfo)
    {
        Windows.OpenLoading(0.5f);
        Done();
        return this;
    }
}
