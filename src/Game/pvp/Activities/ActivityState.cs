namespace FrameWork;

/// <summary>Where a challenge activity stands in the rotation.</summary>
public enum ActivityState
{
    runing = 1,
    waitStart = 2,
    stop = 3,
}
