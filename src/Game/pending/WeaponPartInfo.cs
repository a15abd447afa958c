/*
 * A weapon part's record; the constructor ignores its arguments, leaving fields at defaults.
 */
namespace FrameWork;

public class WeaponPartInfo
{
    public WeaponPartInfo(params object?[] sources) { }

    public int weaponID;
    public WeaponPartName partID;
    public int level;
}
