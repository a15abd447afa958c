namespace FrameWork.Battle.Gun;

/// <summary>How a gun handles. <see cref="Ruzava"/> is the sniper rifle.</summary>
public enum E_GunType
{
    Default,
    Ruzava,
    Rifle,
    ShotGun,
    pistol,
    SniperHunt,
    Crossbow,
}
