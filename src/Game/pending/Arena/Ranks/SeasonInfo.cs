/*
 * A season's period and rewards; endTime is a second name for end.
 */
namespace FrameWork;

public record SeasonInfo(int id, DateTime start, DateTime end, int rankListReward, int rateReward)
{
    public DateTime endTime => end;
}
