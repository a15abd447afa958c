/*
 * Loads rows of an ID and two texts into records that TbChapterListData indexes by id.
 */
using Newtonsoft.Json.Linq;

namespace Config;

/// <summary>A scene and its display name.</summary>
public sealed class ChapterListData(int id, string scene, string sceneName) : BeanBase(id)
{
    public const int __ID__ = 922783925;

    public ChapterListData(JToken json)
        : this(ReadId(json), ReadText(json, nameof(Scene)), ReadText(json, nameof(SceneName))) { }

    /// <summary>
    /// ChapterData also has a Scene text. No RowRef marks either one, so a scene renamed in one
    /// table must be renamed by hand in the other.
    /// </summary>
    public string Scene { get; set; } = scene;
    public string SceneName { get; set; } = sceneName;

    public static ChapterListData DeserializeChapterListData(JToken json) => new(json);

    public override int GetTypeId() => __ID__;
}

/// <summary>The table of <see cref="ChapterListData"/>.</summary>
public sealed class TbChapterListData(JToken? json)
    : BeanTable<ChapterListData>(json, ChapterListData.DeserializeChapterListData);
