namespace FrameWork;

/// <summary>Opens the window that the node names.</summary>
public sealed class OpenSpecialUI : BattleProcess
{
    public override BattleProcess Run(NodeInfo nodeInfo)
    {
        Windows.CloseLoading(0);
        Windows.OpenWin(nodeInfo.playerInfo.uiName);
        Done();
        return this;
    }
}
