namespace FrameWork.Chapter;

/// <summary>
/// A chapter's region. Once its boss has fallen, each period brings the player a tribute or unrest. Unrest that is
/// left alone wears the player's hold down until the region rebels and must be retaken.
/// </summary>
public sealed partial class GovernInfo
{
    internal const int StartingValue = 100;

    private readonly GovernData _config;

    public GovernInfo(Chapter chapter, int chapterID)
    {
        this.chapter = chapter;
        this.chapterID = chapterID;
        var config = DataMgr.Instance.GetSqlService<GovernData>().Where(row => row.chapterDataID == chapterID);
        if (config is null)
            GameDebug.Log("获取统治信息失败!");
        _config = config ?? new GovernData();
    }

    public Chapter chapter { get; }
    public int chapterID { get; }
    public string bossIcon => _config.icon;
    public string bossName => _config.name;

    /// <summary>The diamonds of one tribute.</summary>
    public long award => _config.award;
    public int weaponId => _config.targetWeapon;
    public WeaponInfo? targetWeaponInfo { get; private set; }

    /// <summary>The chance that a period brings unrest.</summary>
    public float probability => _config.probability;
    public int governMax => _config.governMax;

    /// <summary>What an unanswered unrest takes off the player's hold.</summary>
    public int governDamping => _config.governDamping;

    /// <summary>The seconds of a period. Without any, time changes nothing.</summary>
    public long cd => _config.cd;

    public GovernType governType { get; private set; }
    public PlayerGovernState playerGovernState { get; private set; }
    public int playerGovernValue { get; private set; }

    /// <summary>When the present period began.</summary>
    public DateTime lastRefreshDate { get; private set; }

    /// <summary>The place of the rebellion mission that is to be won next.</summary>
    public int currentMissionIndex { get; private set; }
    public int currenSelectedMissionIndex { get; set; }

    // In UTC, so that neither a change of time zone nor a jump of daylight saving time moves a period.
    private static DateTime Now => TimerMgr.Instance.GetUtcNow();
    private static GovernController Regions => GovernController.Instance;
    private static SqlService<PlayerGovernData> Table => DataMgr.Instance.GetSqlService<PlayerGovernData>();
    private PlayerGovernData? SavedRow => Table.Where(row => row.chapterID == chapterID);
    private bool IsPlayers => governType == GovernType.Player;
    private int RebellionMissionCount => chapter.FindMode(ModeType.PlayerGovern)?.missionList.Count ?? 0;

    public void InitGovernInfo()
    {
        targetWeaponInfo = CultivateSystem.Instance.weaponSystem.GetWeapon(weaponId);
        var saved = SavedRow;
        if (chapter.FindMode(ModeType.BossGovern) is not BossGovernMode boss || (!boss.IsConquered && saved is null))
            return;
        if (saved is null)
        {
            TakeOver(StartingValue);
            SavePlayerData();
            return;
        }
        governType = GovernType.Player;
        playerGovernState = (PlayerGovernState)saved.lastState;
        playerGovernValue = saved.playerGovernValue;
        // One that an older save kept in the machine's local time is read in the zone of now, and kept in UTC from this
        // start on, so that a zone changed before the next start does not move the period.
        lastRefreshDate = TimeUtil.AsUtc(saved.lastRefreshTime);
        if (saved.lastRefreshTime != default && saved.lastRefreshTime.Kind != DateTimeKind.Utc)
            Table.Update(row => row == saved, nameof(PlayerGovernData.lastRefreshTime), lastRefreshDate);
        currenSelectedMissionIndex = currentMissionIndex = saved.currentMissionIndex;
    }

    /// <summary>The governor's hold on the region. The boss loses a share of his with each name off the boss list.</summary>
    public int GetGovernValue()
    {
        if (IsPlayers)
            return playerGovernValue;
        if (chapter.FindMode(ModeType.BlackList) is not { missionList.Count: > 0 and var count } bosses)
            return 0;
        return (int)((float)(count - bosses.GetCompleteMissionCount()) / count * governMax);
    }

    public int GetGovernMaxValue() => governMax;

    public string GetGovernorIcon() => IsPlayers ? "Icon_zhujue" : bossIcon;

    /// <summary>A text key.</summary>
    public string GetGovernorName() => IsPlayers ? "Unlock04" : bossName;

    public void OnBossGovernFinish() => Change(() => TakeOver(governMax));

    /// <summary>Pays the waiting tribute and gives its diamonds; 0 when none waits. The first one starts the periods.</summary>
    public long CollectReward()
    {
        if (playerGovernState != PlayerGovernState.Govern)
            return 0;
        Change(() =>
        {
            if (!Regions.passedFirstGovern)
            {
                Regions.passedFirstGovern = true;
                ForceSetToNow();
            }
            Player.player.diamond.Earn(award);
            playerGovernState = PlayerGovernState.Wait;
        });
        return award;
    }

    public void CompleteRebellionLevel() =>
        Change(() =>
        {
            if (playerGovernState == PlayerGovernState.Rebellion)
                AdvanceRetaking();
            // Only unrest that is put down earns a tribute: a replay after collecting it does not earn another.
            else if (playerGovernState == PlayerGovernState.PreRebellion)
            {
                playerGovernState = PlayerGovernState.Govern;
                TimerChangedStateOnce();
            }
        });

    public void ForceSetToNow() => lastRefreshDate = Now;

    public void SavePlayerData()
    {
        if (!IsPlayers)
            return;
        var found = SavedRow;
        var row = found ?? new PlayerGovernData { chapterID = chapterID };
        row.lastState = (int)playerGovernState;
        row.playerGovernValue = playerGovernValue;
        row.lastRefreshTime = lastRefreshDate;
        row.currentMissionIndex = currentMissionIndex;
        if (found is null)
            Table.Insert(row);
        else
            Table.Update(row);
        if (Regions.passedFirstGovern)
            StartTimer();
    }

    private void TakeOver(int value)
    {
        governType = GovernType.Player;
        playerGovernState = PlayerGovernState.Govern;
        playerGovernValue = value;
        ForceSetToNow();
    }

    private void AdvanceRetaking()
    {
        if (currenSelectedMissionIndex != currentMissionIndex)
            return;
        if (currentMissionIndex + 1 < RebellionMissionCount)
            currenSelectedMissionIndex = ++currentMissionIndex;
        else
            TakeOver(governMax);
    }

    /// <summary>Saves a change with whatever it pays, or undoes it, and announces it.</summary>
    private void Change(Action change)
    {
        DataMgr.Instance.Transaction(() =>
        {
            var before = (
                governType,
                playerGovernState,
                playerGovernValue,
                lastRefreshDate,
                currentMissionIndex,
                currenSelectedMissionIndex
            );
            DataMgr.Instance.OnRollback(() =>
                (
                    governType,
                    playerGovernState,
                    playerGovernValue,
                    lastRefreshDate,
                    currentMissionIndex,
                    currenSelectedMissionIndex
                ) = before
            );
            change();
            SavePlayerData();
        });
        EventCenter.Dispatch(ConstKey.Event_GovernStateChanged);
    }
}
