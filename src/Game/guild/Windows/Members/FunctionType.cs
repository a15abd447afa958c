namespace FrameWork;

/// <summary>What a member's action pop-up offers.</summary>
public enum FunctionType
{
    CheckPlayerInfo = 0,
    Promotion = 1,
    Demotion = 2,
    KickOut = 3,
    Report = 4,
    Translate = 5,
    Block = 6,
}
