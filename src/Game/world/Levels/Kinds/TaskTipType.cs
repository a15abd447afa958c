namespace FrameWork.Levels;

/// <summary>What an objective's tip shows.</summary>
public enum TaskTipType
{
    None,
    Number,
}
