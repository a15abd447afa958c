namespace FrameWork;

/// <summary>What a story step does with an AI or prop of the step before.</summary>
public enum InHeritState
{
    New = 0,
    Stay = 1,
    Modify = 2,
    Delete = 3,
}
