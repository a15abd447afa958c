/*
 * Mission outcome whose four values are copied from the constructor and stay writable afterwards;
 * EarnTotalReward leaves them as they are.
 */
namespace FrameWork;

public class GameResult(long missionReward, ModeType type, int exp, bool isFirstComplete)
{
    public long MissionReward { get; set; } = missionReward;
    public ModeType type = type;
    public int exp { get; set; } = exp;
    public bool FirstCompleteMission { get; set; } = isFirstComplete;

    public void EarnTotalReward() { }
}
