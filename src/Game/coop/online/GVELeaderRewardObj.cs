/*
 * Turns rows of the reward table into three reward slots with amounts, copied into fields of its
 * own. GVELeaderSystem builds one for each paid place by searching the table, and one for each
 * share band straight from its row. Payment then walks the filled slots through Rewards.
 */
using FrameWork.Data;

namespace FrameWork;

/// <summary>What a co-op season pays a place of its leaderboard: up to three rewards and their amounts.</summary>
public sealed class GVELeaderRewardObj
{
    private const int SinglePlace = 1;
    private const int PlaceRange = 2;

    public CheakPassRewardType reward1,
        reward2,
        reward3;
    public int num1,
        num2,
        num3;

    public GVELeaderRewardObj() { }

    /// <summary>The reward of a place from the rows of one reward set; nothing when no row holds the place.</summary>
    public GVELeaderRewardObj(int rank, int rewardID)
    {
        // The first matching row in table order wins; with no match the fields keep their
        // defaults.
        foreach (var row in DataMgr.Instance.GetSqlService<MagickaRankRewardData>().tableList)
            if (row.type == rewardID && row.rankType is SinglePlace or PlaceRange && Holds(row, rank))
            {
                Copy(row);
                return;
            }
    }

    /// <summary>
    /// Takes the row whatever its rankType, which is how share bands, left out by the search above,
    /// get their rewards.
    /// </summary>
    public GVELeaderRewardObj(MagickaRankRewardData row) => Copy(row);

    public bool IsEmpty =>
        (reward1, reward2, reward3) is (CheakPassRewardType.none, CheakPassRewardType.none, CheakPassRewardType.none);

    public IEnumerable<(CheakPassRewardType Type, int Num)> Rewards()
    {
        if (reward1 != CheakPassRewardType.none)
            yield return (reward1, num1);
        if (reward2 != CheakPassRewardType.none)
            yield return (reward2, num2);
        if (reward3 != CheakPassRewardType.none)
            yield return (reward3, num3);
    }

    private static bool Holds(MagickaRankRewardData row, int rank)
    {
        if (row.rankType == SinglePlace)
            return int.TryParse(row.rank, out var only) && only == rank;
        // A range is two numbers with both ends included: "4_10" holds 4 and 10 but not 11. Text
        // that does not parse holds no place.
        var span = row.rank.Split('_');
        return span.Length == 2
            && int.TryParse(span[0], out var first)
            && int.TryParse(span[1], out var last)
            && first <= rank
            && rank <= last;
    }

    private void Copy(MagickaRankRewardData row)
    {
        reward1 = Util.ToEnum<CheakPassRewardType>(row.reward1);
        reward2 = Util.ToEnum<CheakPassRewardType>(row.reward2);
        reward3 = Util.ToEnum<CheakPassRewardType>(row.reward3);
        (num1, num2, num3) = (row.num1, row.num2, row.num3);
    }
}
