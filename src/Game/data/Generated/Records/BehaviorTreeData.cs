/*
 * Loads behaviour tree rows, an ID and three texts, into records that TbBehaviorTreeData holds by
 * id and in file order.
 */
using Newtonsoft.Json.Linq;

namespace Config;

/// <summary>A behaviour tree as the level editing lists offer it.</summary>
public sealed class BehaviorTreeData(int id, string behaviorTree, string behaviorTreeName, string behaviorTreeType)
    : BeanBase(id)
{
    public const int __ID__ = -1554071302;

    /// <summary>
    /// Each text must be a JSON string: "" is accepted, while null, a number or a missing key
    /// throws SerializationException and stops the table from loading.
    /// </summary>
    public BehaviorTreeData(JToken json)
        : this(
            ReadId(json),
            ReadText(json, nameof(BehaviorTree)),
            ReadText(json, nameof(BehaviorTreeName)),
            ReadText(json, nameof(BehaviorTreeType))
        ) { }

    /// <summary>
    /// Kept as plain text; nothing here checks that such a tree exists.
    /// </summary>
    public string BehaviorTree { get; set; } = behaviorTree;
    public string BehaviorTreeName { get; set; } = behaviorTreeName;
    public string BehaviorTreeType { get; set; } = behaviorTreeType;

    public static BehaviorTreeData DeserializeBehaviorTreeData(JToken json) => new(json);

    public override int GetTypeId() => __ID__;
}

/// <summary>The table of <see cref="BehaviorTreeData"/>.</summary>
public sealed class TbBehaviorTreeData(JToken? json)
    : BeanTable<BehaviorTreeData>(json, BehaviorTreeData.DeserializeBehaviorTreeData);
