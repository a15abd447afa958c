namespace FrameWork;

/// <summary>A role that wears the pieces of a suit, each by its slot.</summary>
public interface IEquipmentRole
{
    Dictionary<EquipmentType, EquipmentInfo> equipedInfoDir { get; set; }
}
