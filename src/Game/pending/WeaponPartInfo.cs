namespace FrameWork;

public class WeaponPartInfo
{
    public int weaponID;
    public WeaponPartName partID;
    public int level;
}
