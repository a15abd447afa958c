namespace FrameWork.Levels;

/// <summary>What becomes of a character or prop when the battle moves to the next node.</summary>
public enum NodeHandle
{
    New,
    Delete,
    Stay,
    Modify,
}
