/*
 * Represents a skill at a level; GVESkillElement_Knife carries one.
 */
namespace FrameWork;

public class MagickaSkillInfo
{
    public MagickaSkillInfo(MagickaSkillData data, int level) { }
}
