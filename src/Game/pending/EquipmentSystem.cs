/*
 * Tracks the current role and worn equipment; id lookups return null, so callers must check.
 */
namespace FrameWork;

public class EquipmentSystem
{
    public void Init() { }

    public void GetRolePVPGold(int roleID, long count) { }

    public RoleSuitInfo? GetRoleSuitInfo(int id) => null;

    public Dictionary<int, int> RandomRolePVPGold(string param) => [];

    /// <summary>
    /// MagickaRoleSystem.CurrentSuitInfo reads this field, so a new role shows there too.
    /// </summary>
    public RoleSuitInfo currentRole = new();
    /// <summary>
    /// Holds one item per type: assign through the indexer to swap, as Add throws on a taken type.
    /// </summary>
    public Dictionary<EquipmentType, EquipmentInfo> equipedInfoDir = [];

    public EquipmentInfo? GetEquipmentInfo(int id) => null;
}
