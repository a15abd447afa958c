using System.IO.Compression;
using Config;

namespace FrameWork.Data;

public sealed partial class DataMgr
{
    public const string GeneratedTableFolder = "GenerateDatas/json/";

    private const int BuiltInChapter = 1;
    private const string CoopLevelFolder = "GVELevelData";

    private readonly Dictionary<uint, LevelInfo> m_levelDic = [];
    private readonly Dictionary<int, PVPLevelInfo> m_pvpLevelDic = [];
    private readonly Dictionary<int, GVELevelInfo> m_gveLevelDic = [];
    private Task<Dictionary<int, GVELevelInfo>>? m_gveLevelsAhead;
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

    /// <summary>
    /// Starts reading the co-op maps on a thread of their own, which the start's step that lists the co-op levels then
    /// finds read. A map that does not read is left to that step, which reads it again and meets its fault as before.
    /// </summary>
    public void ReadCoopLevelsAhead() =>
        m_gveLevelsAhead ??= Background.Run(() =>
        {
            Dictionary<int, GVELevelInfo> read = [];
            foreach (var path in Assets.List<TextAsset>(CoopLevelFolder))
            {
                try
                {
                    if (
                        int.TryParse(Path.GetFileNameWithoutExtension(path), out var id)
                        && ReadLevel<GVELevelInfo>(path) is { } level
                    )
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
        });

    public GVELevelInfo? GetGVELevelInfo(int levelID)
    {
        if (m_gveLevelsAhead is { } ahead)
        {
            m_gveLevelsAhead = null;
            foreach (var (id, level) in ahead.GetAwaiter().GetResult())
                m_gveLevelDic.TryAdd(id, level);
        }
        return CachedLevel(m_gveLevelDic, CoopLevelFolder + "/", levelID);
    }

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
