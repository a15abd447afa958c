/*
 * Completes its loading token at once, so start-up is not held up; both skill lookups return null,
 * meaning none equipped.
 */
namespace FrameWork;

public class EquipmentSkillSystem : Singleton<EquipmentSkillSystem>
{
    public AsyncLoadProcess Init(AsyncLoadProcess token) => token.SetComplete();

    public EquipmentSkillInfo? GetEquipedSkillFormSkillID(int id) => null;

    public EquipmentSkillInfo? GetEquipedPassiveSkill(RoleSuitInfo role) => null;
}
