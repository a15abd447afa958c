using FrameWork.Data;
using Newtonsoft.Json.Linq;

namespace FrameWork;

/// <summary>
/// The daily and weekly lists: a score earned by the period's tasks, posted to the server, ranked densely among all
/// players, and paid by place after the period.
/// </summary>
public abstract class ScoredRankListBase<T> : RankListSystemBase<T>
    where T : class, new()
{
    public List<int> scoreList { get; } = [];
    public List<RankListRewardMode> rewardList { get; } = [];
    public int minScoreLastSeason;
    public int totalPeople;

    protected abstract string UserInfoPath { get; }
    protected abstract string RankPath { get; }
    protected abstract string RewardPath { get; }
    protected abstract string ScorePath { get; }

    /// <summary>The preference that tells the lobby the score rose.</summary>
    protected abstract string ScoreChangeKey { get; }

    /// <summary>The title of the reward pop-up after the period.</summary>
    protected abstract string RewardTitle { get; }

    /// <summary>Added to the estimated place of a player outside the fetched lines.</summary>
    protected abstract int EstimateAddend { get; }

    /// <summary>The score that the period's tasks have earned.</summary>
    protected abstract int TaskScore();

    /// <summary>The post puts the cups first on one list and the level first on the other.</summary>
    protected abstract bool CupFirst { get; }

    public override void RequestRankListInfo()
    {
        if (CheckUnlock() && isopen)
            Send(RankPath, PlayerArgs(), OnRequestRankListInfoSuccess);
    }

    public override void RequestGetReward()
    {
        if (CheckUnlock() && isopen)
            Send(
                RewardPath,
                new() { { "playerId", RankListNet.PlayerId }, { "teamId", playerInfo.team } },
                OnRequestGetRewardSuccess
            );
    }

    protected override void PostScoreNow() => PostScore();

    /// <summary>Posts the better of the list's score and the tasks' total.</summary>
    public void PostScore()
    {
        if (!CheckUnlock() || !CheckTime() || !isopen)
            return;
        var tasks = TaskScore();
        if (tasks > playerInfo.score)
            Preferences.SetInt(ScoreChangeKey, 1);
        var score = Math.Max(playerInfo.score, tasks);
        var args = PlayerArgs();
        if (CupFirst)
        {
            args.Add("cup", Player.player.cup);
            args.Add("level", RankListNet.RankLevel);
        }
        else
        {
            args.Add("level", RankListNet.RankLevel);
            args.Add("cup", Player.player.cup);
        }
        args.Add("name", Player.player.nickName);
        args.Add("head", RankListNet.HeadId);
        args.Add("score", score);
        args.Add("timeStamp", RankListNet.TimeStamp);
        Send(ScorePath, args, reply => OnAddScoreSuccess(reply, score));
    }

    public void OnAddScoreSuccess(GateReply reply, int score)
    {
        if (Check(reply, nameof(PostScore), PostScore, null))
            playerInfo.score = score;
    }

    public void OnRequestRankListInfoSuccess(GateReply reply)
    {
        if (!Check(reply, nameof(RequestRankListInfo), RequestRankListInfo, requestRankListInfo_failed))
            return;
        ReadRewards(reply.Data);
        PlayerDir.Clear();
        scoreList.Clear();
        if (reply.Data["scores"] is JArray scores)
            foreach (var score in scores)
                scoreList.Add(Util.ToInt($"{score}"));
        minScoreLastSeason = Util.ToInt($"{reply.Data["lastScore"]}");
        totalPeople = Math.Max(0, Util.ToInt($"{reply.Data["playerNum"]}"));
        if (reply.Data["ranks"] is JArray ranks)
            for (var i = 0; i < ranks.Count; i++)
            {
                if (ranks[i] is not JObject line)
                    continue;
                var score = Util.ToInt($"{line["score"]}");
                var position = scoreList.IndexOf(score);
                // A score that the list of scores lacks sits below all of them.
                var place = 1 + (position >= 0 ? position : scoreList.Count);
                if (score != 0)
                    line["rewards"] = GetRewardJsonData(place);
                line["rank"] = place;
                var entry = new RankListPlayerInfo();
                entry.SetData(line, $"{line["playerId"]}" == RankListNet.PlayerId);
                PlayerDir[i + 1] = entry;
            }
        requestRankListInfo_success.Invoke();
    }

    /// <summary>The daily list's ranking carries its reward tiers; the weekly list's come with its configuration.</summary>
    protected virtual void ReadRewards(JToken data) { }

    public virtual void OnRequestGetRewardSuccess(GateReply reply)
    {
        if (!Check(reply, nameof(RequestGetReward), RequestGetReward, requestGetReward_failed))
            return;
        GrantFinalReward(reply.Data, RewardTitle, AfterRewardClaimed);
        requestGetReward_success.Invoke();
    }

    /// <summary>Saved with the reward's grants.</summary>
    protected virtual void AfterRewardClaimed() { }

    /// <summary>The reward of a 1-based place, or null when no tier covers it.</summary>
    public JObject? GetRewardJsonData(int index)
    {
        if (rewardList.Count == 0 || index > rewardList[^1].LastPlace())
            return null;
        return rewardList.Find(row => row.CheckIndex(index))?.rewardJsonData;
    }

    /// <summary>The estimated place of a player whom the fetched lines do not hold.</summary>
    public double SetRankPercentLastSeason()
    {
        if (playerInfo.score == minScoreLastSeason)
            return totalPeople;
        var reference = minScoreLastSeason is 0 or -1 ? FieldEstimate.Reference() : minScoreLastSeason;
        var ahead = FieldEstimate.ShareAhead(playerInfo.score, reference);
        var result = Math.Truncate(ahead * totalPeople + EstimateAddend);
        GameDebug.Log(RankListNet.Culture($"{LogName} estimate: reference={reference}, ahead={ahead}, place={result}"));
        return result;
    }

    /// <summary>Fills the player's entry from a user-info reply; false when the list is closed to the player.</summary>
    protected bool TakeUserInfoReply(GateReply reply, Action? callback) =>
        Check(reply, nameof(RequestUserInfo), () => RequestUserInfo(callback), requestUserInfo_failed)
        && TakeUserInfo(reply.Data);
}
