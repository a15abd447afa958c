namespace FrameWork;

// The suits that the arena's opponents wear: pieces of their own, apart from the player's.
public sealed partial class EquipmentSystem
{
    /// <summary>
    /// One piece of each kind of the suit's role, each at a level drawn between the row's bounds and held to the
    /// piece's highest. The pieces are new, so the player's own stay as they are.
    /// </summary>
    public Dictionary<EquipmentType, EquipmentInfo> GetSuitInfo(CustomEquementData suit, AIEquipWeaponEngData row)
    {
        var worn = new Dictionary<EquipmentType, EquipmentInfo>();
        foreach (var data in DataMgr.Instance.GetSqlService<EquipmentData>().tableList)
        {
            if (data.PVPRote != suit.rote)
                continue;
            var piece = new EquipmentInfo(data);
            if (worn.ContainsKey(piece.type))
                continue;
            var low = Math.Min(row.equipmentMinLevel, row.equipmentMaxLevel);
            var high = Math.Max(row.equipmentMinLevel, row.equipmentMaxLevel);
            piece.level = Math.Max(1, Math.Min(Rng.Range(low, high + 1), piece.levelMax));
            worn[piece.type] = piece;
        }
        return worn;
    }
}
