namespace FrameWork;

/// <summary>The numbers of a weapon that parts improve and missions ask for.</summary>
public enum WeaponPropertyType
{
    Damage = 0,
    Range = 1,
    Stability = 2,
    ReloadTime = 3,
    FullBowTime = 4,
    Zoom = 5,
    MaxArrow = 6,
    ShotInterval = 7,
}
