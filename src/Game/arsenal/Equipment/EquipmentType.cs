namespace FrameWork;

/// <summary>The slot of a piece of equipment.</summary>
public enum EquipmentType
{
    none = 0,
    hat = 1,
    face = 2,
    waist = 3,
    vest = 4,
    glove = 5,
    pants = 6,
    belt = 7,
    shoe = 8,
}
