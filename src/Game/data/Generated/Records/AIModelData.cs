using Newtonsoft.Json.Linq;

namespace Config;

/// <summary>
/// An enemy look: Model lists CombinationData ids joined by '_', of which one is drawn.
/// </summary>
public sealed class AIModelData(int id, string model, string modelName) : BeanBase(id)
{
    public const int __ID__ = 1989502763;

    public AIModelData(JToken json)
        : this(ReadId(json), ReadText(json, nameof(Model)), ReadText(json, nameof(ModelName))) { }

    [RowRef<CombinationData>(Separator = '_')]
    public string Model { get; set; } = model;
    public string ModelName { get; set; } = modelName;

    public static AIModelData DeserializeAIModelData(JToken json) => new(json);

    public override int GetTypeId() => __ID__;
}

/// <summary>The table of <see cref="AIModelData"/>.</summary>
public sealed class TbAIModelData(JToken? json) : BeanTable<AIModelData>(json, AIModelData.DeserializeAIModelData);
