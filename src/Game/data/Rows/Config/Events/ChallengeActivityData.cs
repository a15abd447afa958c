namespace FrameWork.Data;

/// <summary>The dates of a challenge event. It has no table.</summary>
public sealed class ChallengeActivityData : SqlData
{
    public DateTime startTime { get; set; }
    public DateTime endTime { get; set; }
}
