using Newtonsoft.Json.Linq;

namespace FrameWork;

/// <summary>
/// The daily rank list: the day's tasks earn a score that the server ranks among all players of the day; after the
/// day the player claims a reward by place. Its tasks come with the player's entry, its tiers with the ranking.
/// </summary>
public sealed class DayRankListSystem : ScoredRankListBase<DayRankListSystem>
{
    public const string getUserInfo_URL = "api/v1/activity/championship";
    public const string getReward_URL = "api/v1/activity/championship/reward";
    public const string sendIntegral_URL = "api/v1/activity/championship/score";
    public const string getRankList_URL = "api/v1/activity/championship/rank";

    public const long DaySeconds = 86_400;

    protected override string LogName => "DayRankList";
    protected override long Length => DaySeconds;
    protected override int ClaimList => 1;
    protected override string UserInfoPath => getUserInfo_URL;
    protected override string RankPath => getRankList_URL;
    protected override string RewardPath => getReward_URL;
    protected override string ScorePath => sendIntegral_URL;
    protected override string ScoreChangeKey => ConstKey.DayRankListScoreChange;
    protected override string RewardTitle => "ActivityTask108";
    protected override int EstimateAddend => 102;
    protected override bool CupFirst => false;

    protected override int TaskScore() => DayRankListTaskSystem.Instance.GetAllScore();

    public override bool CheckUnlock() => Player.player.UnlockPVPDayRankList;

    public override void RequestUserInfo(Action? callback)
    {
        if (!CheckUnlock())
            return;
        Send(getUserInfo_URL, RankListNet.JoinArgs(), reply => OnRequestUserInfoSuccess(reply, callback));
    }

    public void OnRequestUserInfoSuccess(GateReply reply, Action? callback)
    {
        if (!TakeUserInfoReply(reply, callback))
            return;
        DayRankListTaskSystem.Instance.Init(playerInfo.createdTime, reply.Data["task"] as JArray ?? []);
        requestUserInfo_success.Invoke();
        callback?.Invoke();
    }

    protected override void ReadRewards(JToken data)
    {
        rewardList.Clear();
        if (data["rewards"] is JArray tiers)
            foreach (var tier in tiers)
                rewardList.Add(RankListRewardMode.From(tier));
    }
}
