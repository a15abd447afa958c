namespace FrameWork;

/// <summary>The mode for which a timed offer is pushed.</summary>
public enum GigtPushEnum
{
    PVE = 1,
    PVP = 2,
}
