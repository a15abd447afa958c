namespace FrameWork.PVP;

/// <summary>
/// Which arena map the next match is fought on. Until the lobby's unlocks and map choice arrive, every map of the
/// table is open and the draw only keeps to the player's cups.
/// </summary>
public class PVPController : Singleton<PVPController>
{
    /// <summary>Each map of a pair stands in for the other; any map not named here pairs with its own pair.</summary>
    private static readonly (int First, int Second)[] Pairs = [(100002, 100004), (100006, 100007)];
    private static readonly (int First, int Second) OtherPair = (100003, 100005);

    private const int SingleMode = 1;
    private const int CampMode = 2;

    private List<PVPLevel>? levels;

    public AsyncLoadProcess Init(AsyncLoadProcess token) => token.SetComplete();

    public PVPLevel? pvplevel { get; set; }

    public bool isPVPTest { get; set; }

    /// <summary>Maps open by cups with the lobby's map choice; until then every map is open.</summary>
    public void TryToUnlockMap() { }

    /// <summary>Every map of the table, in table order: a map without its level record is left out and logged.</summary>
    public IReadOnlyList<PVPLevel> totalLevels => levels ??= LoadLevels();

    private static List<PVPLevel> LoadLevels()
    {
        var list = new List<PVPLevel>();
        foreach (var row in DataMgr.Instance.GetSqlService<PVPLevelData>().tableList)
        {
            try
            {
                list.Add(new PVPLevel(row));
            }
            catch (InvalidDataException e)
            {
                GameDebug.LogError(e.Message);
            }
        }
        return list;
    }

    /// <summary>A random single-fighter map whose cup range holds the player's cups, or none.</summary>
    public PVPLevel? GetRandomPVPLevel()
    {
        var cups = Player.player.cup;
        var open = totalLevels.Where(l => l.mode == SingleMode && l.cup <= cups && cups < l.maxCup).ToList();
        return open.Count == 0 ? null : open[Rng.Range(0, open.Count)];
    }

    public void SetRandomLevel()
    {
        pvplevel = GetRandomPVPLevel();
        if (pvplevel is not null)
            GameDebug.Log("设置随机关卡" + pvplevel.ID);
    }

    /// <summary>Sets one map of the pair that the id belongs to, each half the time.</summary>
    public bool SetLevel(int id)
    {
        GameDebug.Log("设置关卡" + id);
        var pair = Pairs.FirstOrDefault(p => p.First == id || p.Second == id, OtherPair);
        var chosen = Rng.Value < 0.5f ? pair.First : pair.Second;
        pvplevel = totalLevels.FirstOrDefault(l => l.ID == chosen && l.mode == SingleMode);
        return pvplevel is not null;
    }

    /// <summary>
    /// Swaps the chosen map for its camp variant; none when the map has no such variant. With no map chosen yet
    /// a random one is drawn first, so that the first camp match of a session is not refused.
    /// </summary>
    public void SetCampLevel()
    {
        var map = (pvplevel ?? GetRandomPVPLevel())?.map;
        pvplevel = map is null ? null : totalLevels.FirstOrDefault(l => l.map == map && l.mode == CampMode);
    }
}
