namespace FrameWork.Chapter;

/// <summary>What a row of the entry check is about. From 0 on, the values are those of <see cref="WeaponPropertyType"/>.</summary>
public enum ModeResultType
{
    Weapon = -2, // the weapon's type
    Level = -1, // the chapter that it belongs to
    Damage = 0,
    Range = 1,
    Stability = 2,
    ReloadTime = 3,
    FullBowTime = 4,
    ArrowSpeed = 5, // the zoom
    MaxArrow = 6,
    ShotInterval = 7,
}
