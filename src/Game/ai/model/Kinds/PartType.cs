namespace FrameWork;

/// <summary>The slot in which an AI carries an accessory.</summary>
public enum PartType
{
    None = 0,
    Head = 1,
    RightHand = 2,
    LeftHand = 3,
    Back = 4,
    RealBack = 5,
    Body = 6,
    Face = 7,
}
