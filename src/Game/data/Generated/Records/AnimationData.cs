/*
 * Loads animation rows, each an ID and six texts, into records that TbAnimationData holds by id
 * and in file order. The table passes each row to DeserializeAnimationData, whose constructor
 * reads the fields by property name.
 */
using Newtonsoft.Json.Linq;

namespace Config;

/// <summary>
/// An enemy clip, found at AnimationRoute/Animation. The first row of a name wins.
/// </summary>
public sealed class AnimationData(
    int id,
    string animation,
    string animationName,
    string animationBelong,
    string animationType,
    string animationSexuality,
    string animationRoute
) : BeanBase(id)
{
    public const int __ID__ = -1465299666;

    /// <summary>
    /// The six texts go on by position and share one type, so a swapped pair would compile and
    /// silently fill the wrong properties.
    /// </summary>
    public AnimationData(JToken json)
        : this(
            ReadId(json),
            ReadText(json, nameof(Animation)),
            ReadText(json, nameof(AnimationName)),
            ReadText(json, nameof(AnimationBelong)),
            ReadText(json, nameof(AnimationType)),
            ReadText(json, nameof(AnimationSexuality)),
            ReadText(json, nameof(AnimationRoute))
        ) { }

    /// <summary>
    /// The table rejects repeated ids but not repeated names, so for rows that share a name their
    /// order in the file matters.
    /// </summary>
    public string Animation { get; set; } = animation;
    public string AnimationName { get; set; } = animationName;
    public string AnimationBelong { get; set; } = animationBelong;
    public string AnimationType { get; set; } = animationType;
    public string AnimationSexuality { get; set; } = animationSexuality;
    public string AnimationRoute { get; set; } = animationRoute;

    public static AnimationData DeserializeAnimationData(JToken json) => new(json);

    public override int GetTypeId() => __ID__;
}

/// <summary>The table of <see cref="AnimationData"/>.</summary>
public sealed class TbAnimationData(JToken? json)
    : BeanTable<AnimationData>(json, AnimationData.DeserializeAnimationData);
