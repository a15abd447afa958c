namespace FrameWork;

/// <summary>A step that makes a node's characters and is done when their views have loaded.</summary>
public abstract class SpawningStep : BattleProcess
{
    private const float LoadTimeLimit = 15;

    public int totalCount { get; private set; }
    public int curLoadCount { get; private set; }

    public void OnLoaded()
    {
        if (++curLoadCount == totalCount)
            Done();
    }

    /// <summary>Makes the wanted characters, and holds back those that wait for a summoner.</summary>
    protected void Spawn(NodeInfo node, Predicate<AIItem> isWanted)
    {
        var items = node.aiInfo.aiItems;
        totalCount = items.Count(item => !item.isBeSummoner && isWanted(item));
        foreach (var item in items)
        {
            if (item.isBeSummoner)
                Characters.summonDic[item.UID] = item;
            else if (isWanted(item))
                Characters.Spawn(item, node.nodeID, OnLoaded);
        }
        Characters.isNexting = false;
        if (totalCount == 0)
            Done();
        else if (!IsDone)
            Owned.AddItem(Schedule.After(LoadTimeLimit, GiveUp, unscaled: true));
    }

    private void GiveUp()
    {
        Log.Error($"Only {curLoadCount} of the node's {totalCount} characters could be loaded.");
        Done();
    }
}
