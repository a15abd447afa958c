namespace FrameWork;

/// <summary>
/// Counts story head shots towards the free VIP week, and says when the count is shown. The battle decides when it
/// opens and which pop-up comes; any VIP purchase ends it.
/// </summary>
public sealed class HeadShotFreeVipSystem : Singleton<HeadShotFreeVipSystem>
{
    public const int HeadShotsNeeded = 10;
    private const int OpeningMission = 100108;
    private const string LastStoryWinKey = "HeadShotFreeVipMain";

    /// <summary>Head-shot kills of enemies in the battle that runs.</summary>
    public int addShotNum;

    /// <summary>The count when the battle began, from which the victory window counts up.</summary>
    public int enterPveNum;

    private static Player Profile => Player.player;
    private static SqlService<PlayerData> Table => DataMgr.Instance.GetSqlService<PlayerData>();

    public void OpenHeadShotAct() =>
        DataMgr.Instance.Transaction(() =>
        {
            Save(nameof(PlayerData.headShotOpen), Profile.headShotOpen = true);
            Save(nameof(PlayerData.allShotNumNew), Profile.allShotNumNew = 0);
        });

    /// <summary>Ends it; it may open again from the next day on the server's calendar.</summary>
    public void CloseHeadShotAct() =>
        DataMgr.Instance.Transaction(() =>
        {
            Save(nameof(PlayerData.headShotOpen), Profile.headShotOpen = false);
            Save(nameof(PlayerData.allShotNumNew), Profile.allShotNumNew = 0);
            var reopens = TimeUtil.GetServerTimeNow(isUseUtc: true).Date.AddDays(1);
            Save(nameof(PlayerData.HeadShotFreeVipTime), Profile.HeadShotFreeVipTime = reopens);
        });

    /// <summary>
    /// Whether the server's next day after the offer was given up has come: a midnight in UTC, whatever zone the machine
    /// is in.
    /// </summary>
    public static bool IsReopened => TimeUtil.GetUtcTimeNow() > TimeUtil.AsUtc(Profile.HeadShotFreeVipTime);

    public void AddHeadShotNum() =>
        Save(
            nameof(PlayerData.allShotNumNew),
            Profile.allShotNumNew = Math.Min(HeadShotsNeeded, Profile.allShotNumNew + Math.Max(0, addShotNum))
        );

    /// <summary>Whether the victory window shows the count.</summary>
    public bool IsShowHeadShotActivity()
    {
        var isOpeningPassed = ChapterController.Instance.IsMissionComplete(OpeningMission);
        if (GamePlay.Instance.tagName.Contains("Tag1_2") || GamePlay.Instance.tagName.Contains("Tag2_2"))
            return !Profile.IsVip && isOpeningPassed && Profile.headShotOpen;
        if (Profile.HadFreeVip || Profile.IsVip || !isOpeningPassed)
            return false;
        if (!IsReopened)
            return false;
        var lastWin = new DateTime(Math.Max(0, Util.ToLong(LocalFileMgr.GetString(LastStoryWinKey))));
        return TimeUtil.GetServerTimeNow().Date == lastWin.Date;
    }

    /// <summary>Gives the offer up for good: the battle stops counting.</summary>
    public void LoseEntitlement()
    {
        CloseHeadShotAct();
        EventCenter.Dispatch(ConstKey.Event_PVEHeadShot);
        Save(nameof(PlayerData.loseEntitlement), Profile.loseEntitlement = true);
    }

    private static void Save(string column, object value) => Table.Update(null, column, value);
}
