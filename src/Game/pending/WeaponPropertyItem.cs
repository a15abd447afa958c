/*
 * A component for a weapon property's row, whose two setters change nothing.
 */
namespace FrameWork;

public class WeaponPropertyItem : Component
{
    public void SetValue(ModeResult result) { }

    public void SetWeaponValue(ModeResult weaponEntry, string name, int index, int total) { }
}
