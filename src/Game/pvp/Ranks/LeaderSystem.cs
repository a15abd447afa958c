using FrameWork.Data;
using Windage.Routes;

namespace FrameWork;

/// <summary>
/// The player's place on the season's leaderboard and what it pays. The first hundred places pay by place; the
/// rest by the share of the field above the player, which is estimated from the cups when the server has no
/// place to give.
/// </summary>
public class LeaderSystem : Singleton<LeaderSystem>
{
    public const int PlacesPaid = 100;

    private const int SinglePlace = 1;
    private const int Band = 3;

    public Dictionary<string, LeaderRewardObj> rewardPercent = [];
    public Dictionary<int, LeaderRewardObj> reward = [];
    public Dictionary<int, Dictionary<int, LeaderRewardObj>> allSeasonReward = [];
    public Dictionary<string, LeaderRewardObj> rewardPercentLastSeason = [];
    public Dictionary<int, LeaderRewardObj> rewardLastSeason = [];

    public float rankPercent;

    /// <summary>The place in the ended season; -1 and 0 ask for an estimate.</summary>
    public int rankOnSeasonEnd = -1;
    public float rankPercentOnSeasonEnd;

    private static SqlService<PlayerData> Profiles => DataMgr.Instance.GetSqlService<PlayerData>();

    /// <summary>The stored place on the running season's board.</summary>
    public int rank
    {
        get => Profiles.Where()?.rank ?? 0;
        set
        {
            Profiles.Update(null, nameof(PlayerData.rank), value);
            PayStatistics.UpdatePvPRank(value);
        }
    }

    public LeaderInfo selfInfo =>
        new(
            Player.player.nickName,
            Player.player.HeadImage,
            Player.player.cup,
            rank,
            RankSystem.Instance.currentRankInfo.rankLevel,
            ""
        );

    /// <summary>
    /// Builds the running season's tables, and one place table for every season stored so far. Each of those pays by
    /// the running season's rows as its places do, so it is a table of its own holding the same places: worked out
    /// for each season again, some fifty of them, it took a couple of milliseconds of the frame before the lobby's
    /// first, each time the season's answer came.
    /// </summary>
    public void Init()
    {
        allSeasonReward.Clear();
        var mode = SeasonSystem.Instance.realCurrentSeasonInfo?.rankListReward;
        Fill(mode, reward, rewardPercent);
        var stored = SeasonSystem.Instance.currentSeasonInfo?.id ?? 0;
        for (var season = 1; season <= stored; season++)
            allSeasonReward[season] = new(reward);
    }

    /// <summary>
    /// The ended season's tables. They come from the ended season's own rows, not the new season's: the player is
    /// paid what the season award window showed while he played, though the new season's mode may pay otherwise.
    /// </summary>
    public void InitSeasonEnd() =>
        Fill(SeasonSystem.Instance.currentSeasonInfo?.rankListReward, rewardLastSeason, rewardPercentLastSeason);

    public LeaderRewardObj? GetLeaderRewardObj(int seasonid, int index) =>
        allSeasonReward.GetValueOrDefault(seasonid)?.GetValueOrDefault(index);

    public LeaderRewardObj? GetSelfReward()
    {
        if (rank <= 0)
            SetRankPercent();
        var place = rank;
        if (place <= PlacesPaid)
            return reward.GetValueOrDefault(Math.Max(1, place));
        // The server gives a place beyond the paid ones but no share of the field, which such a place is paid by:
        // it is estimated from the cups, as it would be had the server given no place.
        rankPercent = (float)Share(RunningReference());
        return GetRewardFromPrecent(rankPercent, rewardPercent);
    }

    /// <summary>
    /// What the ended season pays the player. An unknown or impossible place is estimated, and an estimate that
    /// beats everyone takes the first place, so that there is always an answer and the season can move on.
    /// </summary>
    public LeaderRewardObj GetSelfRewardOnSeasonEnd()
    {
        InitSeasonEnd();
        var place = rankOnSeasonEnd;
        if (place <= 0)
        {
            SetRankPercentLastSeason();
            place = rankOnSeasonEnd;
        }
        else if (place > PlacesPaid)
            rankPercentOnSeasonEnd = (float)Share(LastSeasonReference());
        var found =
            place > PlacesPaid
                ? GetRewardFromPrecent(rankPercentOnSeasonEnd, rewardPercentLastSeason)
                : rewardLastSeason.GetValueOrDefault(Math.Max(1, place));
        return found ?? new();
    }

