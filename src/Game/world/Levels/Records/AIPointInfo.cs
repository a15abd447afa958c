namespace FrameWork.Levels;

/// <summary>A point of a level that a character can claim.</summary>
public sealed class AIPointInfo
{
    public Vector3 pos;
    public PositionState positionState;
}
