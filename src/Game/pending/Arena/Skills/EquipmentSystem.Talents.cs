/*
 * Adds role gold calls to EquipmentSystem; the random draw gives an empty dictionary, not null.
 */
namespace FrameWork;

public sealed partial class EquipmentSystem
{
    public void GetRolePVPGold(int roleID, long count) { }

    public Dictionary<int, int> RandomRolePVPGold(string param) => [];
}
