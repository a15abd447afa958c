/*
 * Ties a scene object to the weapon part it shows.
 */
namespace FrameWork;

public class UIWeaponPartTwinkleObj : Component
{
    public WeaponPartName partName;
}
