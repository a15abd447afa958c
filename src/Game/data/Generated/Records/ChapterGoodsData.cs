/*
 * Loads prop rows, an ID and three texts, into records that TbChapterGoodsData holds by id and in
 * file order.
 */
using Newtonsoft.Json.Linq;

namespace Config;

/// <summary>A scene prop, found at PropModelRoute/PropModel. The last row of a name wins.</summary>
public sealed class ChapterGoodsData(int id, string propModel, string propModelName, string propModelRoute)
    : BeanBase(id)
{
    public const int __ID__ = 1185205875;

    /// <summary>
    /// Any field that is missing or not a string throws here, which ends the loading of the whole
    /// table.
    /// </summary>
    public ChapterGoodsData(JToken json)
        : this(
            ReadId(json),
            ReadText(json, nameof(PropModel)),
            ReadText(json, nameof(PropModelName)),
            ReadText(json, nameof(PropModelRoute))
        ) { }

    /// <summary>
    /// Names may repeat, as only the id is checked for duplicates; moving rows that share a name
    /// can change which one is used.
    /// </summary>
    public string PropModel { get; set; } = propModel;
    public string PropModelName { get; set; } = propModelName;
    public string PropModelRoute { get; set; } = propModelRoute;

    public static ChapterGoodsData DeserializeChapterGoodsData(JToken json) => new(json);

    public override int GetTypeId() => __ID__;
}

/// <summary>The table of <see cref="ChapterGoodsData"/>.</summary>
public sealed class TbChapterGoodsData(JToken? json)
    : BeanTable<ChapterGoodsData>(json, ChapterGoodsData.DeserializeChapterGoodsData);
