using FrameWork.Data;

namespace FrameWork.PVP;

/// <summary>
/// The arena's maps: which the player has unlocked by the best cups ever reached, which the server has closed, and
/// which map the next match is fought on. The arena and the hunt each keep a register of their own over the same
/// tables and the same unlock rows.
/// </summary>
public abstract class ArenaMapRegister<TSelf> : Singleton<TSelf>
    where TSelf : ArenaMapRegister<TSelf>, new()
{
    /// <summary>A map offered in the map choice and announced when it unlocks.</summary>
    public const int SingleMode = 1;

    /// <summary>A map's camp-match variant, which a camp match swaps in for the map drawn.</summary>
    public const int CampMode = 2;

    /// <summary>Each map of a pair stands in for the other; any map not named here pairs with the last pair.</summary>
    private static readonly (int First, int Second)[] Pairs = [(100002, 100004), (100006, 100007)];
    private static readonly (int First, int Second) OtherPair = (100003, 100005);

    public List<PVPLevel> pvpLevels { get; } = [];
    public List<PVPLevel> LockPVPLevels { get; } = [];

    /// <summary>A second set of the maps, in table order, from which camp variants are taken.</summary>
    public List<PVPLevel> totalLevels { get; } = [];

    public PVPLevel? pvplevel { get; set; }

    /// <summary>While set, a match costs no arena energy and the result chains the next one.</summary>
    public bool isPVPTest { get; set; }

    /// <summary>The unlock rows themselves, so that rows written later show at the end.</summary>
    public List<PlayerUnlockPVPMapData> UnlockMapDatas => UnlockRows.tableList;

    protected abstract string Label { get; }

    private static SqlService<PlayerUnlockPVPMapData> UnlockRows =>
        DataMgr.Instance.GetSqlService<PlayerUnlockPVPMapData>();

    private static SqlService<Rate> Rates => DataMgr.Instance.GetSqlService<Rate>();

    public AsyncLoadProcess Init(AsyncLoadProcess token)
    {
        token.Reset();
        UnlockMapDatas.Sort((a, b) => a.mapID.CompareTo(b.mapID));
        GameDebug.Log($"{Label} {UnlockMapDatas.Count}");
        pvpLevels.Clear();
        LockPVPLevels.Clear();
        totalLevels.Clear();
        foreach (var row in DataMgr.Instance.GetSqlService<PVPLevelData>().tableList)
        {
            if (Build(row) is not { } level)
                continue;
            if (!CheckPVPlevelUnlock(row))
                LockPVPLevels.Add(level);
            pvpLevels.Add(level);
        }
        foreach (var row in DataMgr.Instance.GetSqlService<PVPLevelData>().tableList)
            if (Build(row) is { } level)
                totalLevels.Add(level);
        var activities = Rates.Where(rate => rate.relieve == RelieveKind.Activities);
        var profile = Player.player;
        if (activities is not null && profile.maxcup >= activities.relieveCup && !profile.NewPVPActivityUnlock)
            profile.UnlockNewPVPActivity();
        isPVPTest = false;
        return token.SetComplete();
    }

    /// <summary>Whether the map is unlocked, unlocking (and announcing) it now when the best cups have reached it.</summary>
    public bool CheckPVPlevelUnlock(PVPLevelData row)
    {
        if (UnlockMapDatas.Exists(unlocked => unlocked.mapID == row.ID))
            return true;
        if (row.unlock == 0)
        {
            SetPlayerMapData(row);
            return true;
        }
        var rate = Rates.Where(rate => rate.relieve == row.unlock);
        if (rate is null || Player.player.maxcup < rate.relieveCup)
            return false;
        if (row.mode == SingleMode)
            PopWinCtrl.Instance.PushPopWinRepeat(WinName.PVPmainUI, WinName.NewMapPopWin, row);
        SetPlayerMapData(row);
        EventCenter.Dispatch(ConstKey.Event_CheckPass);
        return true;
    }

    public PlayerUnlockPVPMapData SetPlayerMapData(PVPLevelData row)
    {
        if (UnlockMapDatas.Find(unlocked => unlocked.mapID == row.ID) is { } kept)
            return kept;
        var added = new PlayerUnlockPVPMapData { mapID = row.ID, relieve = row.unlock };
        UnlockRows.Insert(added);
        return added;
    }

    /// <summary>Unlocks every locked map that the best cups now reach; two at once are both announced.</summary>
    public void TryToUnlockMap()
    {
        var still = new List<PVPLevel>();
        foreach (var level in LockPVPLevels)
            if (!CheckPVPlevelUnlock(level.selfData))
                still.Add(level);
        LockPVPLevels.Clear();
        LockPVPLevels.AddRange(still);
    }

    /// <summary>The unlocked maps that the server has not closed, in the order of the unlock rows.</summary>
    public List<PVPLevel> GetUnlockMaps()
    {
        var maps = new List<PVPLevel>();
        foreach (var row in UnlockMapDatas)
        {
            if (IsCloseMap(row.mapID.ToString(Util.Culture)))
                continue;
            // A row of a map that the table no longer has is passed over rather than listed empty.
            if (pvpLevels.Find(level => level.ID == row.mapID) is { } map)
                maps.Add(map);
        }
        GameDebug.Log("解锁地图得个数" + maps.Count);
        return maps;
    }

    public bool IsCloseMap(string mapId)
    {
        foreach (var closed in PVPServer.Instance.limitMapList)
        {
            GameDebug.Log("服务器是否开放地图" + closed);
            if (closed == mapId)
                return true;
        }
        return false;
    }

    /// <summary>The variants (0 to 2) of a map that the server's closed list leaves open.</summary>
    public List<int> GetOpenMapList(int mapid)
    {
        var id = mapid.ToString(Util.Culture);
        var closed = "";
        foreach (var entry in PVPServer.Instance.limitMapList)
            if (entry.Contains('_') && entry.Split('_') is [var map, var variant, ..] && map == id)
                closed += variant;
        var open = new List<int>();
        for (var variant = 0; variant <= 2; variant++)
            if (!closed.Contains(variant.ToString(Util.Culture)))
                open.Add(variant);
        return open;
    }

    public bool CheckPvPMapCanEnter(int mapid) =>
        GetUnlockMaps().Exists(map => map.ID == mapid && map.cup <= Player.player.cup);

    public bool CheckMapUnlockWithRelieve(int relieve) => UnlockMapDatas.Exists(row => row.relieve == relieve);

    /// <summary>The unlocked maps that the player's choice allows; a map chosen twice counts twice.</summary>
    public List<PVPLevel> GetCanRandomMap()
    {
        var unlocked = GetUnlockMaps();
        var chosen = Preferences.GetString(ConstKey.PVPMapLevelSelect);
        GameDebug.Log("关卡限制" + chosen);
        if (chosen == "")
            return unlocked;
        var parts = chosen.Split('_');
        var maps = new List<PVPLevel>();
        foreach (var map in unlocked)
        foreach (var part in parts)
            if (Util.ToInt(part) == map.ID)
                maps.Add(map);
        return maps;
    }

    /// <summary>A map of the choice whose cup range holds the player's cups, or none.</summary>
    public PVPLevel? GetRandomPVPLevel()
    {
        var cups = Player.player.cup;
        var open = GetCanRandomMap().FindAll(map => map.cup <= cups && cups < map.maxCup);
        return open.Count == 0 ? null : open[Rng.Range(0, open.Count)];
    }

    public void SetRandomLevel()
    {
        pvplevel = GetRandomPVPLevel();
        if (pvplevel is not null)
            GameDebug.Log("设置随机关卡" + pvplevel.ID);
    }

    public void SetSelectLevel(PVPLevel level) => pvplevel = level;

    /// <summary>Sets one map of the pair that the id belongs to, each half the time, whatever its cups or lock.</summary>
    public bool SetLevel(int id)
    {
        GameDebug.Log("设置关卡" + id);
        var pair = OtherPair;
        foreach (var known in Pairs)
            if (known.First == id || known.Second == id)
                pair = known;
        var chosen = Rng.Value < 0.5f ? pair.First : pair.Second;
        pvplevel = pvpLevels.Find(level => level.ID == chosen);
        return pvplevel is not null;
    }

    /// <summary>
    /// Swaps the chosen map for its camp variant, locked or not; none when the map has no such variant. With no map
    /// chosen yet a random one is drawn first, so that the first camp match of a session is not refused.
    /// </summary>
    public void SetCampLevel()
    {
        var map = (pvplevel ?? GetRandomPVPLevel())?.map;
        pvplevel = map is null ? null : totalLevels.Find(level => level.map == map && level.mode == CampMode);
    }

    /// <summary>A map without its level record cannot be fought on: it is left out and logged.</summary>
    private static PVPLevel? Build(PVPLevelData row)
    {
        try
        {
            return new PVPLevel(row);
        }
        catch (InvalidDataException e)
        {
            GameDebug.LogError(e.Message);
            return null;
        }
    }
}

/// <summary>What a step of the cup track unlocks, beside the maps, which name their own codes.</summary>
public static class RelieveKind
{
    public const int Equipment = 1;
    public const int Runes = 2;
    public const int Activities = 4;
    public const int CampMode = 5;
}
