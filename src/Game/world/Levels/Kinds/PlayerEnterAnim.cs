namespace FrameWork.Levels;

/// <summary>How the player arrives at a node.</summary>
public enum PlayerEnterAnim
{
    None,
    Run,
    Jump,
    WallEnter,
    Rope,
    CrawlEnter,
}
