/*
 * Tells whether a skill is in use, false until a caller sets it.
 */
namespace FrameWork;

public class ActiveSkillElement
{
    public bool isUsingSkill;
}
