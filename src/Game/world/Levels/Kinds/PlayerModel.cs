namespace FrameWork.Levels;

/// <summary>The player's figure.</summary>
public enum PlayerModel
{
    DefaultRole,
}
