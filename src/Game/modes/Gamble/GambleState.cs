namespace FrameWork;

/// <summary>Whether the gallery begins a run or goes on with one.</summary>
public enum GambleState
{
    Start = 0,
    Continue = 1,
}
