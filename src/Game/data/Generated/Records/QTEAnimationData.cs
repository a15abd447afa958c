/*
 * Turns JSON rows into typed beans, with the table passing the static factory to its base class to
 * build each row.
 */
using Newtonsoft.Json.Linq;

namespace Config;

/// <summary>A quick-time event's clip and its folder.</summary>
public sealed class QTEAnimationData(int id, string qteAnimationName, string qteAnimationRoute) : BeanBase(id)
{
    public const int __ID__ = 1687598572;

    /// <summary>
    /// The two texts are looked up by their properties' names, so a renamed property needs the same
    /// change in the JSON.
    /// </summary>
    public QTEAnimationData(JToken json)
        : this(ReadId(json), ReadText(json, nameof(QTEAnimationName)), ReadText(json, nameof(QTEAnimationRoute))) { }

    public string QTEAnimationName { get; set; } = qteAnimationName;
    public string QTEAnimationRoute { get; set; } = qteAnimationRoute;

    public static QTEAnimationData DeserializeQTEAnimationData(JToken json) => new(json);

    public override int GetTypeId() => __ID__;
}

/// <summary>The table of <see cref="QTEAnimationData"/>.</summary>
public sealed class TbQTEAnimationData(JToken? json)
    : BeanTable<QTEAnimationData>(json, QTEAnimationData.DeserializeQTEAnimationData);
