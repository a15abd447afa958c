namespace FrameWork;

/// <summary>Something that fights with a weapon record of its own: a co-op defender's stats, an arena bot's.</summary>
public interface IWeapon
{
    WeaponInfo weaponInfo { get; set; }
}
