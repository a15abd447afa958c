namespace FrameWork;

/// <summary>Where one reward of a battle pass level stands for the player.</summary>
public enum RewardState
{
    CanReceive = 0,
    NotReceive = 1,
    Lock = 2,
    Received = 3,
}
