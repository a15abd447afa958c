namespace FrameWork.GameData;

/// <summary>The player's figure.</summary>
public enum PlayerModel
{
    DefaultRole,
}
