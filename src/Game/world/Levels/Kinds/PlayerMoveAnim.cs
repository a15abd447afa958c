namespace FrameWork;

/// <summary>How the player moves between two story steps.</summary>
public enum PlayerMoveAnim
{
    Run = 0,
    Walk = 1,
    Idle = 2,
}
