namespace FrameWork;

public enum InputDirection
{
    NULL,
    Right,
    Left,
    Down,
    Up,
}

/// <summary>What the quick-time window is asked to judge.</summary>
/// <param name="isLimitFailed">Wrong swipes and time-outs are ignored.</param>
/// <param name="succeedJump">Where the timeline goes after a right answer; -1 plays on.</param>
/// <param name="failFrame">Where it goes without one; -1 starts the scene over.</param>
public sealed record QTEInfo(
    AnimatorObject playable,
    bool isTeaching,
    bool isLimitFailed,
    InputDirection inputDirection,
    double succeedJump = -1,
    double failFrame = -1
);
