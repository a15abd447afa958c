namespace FrameWork;

/// <summary>A hunting shop's goods record; it has nothing of its own yet.</summary>
public sealed record HunterGoodsItem;
