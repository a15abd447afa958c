using Newtonsoft.Json;

namespace FrameWork.Levels;

/// <summary>One story level, as its JSON names things. Vectors are texts such as "12.5_0_-3".</summary>
public sealed class LevelInfo
{
    private List<AIPointInfo>? _fleePoints;

    public uint ID;

    // Text keys; where one is empty, the mission's own text is shown.
    public string? title;
    public string? target;
    public string? description;

    public bool isHuntLevel;
    public bool isKOTimeLine; // the knock-out scene plays before the level closes
    public bool DisabledNanoArmor;
    public StoryInfo? storyInfo;
    public List<NodeInfo> nodeInfos = [];
    public string[]? PointItems; // the flee points that all characters share
    public AIInfo AtmosphereAiInfo = new(); // passers-by and traffic

    public SceneName sceneName { get; set; }
    public SceneAtmosphere sceneAtmosphere { get; set; }

    /// <summary>Always the same list, so that a point claimed by one character is claimed for all.</summary>
    [JsonIgnore]
    public List<AIPointInfo>? FleePointItems => _fleePoints ??= GetPointList(PointItems);

    public static List<AIPointInfo>? GetPointList(string[]? pointStrings) =>
        pointStrings?.Select(text => new AIPointInfo { pos = Util.ToVector3(text) }).ToList();

    /// <summary>The file of a level, which its id decides.</summary>
    public static string PathOf(uint id)
    {
        if (id is >= 150000 and <= 159999)
            return $"Hunt/leveldata/{id}.json";
        var chapter = id is >= 500000 and <= 599999 ? id % 100000 / 1000 : id % 10000 / 100;
        return $"Chapter{chapter}/leveldata/leveldata{chapter}/{id}.json";
    }

    /// <summary>Null when there is no such level; throws when its file is malformed.</summary>
    public static LevelInfo? Load(uint id) => Assets.Find<TextAsset>(PathOf(id)) is { } file ? Parse(file.Text) : null;

    public static LevelInfo Parse(string json) => LevelJson.Read(json);

    /// <summary>Forgets what an earlier play left in the records, which a mission keeps between plays.</summary>
    public void ResetRuntimeState() => _fleePoints?.ForEach(point => point.positionState = PositionState.UnUsed);
}
