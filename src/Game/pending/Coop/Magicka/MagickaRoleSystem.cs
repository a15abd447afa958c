/*
 * Reads the role from the equipment system on each access, so a change of currentRole shows
 * immediately.
 */
namespace FrameWork;

public class MagickaRoleSystem
{
    public RoleSuitInfo CurrentSuitInfo => CultivateSystem.Instance.equipmentSystem.currentRole;

    public void GetCurrentEquipInfo() { }

    public MagickaRoleSystem(AsyncLoadProcess token) => token.SetComplete();
}
