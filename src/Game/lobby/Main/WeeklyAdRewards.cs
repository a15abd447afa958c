/*
 * Keeps a single PlayerWeeklyADReward row, the one whose constant is 1, and weighs the player's
 * advertisement count against the tiers. CanClaim goes through ThisWeek, which creates or renews
 * that row by server time. A test group without tiers can claim nothing.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The rewards for the advertisements watched in a week, which starts on Monday.</summary>
public static class WeeklyAdRewards
{
    private const string NoneTaken = "0,0,0,0,0";

    /// <summary>The reward tiers of the player's test group.</summary>
    public static List<WeeklyADData> Tiers =>
        GamePlay.Instance.tagName switch
        {
            "Tag1_1" or "Tag4" => Table<WeeklyADData>().WhereList(tier => tier.type == 1),
            "Tag1_2" => Table<WeeklyADData>().WhereList(tier => tier.type == 2),
            _ => [],
        };

    /// <summary>
    /// Sunday is 0, so it gives 0 + 1 = 1 day; Saturday gives 1 + 1 = 2, and Monday 6 + 1 = 7,
    /// which is the following Monday at midnight.
    /// </summary>
    public static DateTime NextMonday(DateTime now) => now.Date.AddDays((7 - (int)now.DayOfWeek) % 7 + 1);

    /// <summary>This week's record; begins a new week if the last is over.</summary>
    public static PlayerWeeklyADReward ThisWeek()
    {
        var now = TimeUtil.GetServerTimeNow();
        var weeks = Table<PlayerWeeklyADReward>();
        if (weeks.Where(row => row.constant == 1) is not { } week)
            weeks.Insert(
                week = new()
                {
                    constant = 1,
                    getRewardState = NoneTaken,
                    RefreshTime = NextMonday(now),
                }
            );
        else if (now >= week.RefreshTime)
            DataMgr.Instance.Transaction(() =>
            {
                // The count and the claim marks are reset in one transaction, so that they belong
                // to the same week.
                Profile.SetPlayADsCount(0);
                weeks.UpdateAll(
                    row => row == week,
                    [nameof(week.RefreshTime), nameof(week.getRewardState)],
                    [NextMonday(now), NoneTaken]
                );
            });
        return week;
    }

    public static bool CanClaim()
    {
        // ThisWeek must run before PlayADsCount is read, as it may reset it. Tiers and marks pair
        // up by position, and "0" means not yet claimed.
        var taken = (ThisWeek().getRewardState ?? NoneTaken).Split(',');
        return Tiers.Zip(taken).Any(tier => Profile.PlayADsCount >= tier.First.ADs && tier.Second == "0");
    }
}
