namespace FrameWork.Battle;

/// <summary>A booked kill, with a bonus line for each of its ways.</summary>
public readonly record struct KillInfo(IRole ai, KillWayInfo[] ways, Bonus[] bonus);
