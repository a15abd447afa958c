namespace FrameWork;

/// <summary>Makes the node's ordinary characters.</summary>
public sealed class InitNPC : SpawningStep
{
    public override BattleProcess Run(NodeInfo nodeInfo)
    {
        Battle.Rules.NoteHudPending(true);
        Windows.CloseWin(WinName.HudUI);
        Spawn(nodeInfo, item => !item.isTTT);
        return this;
    }

    /// <summary>Makes a record's copies one after another, however many are alive.</summary>
    public IEnumerator CreateAI(AIItem item, BattleAICtrl registry, NodeInfo node)
    {
        for (var made = 0; made < item.delayCreateCount; made++)
        {
            yield return Wait.Seconds((float)item.delayBron);
            if (Story.battleEnd)
                yield break;
            registry.Spawn(item, node.nodeID);
        }
    }
}
