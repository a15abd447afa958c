/*
 * Describes one piece of equipment. ID, level and stats are writable fields that don't affect each
 * other, while name, icon and describe are read-only.
 */
namespace FrameWork;

public class EquipmentInfo : IGoodObject
{
    public int ID;
    public int level;
    public string name => "";
    public string icon => "";
    public string describe => "";

    public void GetObjDirect(long count) { }

    public string rolePath = "0";
    public int HawkEye;
    public int Health;
    public int Defense;
    public int Damage;
}
