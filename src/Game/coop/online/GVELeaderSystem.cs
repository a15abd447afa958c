using FrameWork.Data;
using Windage.Routes;

namespace FrameWork;

/// <summary>
/// The player's place in the co-op season and what a place pays. The first hundred places pay by place, the rest
/// by the share of the field ahead of the player, which is estimated from the season's souls, since the server gives
/// a place but never a share. The same tables are kept for the season just ended, which the season-end gift pays
/// from, by the souls that the season ended with.
/// </summary>
public sealed class GVELeaderSystem : Singleton<GVELeaderSystem>
{
    public const int PlacesPaid = 100;

    /// <summary>Players with fewer finished battles than this are not paid a season's end, nor shown its board.</summary>
    public const int BattlesBeforeSeasonReward = 3;

    private const int Band = 3;

    public Dictionary<string, GVELeaderRewardObj> rewardPercent = [];
    public Dictionary<int, GVELeaderRewardObj> reward = [];
    public Dictionary<string, GVELeaderRewardObj> rewardPercentLastSeason = [];
    public Dictionary<int, GVELeaderRewardObj> rewardLastSeason = [];
    public float rankPercent;

    /// <summary>The place in the season just ended; 0 and -1 ask for an estimate.</summary>
    public int rankOnSeasonEnd = -1;
    public float rankPercentOnSeasonEnd;

    private static SqlService<PlayerData> Profiles => DataMgr.Instance.GetSqlService<PlayerData>();

    /// <summary>The stored place in the running season.</summary>
    public int rank
    {
        get => Profiles.Where()?.gverank ?? 0;
        set
        {
            Profiles.Update(null, nameof(PlayerData.gverank), value);
            PayStatistics.UpdateGVERank(value);
        }
    }

    public GVELeaderInfo selfInfo =>
        new(Player.player.nickName, Player.player.HeadImage, Player.player.GVE_SeasonSoul, rank, "");

    /// <summary>The running season's tables.</summary>
    public void Init()
    {
        reward.Clear();
        // The sets share their band texts, so a band kept from the ended season would show its rewards in the next.
        rewardPercent.Clear();
        var type = GetRewardID();
        GameDebug.Log("赛季奖励类型为" + type);
        Fill(type, reward, rewardPercent);
    }

    /// <summary>The ended season's tables, from the season that the player's row still names.</summary>
    public void InitSeasonEnd()
    {
        rewardLastSeason.Clear();
        rewardPercentLastSeason.Clear();
        Fill(GetRewardID(), rewardLastSeason, rewardPercentLastSeason);
    }

    /// <summary>
    /// The reward set of the stored season: the sets of the row that covers it, taken in turn. Without a stored season
    /// the first season's; without a row that covers it, the last row's, so that a season always pays from a set.
    /// </summary>
    public int GetRewardID()
    {
        var season = Math.Max(1, GVEServer.Instance.playerGVESeasonData?.currentID ?? 1);
        var rows = DataMgr.Instance.GetSqlService<MagickaRankTimeData>().tableList;
        if (rows.Count == 0)
            return 0;
        var row = rows.Find(row => row.starSeason <= season && season <= row.endSeason) ?? rows[^1];
        var sets = row.reward.Split('_', StringSplitOptions.RemoveEmptyEntries);
        if (sets.Length == 0)
            return 0;
        var turn = (((season - row.starSeason) % sets.Length) + sets.Length) % sets.Length;
        return Util.ToInt(sets[turn]);
    }

    public GVELeaderRewardObj? GetGVELeaderRewardObj(int index) => reward.GetValueOrDefault(index);

    /// <summary>What the running season would pay the player now.</summary>
    public GVELeaderRewardObj? GetSelfReward()
    {
        if (rank < 1)
            SetRankPercent();
        var place = rank;
        if (place <= PlacesPaid)
            return reward.GetValueOrDefault(Math.Max(1, place));
        // The server gives a place beyond the paid ones but no share of the field, which such a place is paid by:
        // it is estimated from the souls, as it would be had the server given no place.
        rankPercent = (float)Share(Player.player.GVE_SeasonSoul, RunningReference());
        return GetRewardFromPrecent(rankPercent, rewardPercent);
    }

    /// <summary>What the ended season pays the player: never nothing, so that the season can always move on.</summary>
    public GVELeaderRewardObj GetSelfRewardOnSeasonEnd()
    {
        InitSeasonEnd();
        if (rankOnSeasonEnd is 0 or -1)
            SetRankPercentLastSeason();
        else if (rankOnSeasonEnd > PlacesPaid)
            rankPercentOnSeasonEnd = (float)Share(EndedSouls(), LastSeasonReference());
        var place = rankOnSeasonEnd;
        var found =
            place > PlacesPaid
                ? GetRewardFromPrecent(rankPercentOnSeasonEnd, rewardPercentLastSeason)
                : rewardLastSeason.GetValueOrDefault(Math.Max(1, place));
        return found ?? new();
    }

