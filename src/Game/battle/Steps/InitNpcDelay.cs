/*
 * Starts one routine for each timed record that no summoner holds back. Each routine waits out its
 * delay, then makes copies until its count is used up, pausing while spawning is paused or the cap
 * is reached. The routines share waitCount, and the last to finish completes the step.
 */
namespace FrameWork;

/// <summary>Runs the node's timed spawners, which keep the number alive under a cap. They outlive the step.</summary>
public sealed class InitNpcDelay : BattleProcess
{
    public int waitCount { get; private set; }

    private static IWaitable SpawningAllowed => Wait.While(() => Story.aiSpawnPause);

    public override BattleProcess Run(NodeInfo nodeInfo)
    {
        var spawners = nodeInfo.aiInfo.aiItems.FindAll(item => item is { isTTT: true, isBeSummoner: false });
        waitCount = spawners.Count;
        foreach (var item in spawners)
        {
            Battle.CurrentController!.Data.CurNodeDelayCreateNPC = item.delayCreateCount;
            StartForThisAttempt(Spawning(item, nodeInfo.nodeID));
        }
        Characters.isNexting = false;
        if (waitCount == 0)
            Done();
        return this;
    }

    /// <summary>
    /// A maximum below the minimum is raised to it: 3 and 0 give a range of 3 to 3.
    /// </summary>
    internal static IWaitable PauseBetweenCopies(AIItem item) =>
        Wait.Seconds(Rng.Range((float)item.delayBron, (float)Math.Max(item.delayBron, item.delayBronMax)));

    private static int CountAlive(int nodeID, int uid) =>
        Characters.curAIList.GetValueOrDefault(nodeID)?.GetValueOrDefault(uid)?.Count(ai => !ai.destroyed && ai.hp > 0)
        ?? 0;

    private IEnumerator Spawning(AIItem item, int nodeID)
    {
        yield return SpawningAllowed;
        yield return Wait.Seconds(Util.ToFloat(item.delayCreate));
        yield return SpawningAllowed;
        var made = 0;
        while (made < item.delayCreateCount)
        {
            if (Story.battleEnd)
                yield break;
            // A full house uses up none of the count; the routine only looks again later.
            if (CountAlive(nodeID, item.UID) >= item.maxExistCount)
            {
                yield return Wait.Seconds((float)item.delayBron);
                yield return SpawningAllowed;
                continue;
            }
            // Counted even when the last arrow stops the spawn, so with a count of 5, one skipped
            // turn leaves at most 4 characters.
            made++;
            if (!Story.IsLastArrow)
                Characters.Spawn(item, nodeID);
            yield return PauseBetweenCopies(item);
        }
        if (--waitCount == 0)
            Done();
    }
}
