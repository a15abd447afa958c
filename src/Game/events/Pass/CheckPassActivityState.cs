namespace FrameWork;

/// <summary>Where a pass task's button stands.</summary>
public enum CheckPassActivityState
{
    UnCompleted = 0,
    GetReward = 1,
    Received = 2,
}
