/*
 * Binds a skill to its owner; info can't be replaced after construction.
 */
namespace FrameWork;

public class GVESkillElement_Knife(IRole owner, MagickaSkillInfo info) : ElementBase(owner)
{
    public MagickaSkillInfo info { get; } = info;

    public void PlayerAttack() { }
}
