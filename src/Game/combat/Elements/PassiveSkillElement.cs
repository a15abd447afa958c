/*
 * Builds effect objects for the owner's equipped passive skills and keeps them in passsiveSkill,
 * which the inherited queries sum. The class is found by name from the skill's element, so
 * renaming a class in FrameWork.BattleSeal breaks its link to the data. Dispose releases the
 * effects.
 */
using Game;

namespace FrameWork;

/// <summary>The effects of the passive skills on an arena fighter's equipment.</summary>
public sealed class PassiveSkillElement : ModifierElement
{
    private const string NoSkill = "0";

    public PassiveSkillElement(IRole owner)
        : base(owner)
    {
        // An owner with another kind of battle info gets an empty list, and so answers 0 to the
        // queries.
        foreach (var skill in (owner.battleRoleInfo as PVPBattleRoleInfo)?.passiveSkill ?? [])
            if (skill is { element: not NoSkill })
                passsiveSkill.Add(
                    ScriptClasses<IPassiveSkill>.Create("FrameWork.BattleSeal." + skill.element, owner, skill)
                );
    }

    public List<IPassiveSkill> passsiveSkill { get; } = [];

    protected override IReadOnlyList<object> Effects => passsiveSkill;

    public override void Dispose()
    {
        foreach (var skill in passsiveSkill)
            skill.Dispose();
        base.Dispose();
    }
}
