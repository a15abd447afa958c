/*
 * Loads rows of an ID and an AnimationBelong text into records that TbAnimationBelongData indexes
 * by id.
 */
using Newtonsoft.Json.Linq;

namespace Config;

/// <summary>A category of clips.</summary>
public sealed class AnimationBelongData(int id, string animationBelong) : BeanBase(id)
{
    public const int __ID__ = 1453838349;

    public AnimationBelongData(JToken json)
        : this(ReadId(json), ReadText(json, nameof(AnimationBelong))) { }

    /// <summary>
    /// The property name is also the JSON key, through nameof, so renaming it requires the same
    /// change in the data.
    /// </summary>
    public string AnimationBelong { get; set; } = animationBelong;

    public static AnimationBelongData DeserializeAnimationBelongData(JToken json) => new(json);

    public override int GetTypeId() => __ID__;
}

/// <summary>The table of <see cref="AnimationBelongData"/>.</summary>
public sealed class TbAnimationBelongData(JToken? json)
    : BeanTable<AnimationBelongData>(json, AnimationBelongData.DeserializeAnimationBelongData);
