namespace FrameWork;

/// <summary>The reward part of an hourly ranking window's line; it shows what its line's reward widgets show.</summary>
public sealed class RankingListAward : UIViewPartBase;
