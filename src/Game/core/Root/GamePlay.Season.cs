namespace FrameWork;

// Entering a new arena season.
public partial class GamePlay
{
    private const int MaxSeasonRetries = 5;
    private const float SeasonRetrySeconds = 2;

    private int enterSeasonFailedNum;

    public void NewSeasonStart() =>
        NetWorkHttp.Instance.GetFromGate(
            "api/v1/activity/pvp/season",
            null,
            OnSeasonReply,
            error => GameDebug.Log("返回有误:" + error)
        );

    public void OnEnterSeasonFailed()
    {
        SeasonSystem.Instance.EnterSeasonFailed = true;
        if (enterSeasonFailedNum >= MaxSeasonRetries)
            return;
        enterSeasonFailedNum++;
        Schedule.After(SeasonRetrySeconds, NewSeasonStart);
    }

    public void OnSeasonEnd()
    {
        var seasons = SeasonSystem.Instance;
        seasons.EnterSeasonFailed = false;
        GameDebug.LogError("自动发放奖励");
        PopWinCtrl.Instance.PushPopWin(WinName.PVPmainUI, WinName.NewSeasonPopWin);

        // A player's first season has no predecessor to pay out.
        if (ReferenceEquals(seasons.currentSeasonInfo, seasons.realCurrentSeasonInfo))
        {
            seasons.UpdateSeasonData();
            return;
        }
        popGuildBattleReward = false;
        PopWinCtrl.Instance.PushPopWin(WinName.PVPmainUI, WinName.SeasonEndGiftPopWin);
    }

    public void GetRankListInfo()
    {
        ChallengeSystem.Instance.RequestUserInfo(null);
        DayRankListSystem.Instance.RequestUserInfo(null);
        WeekRankListSystem.Instance.RequestUserInfo(null);
    }

    private void OnSeasonReply(string text)
    {
        GameDebug.Log("最新赛季信息" + text);
        if (GateReply.Parse(text) is not { IsSuccess: true, Data: var data })
            return;
        var seasons = SeasonSystem.Instance;
        seasons.realCurrentSeasonInfo = new SeasonInfo(
            Util.ToInt(data["name"]),
            Util.ToDateTime(data["startTime"]),
            Util.ToDateTime(data["endTime"]),
            Util.ToInt(data["rankRewardMode"]),
            Util.ToInt(data["progressRewardMode"])
        );
        if (DataMgr.Instance.GetSqlService<PlayerSeasonData>().GetTableLength() == 0)
            seasons.currentSeasonInfo = seasons.realCurrentSeasonInfo;
        seasons.SeasonEnd(OnSeasonEnd, OnEnterSeasonFailed);
        LeaderSystem.Instance.Init();
    }
}
