namespace FrameWork.Battle.Gun;

/// <summary>The two ways in which the player's arms fall.</summary>
public enum PlayerDead
{
    Dead1,
    Dead2,
}
