namespace FrameWork;

/// <summary>Every co-op level, built once at start-up, grouped by difficulty; hands one out when a battle starts.</summary>
public sealed class GVEController : Singleton<GVEController>
{
    public List<GVELevel> levels { get; private set; } = [];
    public Dictionary<int, List<GVELevel>> levelDic { get; } = [];

    /// <summary>The level that the developer console chose; null until it chooses one.</summary>
    public GVELevel? consoleSelectLevel;

    /// <summary>Enters a co-op battle on the level that the developer console chose.</summary>
    public void EnterFromConsole(GVELevel level)
    {
        consoleSelectLevel = level;
        BattleGVEController.Mode.EnterSelectBattle();
    }

    public AsyncLoadProcess Init(AsyncLoadProcess process)
    {
        var rows = DataMgr.Instance.GetSqlService<MagickaLevelData>().tableList;
        levels = new List<GVELevel>(rows.Count);
        levelDic.Clear();
        foreach (var row in rows)
        {
            var level = new GVELevel(row);
            levels.Add(level);
            var dif = level.magickaDifData?.dif ?? row.dif;
            if (!levelDic.TryGetValue(dif, out var list))
                levelDic[dif] = list = [];
            list.Add(level);
        }
        return process.SetComplete();
    }

    /// <summary>A level of the difficulty chosen in the co-op lobby, or null when that difficulty has none playable.</summary>
    public GVELevel? GetRandomLevel()
    {
        if (GameData.Instance.CurrentSelectGVEDifData is not { } difficulty)
            return null;
        if (levelDic.GetValueOrDefault(difficulty.dif) is not { Count: > 0 } list)
            return null;
        // A level whose layout is missing cannot be played; it is left out of the draw rather than started empty.
        var playable = list.FindAll(level => level.gveLevelInfo is not null);
        return playable.Count > 0 ? Rng.Pick(playable) : null;
    }

    /// <summary>The level of that table row, or null.</summary>
    public GVELevel? FindLevel(int id) => levels.Find(level => level.ID == id);

    /// <summary>Whether at least one level can be played at every difficulty that the table lists.</summary>
    public bool IsPlayable =>
        levelDic.Count > 0 && levelDic.Values.All(list => list.Exists(level => level.gveLevelInfo is not null));
}
