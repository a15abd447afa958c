using System.IO.Compression;
using Config;

namespace FrameWork.Data;

public sealed partial class DataMgr
{
    public const string GeneratedTableFolder = "GenerateDatas/json/";

    private const int BuiltInChapter = 1;

    private readonly Dictionary<uint, LevelInfo> m_levelDic = [];
    private readonly Dictionary<int, PVPLevelInfo> m_pvpLevelDic = [];
    private readonly Dictionary<int, GVELevelInfo> m_gveLevelDic = [];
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

    public PVPLevelInfo? GetPVPLevelInfo(int levelID) => CachedLevel(m_pvpLevelDic, "PVPLevelData/", levelID);

    public GVELevelInfo? GetGVELevelInfo(int levelID) => CachedLevel(m_gveLevelDic, "GVELevelData/", levelID);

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
