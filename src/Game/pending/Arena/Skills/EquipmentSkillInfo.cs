/*
 * Skill data whose element is text and starts as "0", not as a number.
 */
namespace FrameWork;

public class EquipmentSkillInfo
{
    public string element = "0";

    public int unlock;
}
