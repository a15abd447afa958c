namespace FrameWork;

/// <summary>Whether an AI has claimed a point.</summary>
public enum PositionState
{
    UnUsed = 0,
    WillUsed = 1,
    Used = 2,
}
