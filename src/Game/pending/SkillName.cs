/*
 * Skill identifiers starting at 1, so zero names no skill.
 */
namespace FrameWork;

public enum SkillName
{
    EagleEye = 1,
}
