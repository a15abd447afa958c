/*
 * Loads rows of an ID and a ModelType text into records that TbAIGoodsListData indexes by id.
 */
using Newtonsoft.Json.Linq;

namespace Config;

/// <summary>A category of carried items.</summary>
public sealed class AIGoodsListData(int id, string modelType) : BeanBase(id)
{
    public const int __ID__ = -1611562090;

    /// <summary>
    /// Both fields are read before the record exists, so a row lacking either throws and no
    /// half-filled record is left.
    /// </summary>
    public AIGoodsListData(JToken json)
        : this(ReadId(json), ReadText(json, nameof(ModelType))) { }

    public string ModelType { get; set; } = modelType;

    public static AIGoodsListData DeserializeAIGoodsListData(JToken json) => new(json);

    public override int GetTypeId() => __ID__;
}

/// <summary>The table of <see cref="AIGoodsListData"/>.</summary>
public sealed class TbAIGoodsListData(JToken? json)
    : BeanTable<AIGoodsListData>(json, AIGoodsListData.DeserializeAIGoodsListData);
