namespace FrameWork.Battle.Gun;

/// <summary>A pistol handles like a rifle.</summary>
public sealed class PistolGun(WeaponInfo weaponInfo) : RifleGun(weaponInfo)
{
    public override void Init(Role role, WeaponInfo info)
    {
        base.Init(role, info);
        GunType = E_GunType.pistol;
    }
}
