namespace FrameWork;

/// <summary>
/// Where the camera of the menus' stage stands: for the windows that show the marksman, and for each slot of a role's
/// suit in the equipment arsenal, which keeps one of these a role.
/// </summary>
public sealed class RolePartConfig : Component
{
    public PartInfo mainui = new();
    public PartInfo playerinfoui = new();
    public PartInfo roleui = new();
    public PartInfo hat = new();
    public PartInfo face = new();
    public PartInfo waist = new();
    public PartInfo vest = new();
    public PartInfo glove = new();
    public PartInfo pants = new();
    public PartInfo belt = new();
    public PartInfo shoe = new();
    public PartInfo necklace = new();

    /// <summary>The pose for a slot of a role's suit: two roles wear their pieces a slot apart. Null leaves the camera.</summary>
    public PartInfo? PoseFor(EquipmentType slot, int roleId) =>
        (slot, roleId) switch
        {
            (EquipmentType.hat, 2) => face,
            (EquipmentType.face, 2) => necklace,
            (EquipmentType.waist, 3) => necklace,
            (EquipmentType.vest, 3) => waist,
            (EquipmentType.hat, _) => hat,
            (EquipmentType.face, _) => face,
            (EquipmentType.waist, _) => waist,
            (EquipmentType.vest, _) => vest,
            (EquipmentType.glove, _) => glove,
            (EquipmentType.pants, _) => pants,
            (EquipmentType.belt, _) => belt,
            (EquipmentType.shoe, _) => shoe,
            _ => null,
        };
}
