namespace FrameWork.Levels;

/// <summary>A point of the player's scripted path.</summary>
public sealed class PlayerMoveItem
{
    public string? pointData;
    public string? pointDir;
    public PlayerMoveAnim moveAnim;
    public string? moveSpeed; // metres a second; 0 means 5
    public Ease ease;
}
