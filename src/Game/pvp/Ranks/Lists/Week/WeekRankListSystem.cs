using FrameWork.Data;
using Newtonsoft.Json.Linq;
using Windage.Routes;

namespace FrameWork;

/// <summary>
/// The weekly rank list: seven days of task groups whose score the server ranks among all players, score chests
/// along the way, the week's gift offers in the shop, and a reward by place after the week.
/// </summary>
public sealed partial class WeekRankListSystem : ScoredRankListBase<WeekRankListSystem>
{
    public const long WeekSeconds = 604_800;
    public const int WeekHours = 168;

    public WeekRankListPictureConfig? pictureConfig;
    public List<WeekRankListChestInfo> rewardChestList { get; } = [];

    /// <summary>The week's gift offers, in the order of the configuration.</summary>
    public List<GiftActivityItem> giftActivityItemList = [];

    /// <summary>Whether this week's configuration has come.</summary>
    public bool getTaskAndReward;

    public JToken? purchaseData,
        rankListRewardData,
        rankListChestData;
    public Clock? clock;

    protected override string LogName => "WeekRankList";
    protected override long Length => WeekSeconds;
    protected override int ClaimList => 2;
    protected override string UserInfoPath => Api.RankLists.Week;
    protected override string RankPath => Api.RankLists.Week + Api.RankLists.Board;
    protected override string RewardPath => Api.RankLists.Week + Api.RankLists.Reward;
    protected override string ScorePath => Api.RankLists.Week + Api.RankLists.Score;
    protected override string ScoreChangeKey => ConstKey.WeekRankListScoreChange;
    protected override string RewardTitle => "ActivityTask110";
    protected override int EstimateAddend => 1002;
    protected override bool CupFirst => true;

    private static SqlService<GiftShopActivity> Bought => DataMgr.Instance.GetSqlService<GiftShopActivity>();

    protected override int TaskScore() => WeekRankListTaskSystem.Instance.GetAllScore();

    public override bool CheckUnlock() => Player.player.UnlockPVPWeekRankList;

    public override void RequestUserInfo(Action? callback)
    {
        if (!CheckUnlock())
            return;
        Send(
            Api.RankLists.Week,
            RankListNet.JoinArgs(Player.player.maxcup),
            reply => OnRequestUserInfoSuccess(reply, callback)
        );
    }

    public void RequestConfig(Action? callback)
    {
        if (CheckUnlock() && isopen && !getTaskAndReward)
            Send(
                Api.RankLists.WeekConfig,
                new() { { "team", playerInfo.team } },
                reply => OnRequestConfigSuccess(reply, callback)
            );
    }

    /// <summary>Tells the server which offer mode was bought; the server keeps the mode of the player's last offer.</summary>
    public void RequestPurchaseData(string iapid, string orderID) =>
        Send(Api.RankLists.WeekPurchase, new() { { "mode", Player.player.purchaseMode } }, _ => { });

    // Paying the week's place leaves its chests opened, lest the week met again on a clock put back open them twice.
    public override void ClickGetReward(Action? callback)
    {
        getTaskAndReward = false;
        base.ClickGetReward(callback);
    }

    public void OnRequestUserInfoSuccess(GateReply reply, Action? callback)
    {
        if (!TakeUserInfoReply(reply, callback))
            return;
        var end = EndTime;
        SetEndClock(end);
        // Only a later week starts its chests and offers over: a clock put back meets an earlier week, whose chests
        // the later week's count would open again, and forward again would open the later week's twice.
        if (Util.IsLaterPeriod(end, Player.player.PVPWeekRankEndTime))
            DataMgr.Instance.Transaction(() =>
            {
                Player.player.SetPVPWeekRankEndTime(end);
                Player.player.SetPVPWeekRankListOpenChestIndex(0);
                Bought.DeleteAll();
            });
        if (getTaskAndReward)
        {
            requestUserInfo_success.Invoke();
            callback?.Invoke();
        }
        else
            RequestConfig(callback);
    }

    public void OnRequestConfigSuccess(GateReply reply, Action? callback)
    {
        if (!Check(reply, nameof(RequestConfig), () => RequestConfig(callback), requestUserInfo_failed))
            return;
        getTaskAndReward = true;
        rewardList.Clear();
        rewardChestList.Clear();
        giftActivityItemList.Clear();
        var data = reply.Data;
        (purchaseData, rankListRewardData, rankListChestData) = (data["purchase"], data["rank"], data["reward"]);
        var picture = (data["picture"] as JArray)?.FirstOrDefault();
        pictureConfig = WeekRankListPictureConfig.From(
            $"{picture?["picture"]}",
            $"{picture?["property"]}",
            $"{picture?["color"]}"
        );
        foreach (var offer in purchaseData as JArray ?? [])
            giftActivityItemList.Add(Offer(offer));
        foreach (var tier in rankListRewardData as JArray ?? [])
            rewardList.Add(RankListRewardMode.From(tier));
        foreach (var chest in rankListChestData as JArray ?? [])
            rewardChestList.Add(WeekRankListChestInfo.From(chest));
        WeekRankListTaskSystem.Instance.Init(playerInfo.createdTime, data);
        callback?.Invoke();
        requestUserInfo_success.Invoke();
    }

    /// <summary>
    /// Counts down to the week's end, when the shop drops the week's offers: the moment the server names, read on the
    /// server's clock, whatever the summer time does to the wall clock meanwhile.
    /// </summary>
    public void SetEndClock(DateTime end)
    {
        clock = Clock.ArmTo(ConstKey.WeekRankEndTime, Util.UtcOfUnixWallTime(end), TimeUtil.GetUtcTimeNow());
        clock.OnClockEnd -= DispatchEnd;
        clock.OnClockEnd += DispatchEnd;
    }

    private static void DispatchEnd() => EventCenter.Dispatch(ConstKey.Event_BuyGiftSuccess);

    private static GiftActivityItem Offer(JToken row)
    {
        string Text(string key, string empty = "0") => row[key] is { Type: not JTokenType.Null } v ? $"{v}" : empty;
        // An offer grants no more than any reward of the lists may.
        (string, string) Slot(int n)
        {
            var (reward, num) = (Text("reward" + n), Text("num" + n));
            return
                reward is "0" or ""
                || RankListRewardLimits.Bound(Util.ToEnum<CheakPassRewardType>(reward), num) is not { } kept
                ? ("0", "0")
                : (reward, kept);
        }
        var offer = new GiftActivityItem
        {
            ID = Text(nameof(GiftActivityItem.ID), ""),
            iapID = Text(nameof(GiftActivityItem.iapID), ""),
            purchaseMode = Text(nameof(GiftActivityItem.purchaseMode), ""),
            prefab = Text(nameof(GiftActivityItem.prefab)),
        };
        for (var n = 1; n <= GiftActivityItem.Slots; n++)
        {
            var (reward, num) = Slot(n);
            offer.SetSlot(n, reward, num);
        }
        return offer;
    }
}
