namespace FrameWork;

public class EquipmentInfo
{
    public int ID;
    public int level;
}
