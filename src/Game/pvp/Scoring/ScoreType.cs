namespace FrameWork.Battle;

/// <summary>The kind of a line of an arena score. The numbers are stored and compared.</summary>
public enum ScoreType
{
    Kill = 0,
    Head = 1,
    ContinuousKill = 2,
    Revenge = 3,
    Hit = 34,
}
