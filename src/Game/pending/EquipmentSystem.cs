namespace FrameWork;

public class EquipmentSystem
{
    public void Init() { }

    public void GetRolePVPGold(int roleID, long count) { }

    public RoleSuitInfo? GetRoleSuitInfo(int id) => null;

    public Dictionary<int, int> RandomRolePVPGold(string param) => [];
}
