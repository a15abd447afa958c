using Newtonsoft.Json.Linq;

namespace Config;

/// <summary>A kind of idle pose. Ids must run from 0 without gaps.</summary>
public sealed class IdleAnimationData(int id, string standbyAnimation) : BeanBase(id)
{
    public const int __ID__ = -886725190;

    public IdleAnimationData(JToken json)
        : this(ReadId(json), ReadText(json, nameof(StandbyAnimation))) { }

    public string StandbyAnimation { get; set; } = standbyAnimation;

    public static IdleAnimationData DeserializeIdleAnimationData(JToken json) => new(json);

    public override int GetTypeId() => __ID__;
}

/// <summary>The table of <see cref="IdleAnimationData"/>.</summary>
public sealed class TbIdleAnimationData(JToken? json)
    : BeanTable<IdleAnimationData>(json, IdleAnimationData.DeserializeIdleAnimationData);
