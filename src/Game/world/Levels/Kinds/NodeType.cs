namespace FrameWork;

/// <summary>The kind of a level's story step.</summary>
public enum NodeType
{
    Normal = 0,
    Animator = 1,
    End = 2,
}
