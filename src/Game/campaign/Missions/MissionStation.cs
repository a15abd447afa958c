namespace FrameWork;

/// <summary>How far the player is with a mission.</summary>
public enum MissionStation
{
    Locked = 1,
    Running = 2,
    Complete = 3,
}
