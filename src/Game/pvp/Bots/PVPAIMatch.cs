namespace Game.Monster.AI;

/// <summary>Chooses the difficulties of a match's opponents from the player's rank, and hands them out in turn.</summary>
public static class PVPAIMatch
{
    private static Queue<PVPAIInfo> pvpAIInfos => Runtime.Get<Kept>().Queue;

    public static Queue<PVPAIInfo> InitPVPAIInfos()
    {
        Clear();
        var rank = PlayerRank();
        var draw = Rng.Value;
        var weakWanted = Player.player.UseWeaknessAI;
        var row = DataMgr
            .Instance.GetSqlService<AIMatchData>()
            .tableList.Find(r =>
                r.minWinPercent <= draw && draw < r.maxWinPercent && r.rank == rank && r.isVictory != weakWanted
            );
        if (row is null)
        {
            GameDebug.LogError($"No opponents are matched for rank {rank} and the draw {draw}");
            return pvpAIInfos;
        }
        GameDebug.Log("随机匹配敌人", row.ID);
        foreach (var part in row.dif.Split('_', StringSplitOptions.RemoveEmptyEntries))
            pvpAIInfos.Enqueue(new PVPAIInfo(Util.ToInt(part), Rng.Value < row.isWeak));
        return pvpAIInfos;
    }

    public static Queue<PVPAIInfo> InitPVPCampAIInfos()
    {
        Clear();
        var rank = PlayerRank();
        var strength = Player.player.pvpCampStrength;
        var rows = DataMgr
            .Instance.GetSqlService<AITeamMatchData>()
            .tableList.FindAll(r => r.rank == rank && r.strength == strength);
        if (
            ChooseByWeight(rows, rows.Sum(r => r.percent) is > 0 and var total ? Rng.Range(0, total) : 0) is not { } row
        )
        {
            GameDebug.LogError($"No camp opponents are matched for rank {rank} and strength {strength}");
            return pvpAIInfos;
        }
        foreach (var part in row.dif.Split('_', StringSplitOptions.RemoveEmptyEntries))
            pvpAIInfos.Enqueue(new PVPAIInfo(Util.ToInt(part), false));
        return pvpAIInfos;
    }

    /// <summary>The first row whose weight reaches the draw, counting from the weights already passed.</summary>
    public static AITeamMatchData? ChooseByWeight(List<AITeamMatchData> rows, int draw)
    {
        var passed = 0;
        foreach (var row in rows)
        {
            if (draw - passed <= row.percent)
                return row;
            passed += row.percent;
        }
        return null;
    }

    public static PVPAIInfo? GetPvpAIInfo() => pvpAIInfos.TryDequeue(out var info) ? info : null;

    public static void Clear() => pvpAIInfos.Clear();

    /// <summary>The tier of the player's rank; a player in a promotion series still fights at the rank below.</summary>
    private static int PlayerRank() => Math.Max(1, (int)RankSystem.Instance.currentRankInfo.rank);

    // What this type keeps for its game.
    private sealed class Kept
    {
        public readonly Queue<PVPAIInfo> Queue = new();
    }
}
