using Windage.Routes;

namespace FrameWork;

// Entering a new arena season.
public partial class GamePlay
{
    private const int MaxSeasonRetries = 5;
    private const float SeasonRetrySeconds = 2;

    // A lost request is asked again, more slowly each time, rather than left until the next start.
    private const float LostRetryFirstSeconds = 2;
    private const float LostRetryMostSeconds = 60;

    private int enterSeasonFailedNum;
    private float lostRetrySeconds = LostRetryFirstSeconds;
    private IDisposable? lostRetry;

    public void NewSeasonStart()
    {
        lostRetry?.Dispose();
        NetWorkHttp.Instance.GetFromGate(
            Api.Arena.Season,
            null,
            OnSeasonReply,
            error =>
            {
                GameDebug.Log("返回有误:" + error);
                OnSeasonRequestLost();
            }
        );
    }

    /// <summary>The season's request or its enter never reached the server: both are sent again a little later.</summary>
    public void OnSeasonRequestLost()
    {
        lostRetry?.Dispose();
        lostRetry = Schedule.After(lostRetrySeconds, NewSeasonStart, unscaled: true);
        lostRetrySeconds = Math.Min(lostRetrySeconds * 2, LostRetryMostSeconds);
    }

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
        lostRetrySeconds = LostRetryFirstSeconds;
        GameDebug.LogError("自动发放奖励");

        // The game's clock may see the stored season end a moment before the server's does, and the server then
        // still runs it: no season has passed, so nothing is paid, no new season is announced and the cups stay.
        // The stored season goes on, to the end that the server gives it.
        if (
            seasons.currentSeasonInfo is { } stored
            && seasons.realCurrentSeasonInfo is { } real
            && !ReferenceEquals(stored, real)
            && real.id <= stored.id
        )
        {
            if (real.id < stored.id)
                seasons.realCurrentSeasonInfo = stored;
            seasons.GoOnToServersEnd();
            return;
        }
        PopWinCtrl.Instance.PushPopWin(WinName.PVPmainUI, WinName.NewSeasonPopWin);

        // A player's first season has no predecessor to pay out.
        if (ReferenceEquals(seasons.currentSeasonInfo, seasons.realCurrentSeasonInfo))
        {
            seasons.UpdateSeasonData();
            return;
        }
        // Nor has a season that ended before the player fought a single match: it earned nothing and left no rank to
        // carry, so the next begins at once, as taking a payout would begin it.
        if (Player.player.pvpTotalCount == 0)
        {
            DataMgr.Instance.Transaction(seasons.OnNewSeasonStart);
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
            SeasonInfo.ServerTime(data["startTime"]),
            SeasonInfo.ServerTime(data["endTime"]),
            Util.ToInt(data["rankRewardMode"]),
            Util.ToInt(data["progressRewardMode"])
        );
        if (DataMgr.Instance.GetSqlService<PlayerSeasonData>().GetTableLength() == 0)
            seasons.currentSeasonInfo = seasons.realCurrentSeasonInfo;
        seasons.SeasonEnd(OnSeasonEnd, OnEnterSeasonFailed);
        LeaderSystem.Instance.Init();
    }
}
