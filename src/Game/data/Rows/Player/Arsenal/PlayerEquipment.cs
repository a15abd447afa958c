namespace FrameWork.Data;

/// <summary>A piece of equipment that the player owns.</summary>
public sealed class PlayerEquipment : SqlData
{
    [RowRef<EquipmentData>]
    [Key]
    public int EquipmentID { get; set; } // ID of the equipment's config row

    [Held]
    public int level { get; set; }

    // When its running timed upgrade ends; the minimum date when none runs.
    [Unbounded]
    public DateTime levelUpTime { get; set; }

    public static PlayerEquipment[]? DefineDefault() => null;

    public static PlayerEquipment ConvertToData(EquipmentInfo info) =>
        new() { EquipmentID = info.ID, level = info.level };
}
