namespace FrameWork;

/// <summary>Crawls in.</summary>
public sealed class CrawlEnter(PlayerEnterAnim anim) : PlayerEnter(anim);
