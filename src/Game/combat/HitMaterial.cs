namespace FrameWork;

/// <summary>The body part or surface that a shot has struck.</summary>
public enum HitMaterial
{
    ArmL = 0,
    ArmR = 1,
    Arm = 2,
    Head = 3,
    Armor = 4,
    Can = 5,
    Wall = 6,
    Rope = 7,
    LegL = 8,
    Leg = 9,
    Body = 10,
    LegR = 11,
    CargoBox = 12,
    UAV = 13,
    Bomb = 14,
    None = 15,
    EyeL = 16,
    EyeR = 17,
}