    /// <summary>
    /// Pays the ended season and begins the next in one save: a game that stops half-way has paid nothing and
    /// pays at its next start, and one that stops after has begun the new season and pays nothing again.
    /// </summary>
    /// <param name="shows">Gets what opens after the payment, such as the runes that a chest gave.</param>
    /// <param name="beginNext">False only for a test payment, which leaves the ended season where it was.</param>
    public LeaderRewardObj PaySeasonEnd(List<Action>? shows = null, bool beginNext = true)
    {
        var paid = GetSelfRewardOnSeasonEnd();
        var opened = new List<Action>();
        DataMgr.Instance.Transaction(() =>
        {
            opened.Clear();
            foreach (var (type, num) in paid.Rewards())
                Grant(type, num);
            if (paid.headFrame != 0)
                Grant(CheakPassRewardType.headFrame, paid.headFrame);
            if (!beginNext)
                return;
            SeasonGate.TellPaid(Api.Arena.SeasonPaid, SeasonSystem.Instance.currentSeasonInfo?.id ?? 0);
            SeasonSystem.Instance.OnNewSeasonStart();
        });
        shows?.AddRange(opened);
        RewardTipController.ShowRewardTip();
        return paid;

        void Grant(CheakPassRewardType type, int num)
        {
            Action? show = null;
            Util.GetReward(type, num, false, ref show, false);
            if (show is not null)
                opened.Add(show);
        }
    }

    public double SetRankPercent()
    {
        var share = Share(RunningReference());
        rankPercent = (float)share;
        rank = (int)(share * PVPServer.Instance.totalUserCount + PlaceOffset());
        rankPercentOnSeasonEnd = rankPercent;
        return share;
    }

    public double SetRankPercentLastSeason()
    {
        var share = Share(LastSeasonReference());
        rankPercentOnSeasonEnd = (float)share;
        rankOnSeasonEnd = (int)(share * PVPServer.Instance.totalUserCountLastSeason + PlaceOffset());
        return share;
    }

    public LeaderRewardObj? GetRewardFromPrecent(float value, Dictionary<string, LeaderRewardObj> bands) =>
        FieldEstimate.BandOf(value, bands);

    public void RequestLeaderInfo(Action<bool> callback) => PVPServer.Instance.RequestLeaderInfo(callback);

    private static void Fill(
        int? mode,
        Dictionary<int, LeaderRewardObj> places,
        Dictionary<string, LeaderRewardObj>? bands
    )
    {
        var (placeRows, bandRows) = Rows(mode);
        places.Clear();
        var ranges = Ranges(placeRows);
        for (var place = 1; place <= PlacesPaid; place++)
            places[place] = RewardOfPlace(ranges, place);
        if (bands is null)
            return;
        bands.Clear();
        foreach (var row in bandRows)
            bands.TryAdd(row.rank, new(row));
    }

    private static (List<RankListData> Places, List<RankListData> Bands) Rows(int? mode)
    {
        var rows = DataMgr.Instance.GetSqlService<RankListData>().tableList;
        var fallback = rows.Count == 0 ? [] : rows.FindAll(row => row.season == rows[^1].season);
        var places = rows.FindAll(row => row.season == mode && row.rankType is 1 or 2);
        var bands = rows.FindAll(row => row.season == mode && row.rankType == Band);
        return (
            places.Count > 0 ? places : fallback,
            bands.Count > 0 ? bands : fallback.FindAll(row => row.rankType == Band)
        );
    }

    // The first row whose places hold the place.
    private static LeaderRewardObj RewardOfPlace(List<(int First, int Last, RankListData Row)> ranges, int place)
    {
        foreach (var (first, last, row) in ranges)
            if (first <= place && place <= last)
                return new(row);
        return new();
    }

    // Each row's places, read once rather than again for each of the hundred places: the board is filled twice as the
    // lobby comes up.
    private static List<(int First, int Last, RankListData Row)> Ranges(List<RankListData> rows)
    {
        List<(int, int, RankListData)> ranges = [];
        foreach (var row in rows)
        {
            if (row.rankType == SinglePlace)
            {
                if (int.TryParse(row.rank, out var only))
                    ranges.Add((only, only, row));
                continue;
            }
            if (
                row.rank?.Split('_') is { } span
                && int.TryParse(span[0], out var first)
                && int.TryParse(span[^1], out var last)
            )
                ranges.Add((first, last, row));
        }
        return ranges;
    }

    // The place is counted from the share itself; only the share that the windows show is cut to a float.
    private static double Share(double reference) => FieldEstimate.ShareAhead(Player.player.cup, reference);

    private static int RunningReference() => FieldEstimate.RunningSeasonReference(PVPServer.Instance.minCupOnline);

    private static int LastSeasonReference() =>
        FieldEstimate.EndedSeasonReference(PVPServer.Instance.minCupOnlineLastSeason);

    private static int PlaceOffset() => FieldEstimate.PlaceOffset();
}
