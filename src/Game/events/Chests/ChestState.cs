namespace FrameWork;

/// <summary>The state of a chest slot on the main screen.</summary>
public enum ChestState
{
    None = 0,
    Empty = 1,
    CanOpen = 2,
    WaitOpen = 3,
    CanReceive = 4,
    Locked = 5,
}
