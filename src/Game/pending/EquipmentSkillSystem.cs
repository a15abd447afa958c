/*
 * Counts as loaded once Init runs, as that completes the token.
 */
namespace FrameWork;

public class EquipmentSkillSystem : Singleton<EquipmentSkillSystem>
{
    public AsyncLoadProcess Init(AsyncLoadProcess token) => token.SetComplete();
}
