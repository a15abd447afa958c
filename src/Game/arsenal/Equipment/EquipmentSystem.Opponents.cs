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
        foreach (var type in Enum.GetValues<EquipmentType>())
        {
            if (!equipmentInfoDir.TryGetValue(type, out var slot))
                continue;
            if (slot.Find(piece => piece.PVPRote == suit.rote) is not { } own)
            {
                GameDebug.Log($"Role {suit.rote} has no piece for the {type} slot.");
                continue;
            }
            var piece = new EquipmentInfo(own.equipmentData);
            piece.level = Math.Max(
                1,
                Math.Min(Rng.Range(row.equipmentMinLevel, row.equipmentMaxLevel + 1), piece.levelMax)
            );
            worn[type] = piece;
        }
        return worn;
    }
}
