namespace FrameWork;

public enum InputDirection
{
    NULL,
    Right,
    Left,
    Down,
    Up,
}

/// <summary>One quick-time event of a cut-scene. Frames are -1 for none.</summary>
public sealed class QTEInfo
{
    public AnimatorObject playable = null!;
    public bool isTeaching;

    /// <summary>A wrong swipe is ignored.</summary>
    public bool isLimitFailed;
    public InputDirection inputDirection;
    public double succeedJump = -1,
        failFrame = -1;
}
