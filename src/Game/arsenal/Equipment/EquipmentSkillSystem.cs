namespace FrameWork;

/// <summary>The skills of the roles and of their suits, read once from their table.</summary>
public sealed class EquipmentSkillSystem : Singleton<EquipmentSkillSystem>
{
    public Dictionary<int, EquipmentSkillInfo> skillDic { get; } = [];

    private static EquipmentSystem Equipment => CultivateSystem.Instance.equipmentSystem;

    public AsyncLoadProcess Init(AsyncLoadProcess process)
    {
        process.Reset();
        Load(DataMgr.Instance.GetSqlService<EquipmentSkillData>().tableList);
        return process.SetComplete();
    }

    /// <summary>Replaces the skills with those of <paramref name="rows"/>, in their order.</summary>
    public void Load(IEnumerable<EquipmentSkillData> rows)
    {
        skillDic.Clear();
        foreach (var row in rows)
            skillDic[row.ID] = new EquipmentSkillInfo(row);
    }

    public EquipmentSkillInfo? GetEquipedSkillFormSkillID(int skillID) => skillDic.GetValueOrDefault(skillID);

    /// <summary>The role's active skill.</summary>
    public EquipmentSkillInfo? GetEquipedSkill(RoleSuitInfo role) =>
        GetEquipedSkillFormSkillID(role.roleData.initiativeSkills);

    /// <summary>The role's passive skill, while the player's arena level has unlocked it.</summary>
    public EquipmentSkillInfo? GetEquipedPassiveSkill(RoleSuitInfo role) =>
        role.IsLockPassiveSkill() ? GetEquipedSkillFormSkillID(role.roleData.passiveSkills) : null;

    public EquipmentSkillInfo? GetEquipedPassiveSkillByID(int roleid) =>
        Equipment.GetRoleSuitInfo(roleid) is { } role ? GetEquipedPassiveSkill(role) : null;

    /// <summary>The passive skill of the role, when the caller says that it is unlocked.</summary>
    public EquipmentSkillInfo? GetEquipedPassiveSkillByID(int roleid, bool isUnlockPassiveSkill) =>
        isUnlockPassiveSkill && Equipment.GetRoleSuitInfo(roleid) is { } role
            ? GetEquipedSkillFormSkillID(role.roleData.passiveSkills)
            : null;

    /// <summary>Whether the worn pieces complete the suit of a skill; <paramref name="num"/> is how many carry it.</summary>
    public bool GetEquipedEquipmentSuit(int skillID, out int num)
    {
        num = Equipment.equipedInfoDir.Values.Count(piece => piece.equipmentSkillId == skillID);
        return num > 0 && GetEquipedSkillFormSkillID(skillID) is { } skill && skill.EquipedSkill(num);
    }
}
