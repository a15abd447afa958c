/*
 * Loads head rows, an ID and four texts, into records that TbHeadSkinData holds by id and in file
 * order.
 */
using Newtonsoft.Json.Linq;

namespace Config;

/// <summary>A head, found at HeadModelRoute/HeadModel, and the skin that goes with it.</summary>
public sealed class HeadSkinData(int id, string headModel, string headModelName, string skinTex, string headModelRoute)
    : BeanBase(id)
{
    public const int __ID__ = -430446361;

    /// <summary>
    /// SkinTex comes before HeadModelRoute, matching the primary constructor; both are strings, so
    /// the compiler would not notice a swap.
    /// </summary>
    public HeadSkinData(JToken json)
        : this(
            ReadId(json),
            ReadText(json, nameof(HeadModel)),
            ReadText(json, nameof(HeadModelName)),
            ReadText(json, nameof(SkinTex)),
            ReadText(json, nameof(HeadModelRoute))
        ) { }

    /// <summary>
    /// CombinationData.Head refers to these rows by id, not by this name, so the ids must stay
    /// stable.
    /// </summary>
    public string HeadModel { get; set; } = headModel;
    public string HeadModelName { get; set; } = headModelName;
    public string SkinTex { get; set; } = skinTex;
    public string HeadModelRoute { get; set; } = headModelRoute;

    public static HeadSkinData DeserializeHeadSkinData(JToken json) => new(json);

    public override int GetTypeId() => __ID__;
}

/// <summary>The table of <see cref="HeadSkinData"/>.</summary>
public sealed class TbHeadSkinData(JToken? json) : BeanTable<HeadSkinData>(json, HeadSkinData.DeserializeHeadSkinData);
