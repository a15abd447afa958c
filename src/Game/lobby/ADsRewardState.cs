namespace FrameWork;

/// <summary>The state of a weekly advertisement milestone.</summary>
public enum ADsRewardState
{
    Current = 0,
    Receive = 1,
    Completed = 2,
}
