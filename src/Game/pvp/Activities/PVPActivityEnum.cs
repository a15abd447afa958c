namespace FrameWork;

/// <summary>The four rotating arena activities.</summary>
public enum PVPActivityEnum
{
    PVPActivityFirst = 1,
    PVPActivitySecond = 2,
    PVPActivityThird = 3,
    PVPActivityFourth = 4,
}
