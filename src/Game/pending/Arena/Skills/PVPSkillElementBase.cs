/*
 * Skill elements that pass their owner and skill data to PVPSkillElementBase and differ in the
 * NPCSkillName they override. Only the block skill adds a value of its own.
 */
namespace FrameWork;

public class PVPBombElement(IRole owner, EquipmentSkillInfo info) : PVPSkillElementBase(owner, info)
{
    public override string NPCSkillName => "BP_YB";
}

public class PVPKnifeChopElement(IRole owner, EquipmentSkillInfo info) : PVPSkillElementBase(owner, info)
{
    public override string NPCSkillName => "knifeChop";
}

public class PVPUseHandCrossbowElement(IRole owner, EquipmentSkillInfo info) : PVPSkillElementBase(owner, info)
{
    public override string NPCSkillName => "";
}

public class PVPBlockElement(IRole owner, EquipmentSkillInfo info) : PVPSkillElementBase(owner, info)
{
    /// <summary>
    /// Reads 0 whatever the EquipmentSkillInfo passed in holds.
    /// </summary>
    public float Percent => 0;

    public override string NPCSkillName => "Dao_GD1";
}
