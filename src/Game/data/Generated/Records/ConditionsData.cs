/*
 * Loads condition rows, an ID and three texts, into records that TbConditionsData holds by id and
 * in file order.
 */
using Newtonsoft.Json.Linq;

namespace Config;

/// <summary>A condition that a level's objectives can use.</summary>
public sealed class ConditionsData(int id, string conditions, string conditionsName, string conditionsType)
    : BeanBase(id)
{
    public const int __ID__ = -1375647070;

    /// <summary>
    /// The arguments follow the order of the primary constructor, not that of the JSON keys, which
    /// may come in any order within a row.
    /// </summary>
    public ConditionsData(JToken json)
        : this(
            ReadId(json),
            ReadText(json, nameof(Conditions)),
            ReadText(json, nameof(ConditionsName)),
            ReadText(json, nameof(ConditionsType))
        ) { }

    /// <summary>
    /// Read as free text, so an unknown condition still loads without an error.
    /// </summary>
    public string Conditions { get; set; } = conditions;
    public string ConditionsName { get; set; } = conditionsName;
    public string ConditionsType { get; set; } = conditionsType;

    public static ConditionsData DeserializeConditionsData(JToken json) => new(json);

    public override int GetTypeId() => __ID__;
}

/// <summary>The table of <see cref="ConditionsData"/>.</summary>
public sealed class TbConditionsData(JToken? json)
    : BeanTable<ConditionsData>(json, ConditionsData.DeserializeConditionsData);
