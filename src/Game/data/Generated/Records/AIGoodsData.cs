using Newtonsoft.Json.Linq;

namespace Config;

/// <summary>
/// An item that enemies carry, found at ModelRoute/Model. The last row of a name wins.
/// </summary>
public sealed class AIGoodsData(int id, string model, string modelName, string modelType, string modelRoute)
    : BeanBase(id)
{
    public const int __ID__ = 1099769048;

    public AIGoodsData(JToken json)
        : this(
            ReadId(json),
            ReadText(json, nameof(Model)),
            ReadText(json, nameof(ModelName)),
            ReadText(json, nameof(ModelType)),
            ReadText(json, nameof(ModelRoute))
        ) { }

    public string Model { get; set; } = model;
    public string ModelName { get; set; } = modelName;
    public string ModelType { get; set; } = modelType;
    public string ModelRoute { get; set; } = modelRoute;

    public static AIGoodsData DeserializeAIGoodsData(JToken json) => new(json);

    public override int GetTypeId() => __ID__;
}

/// <summary>The table of <see cref="AIGoodsData"/>.</summary>
public sealed class TbAIGoodsData(JToken? json) : BeanTable<AIGoodsData>(json, AIGoodsData.DeserializeAIGoodsData);
