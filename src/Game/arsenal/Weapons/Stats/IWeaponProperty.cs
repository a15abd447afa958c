namespace FrameWork;

/// <summary>A set of weapon numbers: a weapon's base values, what a part adds, or what a mission asks for.</summary>
public interface IWeaponProperty
{
    float damage { get; }
    float range { get; }
    float stability { get; }
    float reloadTime { get; }
    float fullBowTime { get; }
    float zoom { get; }
    int maxArrow { get; }
    float shotInterval { get; }
}
