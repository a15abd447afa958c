namespace FrameWork;

/// <summary>The gesture with which a role shows off a piece.</summary>
public enum EquipmentAniType
{
    Leg = 21,
    Chest = 22,
    Crotch = 23,
    Head = 24,
    Hand = 25,
}
