namespace FrameWork;

/// <summary>The player's rules in a duel: nothing hunts the hunters.</summary>
public sealed class HuntPlayerRoleFunc(Role parent) : PlayerRoleFuncBase(parent)
{
    public override void Init(RoleInfo info) =>
        battleRoleInfo = new PVPBattleRoleInfo(parent)
        {
            weaponInfo = CultivateSystem.Instance.weaponSystem.currentWeapon,
        };
}
