/*
 * Loads rows of an ID and a BehaviorTreeType text into records that TbBehaviorTreeTypeData indexes
 * by id.
 */
using Newtonsoft.Json.Linq;

namespace Config;

/// <summary>A category of behaviour trees.</summary>
public sealed class BehaviorTreeTypeData(int id, string behaviorTreeType) : BeanBase(id)
{
    public const int __ID__ = -789614764;

    public BehaviorTreeTypeData(JToken json)
        : this(ReadId(json), ReadText(json, nameof(BehaviorTreeType))) { }

    /// <summary>
    /// BehaviorTreeData has a text of the same name, but neither record checks it against the
    /// other, so keep the two tables' spellings in step.
    /// </summary>
    public string BehaviorTreeType { get; set; } = behaviorTreeType;

    public static BehaviorTreeTypeData DeserializeBehaviorTreeTypeData(JToken json) => new(json);

    public override int GetTypeId() => __ID__;
}

/// <summary>The table of <see cref="BehaviorTreeTypeData"/>.</summary>
public sealed class TbBehaviorTreeTypeData(JToken? json)
    : BeanTable<BehaviorTreeTypeData>(json, BehaviorTreeTypeData.DeserializeBehaviorTreeTypeData);
