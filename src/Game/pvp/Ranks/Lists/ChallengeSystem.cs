/*
 * Runs the player's part in the hourly list: joining it, reading its board, posting scores and
 * collecting the reward. Each request has its own reply handler, which looks at the reply's code
 * before it changes any state and hands Check the same request as an action. Joining comes first,
 * because the board, score and reward requests do nothing while isopen is false. Scores pass
 * through tempPostScore while their post is unanswered and reach playerInfo once the server
 * accepts them.
 */
using Newtonsoft.Json.Linq;
using Windage.Routes;

namespace FrameWork;

/// <summary>
/// The hourly challenge list: the server puts the player in a list whose hour starts at its creation time, takes the
/// player's best match score of that hour, and after the hour pays a reward by the final place.
/// </summary>
public sealed class ChallengeSystem : RankListSystemBase<ChallengeSystem>
{
    public const long HourSeconds = 3600;

    /// <summary>The best score handed to a post and not yet answered; −1 when none.</summary>
    public int tempPostScore = -1;

    protected override string LogName => "ChallengeSystem";
    protected override long Length => HourSeconds;
    protected override int ClaimList => 0;

    public override bool CheckUnlock() => Player.player.UnlockPVPHourRankList;

    /// <summary>
    /// The callback runs only after a successful reply whose data TakeUserInfo accepts; while the
    /// list is locked it is dropped without a call.
    /// </summary>
    public override void RequestUserInfo(Action? callback)
    {
        if (!CheckUnlock())
            return;
        Send(Api.RankLists.Hour, RankListNet.JoinArgs(), reply => OnRequestUserInfoSuccess(reply, callback));
    }

    public override void RequestRankListInfo()
    {
        if (CheckUnlock() && isopen)
            Send(Api.RankLists.Hour + Api.RankLists.Board, PlayerArgs(), OnRequestRankListInfoSuccess);
    }

    public override void RequestGetReward()
    {
        if (!CheckUnlock() || !isopen)
            return;
        var timeMsg = RankListNet.Culture(
            $"localTime:{TimeUtil.GetLocalTimeNow(false)}, serverTime:{TimeUtil.GetServerTimeNow()}, utcTime:{TimeUtil.GetUtcTimeNow()}, endTime:{playerInfo.end_time}"
        );
        Send(
            Api.RankLists.Hour + Api.RankLists.Reward,
            new()
            {
                { "playerId", RankListNet.PlayerId },
                { "teamId", playerInfo.team },
                { "timeMsg", timeMsg },
            },
            OnRequestGetRewardSuccess
        );
    }

    /// <summary>
    /// Passing the held score makes it its own best, so it is sent again unless a post at least as
    /// high is pending, and the score-change flag stays untouched.
    /// </summary>
    protected override void PostScoreNow() => PostScore(playerInfo.score);

    /// <summary>Posts the match score when it beats the best that the hour holds or that is on its way.</summary>
    public void PostScore(int score)
    {
        if (!CheckUnlock() || !CheckTime() || score == 0 || !isopen)
            return;
        if (score > playerInfo.score)
            Preferences.SetInt(ConstKey.HourRankListScoreChange, 1);
        // With 40 held and 60 pending, a 50 stops here and a 70 is posted. With nothing pending, a
        // 30 posts the held 40 again, as 40 beats −1.
        var best = Math.Max(score, playerInfo.score);
        if (best <= tempPostScore)
            return;
        // Set before sending, so that a second call with the same score is dropped while the reply
        // is outstanding.
        tempPostScore = best;
        GameDebug.Log("postScore" + best);
        var args = PlayerArgs();
        args.Add("level", RankListNet.RankLevel);
        args.Add("cup", Player.player.cup);
        args.Add("name", Player.player.nickName);
        args.Add("head", RankListNet.HeadId);
        args.Add("score", best);
        args.Add("timeStamp", RankListNet.TimeStamp);
        Send(Api.RankLists.Hour + Api.RankLists.Score, args, reply => OnAddScoreSuccess(reply, best));
    }

    public void OnRequestUserInfoSuccess(GateReply reply, Action? callback)
    {
        GameDebug.Log("ChallengeSystem player: " + reply.Code);
        if (!Check(reply, nameof(RequestUserInfo), () => RequestUserInfo(callback), requestUserInfo_failed))
            return;
        if (!TakeUserInfo(reply.Data))
            return;
        requestUserInfo_success.Invoke();
        callback?.Invoke();
        if (!CheckTime())
            EventCenter.Dispatch(ConstKey.Event_ChallengeRankListEnd, playerInfo.rank, playerInfo.createdTime);
    }

    public void OnRequestRankListInfoSuccess(GateReply reply)
    {
        if (!Check(reply, nameof(RequestRankListInfo), RequestRankListInfo, requestRankListInfo_failed))
            return;
        // Cleared only once the reply has passed Check, so a failed request leaves the previous
        // board in place.
        PlayerDir.Clear();
        if (reply.Data is JArray lines)
            for (var i = 0; i < lines.Count; i++)
            {
                // A skipped element still uses up its number: if the second of three is no object,
                // the keys are 1 and 3.
                if (lines[i] is not JObject line)
                    continue;
                // Must come before SetData, which builds the entry's rewards from this same line.
                SetReward(line);
                var entry = new RankListPlayerInfo();
                entry.SetData(line, $"{line["playerId"]}" == RankListNet.PlayerId);
                PlayerDir[i + 1] = entry;
            }
        requestRankListInfo_success.Invoke();
    }

    public void OnRequestGetRewardSuccess(GateReply reply)
    {
        if (!Check(reply, nameof(RequestGetReward), RequestGetReward, requestGetReward_failed))
            return;
        if (playerInfo.score != 0)
            GrantFinalReward(reply.Data, "ActivityTask112");
        else
            GameDebug.Log("The player scored nothing this hour, so there is no reward");
        // Raised after a zero score too, so it doesn't prove that something was granted.
        requestGetReward_success.Invoke();
    }

    public void OnAddScoreSuccess(GateReply reply, int score)
    {
        if (!reply.IsSuccess)
        {
            // Reset before Check gets the retry; otherwise PostScore would find its own score
            // still pending and return without sending.
            tempPostScore = -1;
            Check(reply, nameof(PostScore), () => PostScore(score), null);
            return;
        }
        requestFail_num = 0;
        playerInfo.score = score;
        tempPostScore = -1;
    }

    /// <summary>Keeps only the six reward keys of a line's reward.</summary>
    public static void SetReward(JObject line) =>
        line["rewards"] = RankListRewardMode.From(line["rewards"]).rewardJsonData;
}
