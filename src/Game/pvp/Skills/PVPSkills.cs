namespace FrameWork;

/// <summary>Gives an arena fighter the active skill that its role carries; the skill row names the skill's class.</summary>
public static class PVPSkills
{
    private const string Namespace = "FrameWork.";

    /// <summary>The role's skill, added to its elements; none when the role carries no skill.</summary>
    public static PVPSkillElementBase? Give(IRole owner, List<IElement> elements, int roleId)
    {
        if (
            CultivateSystem.Instance.equipmentSystem.GetRoleSuitInfo(roleId) is not { } role
            || EquipmentSkillSystem.Instance.GetEquipedSkill(role) is not { } info
        )
            return null;
        var skill = Create(owner, info);
        if (skill is not null)
            elements.Add(skill);
        return skill;
    }

    public static PVPSkillElementBase? Create(IRole owner, EquipmentSkillInfo info) =>
        string.IsNullOrWhiteSpace(info.element) || info.element == "0"
            ? null
            : Game.ScriptClasses<PVPSkillElementBase>.Create(Namespace + info.element.Trim(), owner, info);
}
