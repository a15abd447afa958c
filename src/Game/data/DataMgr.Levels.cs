using System.IO.Compression;
using Config;

namespace FrameWork.Data;

public sealed partial class DataMgr
{
    public const string GeneratedTableFolder = "GenerateDatas/json/";

    private const int BuiltInChapter = 1;
    private const string CoopLevelFolder = "GVELevelData";
    private const string ArenaLevelFolder = "PVPLevelData";

    private readonly Dictionary<uint, LevelInfo> m_levelDic = [];
    private readonly Dictionary<int, PVPLevelInfo> m_pvpLevelDic = [];
    private readonly Dictionary<int, GVELevelInfo> m_gveLevelDic = [];
    private Task<MapsRead>? m_mapsAhead;
    private readonly Dictionary<int, ZipArchive> abDic = [];

    public Tables LevelTables { get; private set; } = null!;

    /// <summary>The descriptions of level objectives, by objective.</summary>
    public Dictionary<string, string> TaskDescritionDic { get; private set; } = [];

    public void LoadLevelTable() =>
        LevelTables = new Tables(name => DataJson.Parse(Assets.Find<TextAsset>(GeneratedTableFolder + name)?.Text));

    public void InitTaskDescrition() =>
        TaskDescritionDic =
            DataJson.Read<Dictionary<string, string>>(Assets.Load<TextAsset>("Config/TaskData").Text) ?? [];

    /// <summary>Caches the campaign levels of the one text that holds them all, separated by '#'.</summary>
    public void InitLevelData()
    {
        foreach (string piece in Assets.Load<TextAsset>("LevelData/LevelData").Text.Split('#'))
            if (!string.IsNullOrWhiteSpace(piece) && LevelInfo.Parse(piece) is var level)
                m_levelDic.TryAdd(level.ID, level);
    }

    /// <summary>A campaign level from the application or from its chapter's download; null when missing.</summary>
    public LevelInfo? GetLevelInfo(uint levelID)
    {
        if (!m_levelDic.ContainsKey(levelID))
        {
            int chapter = (int)(levelID % 10000 / 100);
            if (chapter == BuiltInChapter)
                LoadFromResource((int)levelID);
            else if (LevelInfo.Load(levelID) is { } packaged)
                m_levelDic[levelID] = packaged;
            else if (!HUtils.IsSimulationLoadAssets)
                LoadFromBundle(chapter, (int)levelID);
        }
        return m_levelDic.GetValueOrDefault(levelID);
    }

    public void LoadFromResource(int levelID)
    {
        if (Assets.Find<TextAsset>("Chapter1/leveldata/leveldata1/" + levelID) is { } file)
            m_levelDic[(uint)levelID] = LevelInfo.Parse(file.Text);
    }

    public void LoadFromBundle(int chapterId, int id)
    {
        string path = HUtils.DataPathWithPlatform + "leveldata/leveldata" + chapterId;
        if (!File.Exists(path))
            return;
        if (!abDic.TryGetValue(chapterId, out var bundle))
            abDic[chapterId] = bundle = ZipFile.OpenRead(path);
        if (bundle.GetEntry(id + ".json") is not { } entry)
            return;

        using var reader = new StreamReader(entry.Open());
        var level = LevelInfo.Parse(reader.ReadToEnd());
        m_levelDic[level.ID] = level;
    }

    public PVPLevelInfo? GetPVPLevelInfo(int levelID)
    {
        TakeMapsAhead();
        return CachedLevel(m_pvpLevelDic, ArenaLevelFolder + "/", levelID);
    }

    /// <summary>
    /// Starts reading the co-op and the arena maps on a worker in turn, which the start's steps that list the
    /// co-op levels and register the arena's maps then find read. A map that does not read is left to the step that
    /// asks for it, which reads it again and meets its fault as before.
    /// </summary>
    public void ReadMapsAhead() =>
        m_mapsAhead ??= Background.InTurn(() =>
            new MapsRead(ReadAll<GVELevelInfo>(CoopLevelFolder), ReadAll<PVPLevelInfo>(ArenaLevelFolder))
        );

    public GVELevelInfo? GetGVELevelInfo(int levelID)
    {
        TakeMapsAhead();
        return CachedLevel(m_gveLevelDic, CoopLevelFolder + "/", levelID);
    }

    private void TakeMapsAhead()
    {
        if (m_mapsAhead is not { } ahead)
            return;
        m_mapsAhead = null;
        var (coop, arena) = ahead.GetAwaiter().GetResult();
        foreach (var (id, level) in coop)
            m_gveLevelDic.TryAdd(id, level);
        foreach (var (id, level) in arena)
            m_pvpLevelDic.TryAdd(id, level);
    }

    private static Dictionary<int, T> ReadAll<T>(string folder)
        where T : class
    {
        Dictionary<int, T> read = [];
        foreach (var path in Assets.List<TextAsset>(folder))
        {
            try
            {
                if (int.TryParse(Path.GetFileNameWithoutExtension(path), out var id) && ReadLevel<T>(path) is { } level)
                    read[id] = level;
            }
            catch (Exception fault)
                when (fault
                        is Newtonsoft.Json.JsonException
                            or ArgumentException
                            or FormatException
                            or OverflowException
                )
            {
                // Met again, and told of, when the level is asked for.
            }
        }
        return read;
    }

    private sealed record MapsRead(Dictionary<int, GVELevelInfo> Coop, Dictionary<int, PVPLevelInfo> Arena);

    private static T? CachedLevel<T>(Dictionary<int, T> cache, string folder, int levelID)
        where T : class
    {
        if (!cache.TryGetValue(levelID, out var level) && (level = ReadLevel<T>(folder + levelID)) != null)
            cache[levelID] = level;
        return level;
    }

    // Unlike a campaign level's keys, an arena or co-op map's are matched without regard to case: its points are
    // written "x", "y" and "z", as the map tools and their authors write them.
    private static T? ReadLevel<T>(string path)
        where T : class => Assets.Find<TextAsset>(path) is { } file ? DataJson.Read<T>(file.Text) : null;
}
