using Newtonsoft.Json.Linq;
using Windage.Routes;

namespace FrameWork;

/// <summary>
/// The daily rank list: the day's tasks earn a score that the server ranks among all players of the day; after the
/// day the player claims a reward by place. Its tasks come with the player's entry, its tiers with the ranking.
/// </summary>
public sealed class DayRankListSystem : ScoredRankListBase<DayRankListSystem>
{
    public const long DaySeconds = 86_400;

    protected override string LogName => "DayRankList";
    protected override long Length => DaySeconds;
    protected override int ClaimList => 1;
    protected override string UserInfoPath => Api.RankLists.Day;
    protected override string RankPath => Api.RankLists.Day + Api.RankLists.Board;
    protected override string RewardPath => Api.RankLists.Day + Api.RankLists.Reward;
    protected override string ScorePath => Api.RankLists.Day + Api.RankLists.Score;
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
        Send(Api.RankLists.Day, RankListNet.JoinArgs(), reply => OnRequestUserInfoSuccess(reply, callback));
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
