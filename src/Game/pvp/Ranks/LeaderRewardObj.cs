/*
 * Turns a reward row into typed slots and hands out the filled ones. LeaderSystem keeps these
 * objects by place and by share band, and grants the head frame on its own, since Rewards leaves
 * it out.
 */
using FrameWork.Data;

namespace FrameWork;

/// <summary>What a place or a share of the season's leaderboard pays: up to three rewards and a head frame.</summary>
public sealed class LeaderRewardObj
{
    public CheakPassRewardType reward1,
        reward2,
        reward3;
    public int num1,
        num2,
        num3;
    public int headFrame;

    public LeaderRewardObj() { }

    public LeaderRewardObj(RankListData row)
    {
        reward1 = Util.ToEnum<CheakPassRewardType>(row.reward1);
        reward2 = Util.ToEnum<CheakPassRewardType>(row.reward2);
        reward3 = Util.ToEnum<CheakPassRewardType>(row.reward3);
        (num1, num2, num3) = (row.num1, row.num2, row.num3);
        headFrame = row.headFrame;
    }

    public bool IsEmpty =>
        (reward1, reward2, reward3) is (CheakPassRewardType.none, CheakPassRewardType.none, CheakPassRewardType.none)
        && headFrame == 0;

    /// <summary>
    /// A slot typed none is skipped whatever its number, so a row that fills only the first and
    /// third slots yields two pairs, in that order.
    /// </summary>
    public IEnumerable<(CheakPassRewardType Type, int Num)> Rewards()
    {
        if (reward1 != CheakPassRewardType.none)
            yield return (reward1, num1);
        if (reward2 != CheakPassRewardType.none)
            yield return (reward2, num2);
        if (reward3 != CheakPassRewardType.none)
            yield return (reward3, num3);
    }
}