    /// <summary>
    /// Pays the ended season and begins the running one in one save: a game stopped half-way has paid nothing and
    /// pays at its next entry, and one stopped after has begun the new season and cannot pay it again.
    /// </summary>
    /// <param name="shows">Gets what opens after the payment, such as the runes that a chest gave.</param>
    /// <param name="headFrame">A portrait that comes with the season's reward, or 0.</param>
    public GVELeaderRewardObj PaySeasonEnd(List<Action>? shows = null, int headFrame = 0)
    {
        var paid = GetSelfRewardOnSeasonEnd();
        var opened = new List<Action>();
        DataMgr.Instance.Transaction(() =>
        {
            opened.Clear();
            if (headFrame != 0)
                Player.player.GetHeadImage(headFrame);
            foreach (var (type, num) in paid.Rewards())
            {
                Action? show = null;
                Util.GetReward(type, num, false, ref show, false);
                if (show is not null)
                    opened.Add(show);
            }
            SeasonGate.TellPaid(Api.Coop.SeasonPaid, StoredSeason());
            GVEServer.Instance.UpdatePlayerGveSeason();
        });
        shows?.AddRange(opened);
        RewardTipController.ShowRewardTip();
        return paid;
    }

    /// <summary>
    /// Keeps the souls that the stored season ended with, as a new season starts them again: its end is paid by them
    /// after that. They are kept once a season, so that an enter asked again, or after a restart, which meets the
    /// souls at 0, keeps what the season ended with.
    /// </summary>
    public static void KeepEndedSouls()
    {
        var season = StoredSeason();
        if (season < 1 || Preferences.GetInt(ConstKey.GVEEndedSeason) == season)
            return;
        Preferences.SetInt(ConstKey.GVEEndedSeasonSouls, Player.player.GVE_SeasonSoul);
        Preferences.SetInt(ConstKey.GVEEndedSeason, season);
        // On disk before the souls start again, since a game stopped in between pays the season at its next start.
        Preferences.Save();
    }

    /// <summary>Estimates the share of the field ahead and the place from the season's souls.</summary>
    public double SetRankPercent()
    {
        var server = GVEServer.Instance;
        var share = Share(Player.player.GVE_SeasonSoul, RunningReference());
        rankPercent = (float)share;
        rank = (int)(share * server.totalUserCount + PlaceOffset());
        rankPercentOnSeasonEnd = rankPercent;
        return share;
    }

    public double SetRankPercentLastSeason()
    {
        var server = GVEServer.Instance;
        var share = Share(EndedSouls(), LastSeasonReference());
        rankPercentOnSeasonEnd = (float)share;
        rankOnSeasonEnd = (int)(share * server.totalUserCountLastSeason + PlaceOffset());
        return share;
    }

    /// <summary>The band that holds the share, or the nearest.</summary>
    public GVELeaderRewardObj? GetRewardFromPrecent(float value, Dictionary<string, GVELeaderRewardObj> table) =>
        FieldEstimate.BandOf(value, table);

    public void RequestLeaderInfo(Action<bool> callback) => GVEServer.Instance.RequestLeaderInfo(callback);

    private static void Fill(
        int type,
        Dictionary<int, GVELeaderRewardObj> places,
        Dictionary<string, GVELeaderRewardObj> bands
    )
    {
        for (var place = 1; place <= PlacesPaid; place++)
            places[place] = new GVELeaderRewardObj(place, type);
        foreach (var row in DataMgr.Instance.GetSqlService<MagickaRankRewardData>().tableList)
            if (row.rankType == Band && row.type == type)
                bands.TryAdd(row.rank, new GVELeaderRewardObj(row));
    }

    // The place is counted from the share itself; only the share that the windows show is cut to a float.
    private static double Share(int souls, double reference) => FieldEstimate.ShareAhead(souls, reference);

    private static int RunningReference() => FieldEstimate.RunningSeasonReference(GVEServer.Instance.minCupOnline);

    private static int LastSeasonReference() =>
        FieldEstimate.EndedSeasonReference(GVEServer.Instance.minCupOnlineLastSeason);

    // The souls that the stored season ended with once a new season has started them again, and until then its own.
    private static int EndedSouls() =>
        StoredSeason() is >= 1 and var season && Preferences.GetInt(ConstKey.GVEEndedSeason) == season
            ? Preferences.GetInt(ConstKey.GVEEndedSeasonSouls)
            : Player.player.GVE_SeasonSoul;

    private static int StoredSeason() => GVEServer.Instance.playerGVESeasonData?.currentID ?? 0;

    private static int PlaceOffset() => FieldEstimate.PlaceOffset();
}
