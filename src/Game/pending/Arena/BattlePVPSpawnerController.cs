/*
 * Both spawn calls give a new point with zero position and rotation for any role.
 */
namespace FrameWork.Battle;

public class BattlePVPSpawnerController
{
    public PVPPointItem SpawnRole(IRole role) => new();

    public PVPPointItem SpawnRoleMaxRole(IRole role) => new();
}
