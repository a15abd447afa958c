using Newtonsoft.Json.Linq;

namespace Config;

/// <summary>A scene and the times of day that it can be lit for.</summary>
public sealed class ChapterData(int id, string scene, List<string> atmosphere) : BeanBase(id)
{
    public const int __ID__ = -2127193737;

    public ChapterData(JToken json)
        : this(ReadId(json), ReadText(json, nameof(Scene)), ReadList(json, nameof(Atmosphere))) { }

    public string Scene { get; set; } = scene;
    public List<string> Atmosphere { get; set; } = atmosphere;

    public static ChapterData DeserializeChapterData(JToken json) => new(json);

    public override int GetTypeId() => __ID__;
}

/// <summary>The table of <see cref="ChapterData"/>.</summary>
public sealed class TbChapterData(JToken? json) : BeanTable<ChapterData>(json, ChapterData.DeserializeChapterData);
