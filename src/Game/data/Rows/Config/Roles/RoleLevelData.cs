namespace FrameWork.Data;

/// <summary>
/// A step of the player's level and of the arena level; levels above 30 read level 30.
/// </summary>
public sealed class RoleLevelData : SqlData
{
    public int level { get; set; }

    // Experience needed to complete the level (the level's maximum experience).
    public int exp { get; set; }
    public int reward { get; set; } // diamonds granted on reaching the level
    public int genius { get; set; }
}
