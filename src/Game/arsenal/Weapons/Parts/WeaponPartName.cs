namespace FrameWork;

/// <summary>The slots of a weapon's parts.</summary>
public enum WeaponPartName
{
    Rest = 1,
    Arrow = 2,
    Body = 3,
    String = 4,
    Sight = 5,
    Quiver = 6,
    Muffler = 7,
    None = 8,
}
