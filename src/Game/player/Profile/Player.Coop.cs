using FrameWork.Data;

namespace FrameWork;

// The co-op mode's counters, and the guild's.
public sealed partial class Player
{
    public int GVE_Soul { get; set; } = row.GVE_Soul;
    public DateTime GVE_ActivityTime { get; set; } = row.GVE_ActivityTime;
    public int gveTotalCount { get; set; } = row.gveTotalCount;
    public int gveWinCount { get; set; } = row.gveWinCount;
    public int gveShotHeadCount { get; set; } = row.gveShotHeadCount;
    public int gveKillCount { get; set; } = row.gveKillCount;
    public int gveKillBossCount { get; set; } = row.gveKillBossCount;
    public int gveEndTotalCount { get; set; } = row.gveEndTotalCount;

    /// <summary>The best place in a season: smaller is better, and 0 is none.</summary>
    public int gveSeasonMaxRank { get; set; } = row.gveSeasonMaxRank;
    public GVELevelMode MaxWinGVEMode { get; set; } = (GVELevelMode)row.MaxWinGVEMode;
    public bool NotShowGVEModeTip { get; set; } = row.NotShowGVEModeTip;
    public bool gvefirstBuyChest { get; set; } = row.gvefirstBuyChest;
    public DateTime GveOneDaytime { get; set; } = row.GveOneDaytime;
    public int GveOneDayCount { get; set; } = row.GveOneDayCount;

    public string guildName { get; set; } = row.guildName ?? "";
    public int guildMemberSortID { get; set; } = row.guildMemberSortID;
    public int guildSignCount { get; set; } = row.guildSignCount;
    public int guildGetEnergyCount { get; set; } = row.guildGetEnergyCount;

    /// <summary>Not saved.</summary>
    public long chatID { get; set; }

    /// <summary>
    /// The souls of the running season, which its leaderboard ranks. A save from before they were kept apart has
    /// only the souls, which were the season's until then.
    /// </summary>
    public int GVE_SeasonSoul => SeasonSouls.Where()?.soul ?? GVE_Soul;

    private static SqlService<PlayerGVESeasonSoulData> SeasonSouls =>
        DataMgr.Instance.GetSqlService<PlayerGVESeasonSoulData>();

    /// <summary>Grants souls, to the milestones and to the season alike.</summary>
    public void GetSoul(int n)
    {
        Together(() =>
        {
            var season = GVE_SeasonSoul;
            Set(nameof(GVE_Soul), GVE_Soul + n);
            SetSeasonSouls(season + n);
        });
        EventCenter.Dispatch(ConstKey.OnGVECupChanged);
    }

    /// <summary>A new milestone period: its souls start from 0, and the season keeps what it has.</summary>
    public void ResetActivitySouls()
    {
        Together(() =>
        {
            SetSeasonSouls(GVE_SeasonSoul);
            Set(nameof(GVE_Soul), 0);
        });
        EventCenter.Dispatch(ConstKey.OnGVECupChanged);
    }

    /// <summary>A new season: its souls and the milestones' start from 0.</summary>
    public void ResetSeasonSouls()
    {
        Together(() =>
        {
            Set(nameof(GVE_Soul), 0);
            SetSeasonSouls(0);
        });
        EventCenter.Dispatch(ConstKey.OnGVECupChanged);
    }

    private static void SetSeasonSouls(int souls)
    {
        var table = SeasonSouls;
        if (table.Where() is { } row)
            table.Update(null, nameof(PlayerGVESeasonSoulData.soul), Math.Max(0, souls));
        else
            table.Insert(new PlayerGVESeasonSoulData { soul = Math.Max(0, souls) });
    }

    public void AddGveEndTotalCount() =>
        Together(() =>
        {
            RollCoopDay();
            SetGveOneDayCount(GveOneDayCount + 1);
            Set(nameof(gveEndTotalCount), gveEndTotalCount + 1);
        });

    public bool CheckGVEOneDay(int num) => GveOneDayCount >= num;

    public void SetGveSeasonMaxRank(int rank)
    {
        // Being unranked must not wipe out a place that was earned.
        if (rank > 0 && (gveSeasonMaxRank == 0 || rank < gveSeasonMaxRank))
            Set(nameof(gveSeasonMaxRank), rank);
    }

    /// <summary>A harder mode won drops the selection, so that the lobby proposes the next one.</summary>
    public void SetMaxWinGVEMode(GVELevelMode mode)
    {
        if (mode <= MaxWinGVEMode)
            return;
        Together(() =>
        {
            GameData.Instance.CurrentSelectGVEMode = (int)GVELevelMode.none;
            SetNotShowGVEModeTip(false);
            Write(nameof(MaxWinGVEMode), (int)mode);
            Hold(nameof(MaxWinGVEMode), mode);
        });
    }

    public void SetCurrentSelectGVEMode(int mode) => Write(nameof(PlayerData.currentSelectGVEMode), mode);

    public void SetGvefirstBuyChest() => Set(nameof(gvefirstBuyChest), true);

    public void AddTotalGVECount() => Set(nameof(gveTotalCount), gveTotalCount + 1);

    public void AddGVEWinCount() => Set(nameof(gveWinCount), gveWinCount + 1);

    public void AddGVEShotHeadCount(int n) => Set(nameof(gveShotHeadCount), gveShotHeadCount + n);

    public void AddGVEKillCount(int n) => Set(nameof(gveKillCount), gveKillCount + n);

    public void AddGVEKillBossCount(int n) => Set(nameof(gveKillBossCount), gveKillBossCount + n);

    public void SetGVEActivityTime(DateTime time) => Set(nameof(GVE_ActivityTime), time);

    public void SetGveOneDayCount(int n) => Set(nameof(GveOneDayCount), n);

    public void SetGveOneDaytime(DateTime time) => Set(nameof(GveOneDaytime), time);

    public void SetNotShowGVEModeTip(bool flag) => Set(nameof(NotShowGVEModeTip), flag);

    public void SetGuildName(string name) => Set(nameof(guildName), name);

    public void SetSortID(int id) => Set(nameof(guildMemberSortID), id);

    public void SetSignCount(int n) => Set(nameof(guildSignCount), n);

    public void SetGetEnergyCount(int n) => Set(nameof(guildGetEnergyCount), n);

    public void SetChatID(long id) => chatID = id;
}
