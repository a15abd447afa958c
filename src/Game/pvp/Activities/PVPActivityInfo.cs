using FrameWork.Data;

namespace FrameWork;

/// <summary>
/// One challenge activity: its row, its reward tiers and the player's points in it, which are kept in the player's
/// activity row at every change and never pass the activity's cap.
/// </summary>
public class PVPActivityInfo
{
    public PVPActivityData data;

    /// <summary>The tiers of the activity, in table order, each expected to begin where the one before it ends.</summary>
    public List<PVPRewardData> Rewards;

    /// <summary>The points when the match under way began; the match's HUD sets it as the match starts.</summary>
    public int playerIntegralInActitvity;

    /// <summary>Whether the points were at the cap when the match under way began.</summary>
    public bool isfull;

    public bool IsRuning;
    public ActivityState state;
    public DateTime StartTime,
        EndTime,
        WaitStartTime;

    /// <summary>The points; never above the cap once set through <see cref="SetIntegral"/>.</summary>
    public int playerIntegral;

    /// <summary>A fresh activity at no points, which stores its 0 and makes the player's row when there is none.</summary>
    public PVPActivityInfo(PVPActivityData data)
    {
        this.data = data;
        Rewards = TiersOf(data.type);
        SetIntegral(0);
    }

    /// <summary>An activity brought back with the points that its player row holds; it writes nothing.</summary>
    public PVPActivityInfo(PVPActivityData data, int points)
    {
        this.data = data;
        Rewards = TiersOf(data.type);
        playerIntegral = points;
    }

    public SqlService<PlayerActivityInfoData> service => DataMgr.Instance.GetSqlService<PlayerActivityInfoData>();

    public int PlayerIntegral
    {
        get => playerIntegral;
        set => playerIntegral = value;
    }

    public PVPActivityEnum GetEnumType() => (PVPActivityEnum)data.type;

    /// <summary>Sets and stores the points; a total at or past the cap is kept at the cap.</summary>
    public void SetIntegral(int points)
    {
        var before = playerIntegral;
        DataMgr.Instance.OnRollback(() => playerIntegral = before);
        playerIntegral = points;
        if (data.max <= points)
            playerIntegral = (int)data.max;
        var row = GetSqlDB() ?? new PlayerActivityInfoData();
        row.Integral = playerIntegral;
        row.ActivityType = data.type;
        Write(row);
    }

    public void AddIntegral(int points) => SetIntegral(playerIntegral + points);

    public bool IsPlayerIntegralFull() => data.max <= playerIntegral;

    public PlayerActivityInfoData? GetSqlDB() => service.Where(row => row.ActivityType == data.type);

    public void SetStartTime()
    {
        var row = GetSqlDB() ?? new PlayerActivityInfoData { ActivityType = data.type };
        row.StartTime = StartTime;
        Write(row);
    }

    /// <summary>The tier that holds the points, or none.</summary>
    public PVPRewardData? GetCurrentReward() => TierHolding(playerIntegral);

    /// <summary>The tier that held the points when the match under way began.</summary>
    public PVPRewardData? GetLastReward() => TierHolding(playerIntegralInActitvity);

    /// <summary>The tier after the one that holds the points; none past the last.</summary>
    public PVPRewardData? GetNextReward()
    {
        var at = Rewards.FindIndex(tier => Holds(tier, playerIntegral));
        return at < 0 || at + 1 >= Rewards.Count ? null : Rewards[at + 1];
    }

    private PVPRewardData? TierHolding(int points) => Rewards.Find(tier => Holds(tier, points));

    private static bool Holds(PVPRewardData tier, int points) =>
        tier.condition <= points && points < tier.nextCondition;

    private static List<PVPRewardData> TiersOf(int type) =>
        DataMgr.Instance.GetSqlService<PVPRewardData>().WhereList(tier => tier.type == type);

    private void Write(PlayerActivityInfoData row)
    {
        if (!service.tableList.Contains(row))
            service.Insert(row);
        else
            service.Update(row);
    }
}
