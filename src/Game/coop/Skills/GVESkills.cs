using System.Collections.Frozen;

namespace FrameWork;

/// <summary>The co-op skills by the class name that a skill row gives, each with its constructor.</summary>
public static class GVESkills
{
    private static readonly FrozenDictionary<string, Func<IRole, MagickaSkillInfo, GVESkillElementBase>> ByName =
        new Dictionary<string, Func<IRole, MagickaSkillInfo, GVESkillElementBase>>
        {
            [nameof(GVESkillElement_Eagle)] = static (owner, info) => new GVESkillElement_Eagle(owner, info),
            [nameof(GVESkillElement_AddHP)] = static (owner, info) => new GVESkillElement_AddHP(owner, info),
            [nameof(GVESkillElement_ArrowAttack)] = static (owner, info) =>
                new GVESkillElement_ArrowAttack(owner, info),
            [nameof(GVESkillElement_ArrowRain)] = static (owner, info) => new GVESkillElement_ArrowRain(owner, info),
            [nameof(GVESkillElement_Crystal)] = static (owner, info) => new GVESkillElement_Crystal(owner, info),
            [nameof(GVESkillElement_Knife)] = static (owner, info) => new GVESkillElement_Knife(owner, info),
            [nameof(GVESkillElement_Shield)] = static (owner, info) => new GVESkillElement_Shield(owner, info),
        }.ToFrozenDictionary(StringComparer.Ordinal);

    public static IReadOnlyCollection<string> Names => ByName.Keys;

    /// <summary>
    /// The skill a row names, for its owner. A row that names no skill gives none and says so in the log, so that
    /// the role still takes the field without one.
    /// </summary>
    public static GVESkillElementBase? Create(IRole owner, MagickaSkillInfo info)
    {
        if (ByName.TryGetValue(info.data.element, out var make))
            return make(owner, info);
        GameDebug.LogError($"The co-op skill {info.data.ID} names no skill: \"{info.data.element}\".");
        return null;
    }
}
