using static FrameWork.HudWorld;

namespace FrameWork;

/// <summary>What a won story battle pays, split into the lines of the victory window.</summary>
public sealed class GameResult
{
    private const int VipRateRow = 4;

    public GameResult(long MissionReward, ModeType type, int exp, bool isFirstComplete)
        : this(null, type)
    {
        this.MissionReward =
            type.PaysByChapter()
                ? MissionReward * (long)Math.Pow(2, ChapterController.Instance.GetNearestChapter().index - 1)
            // A weapon's trial pays only the first time it is won.
            : type == ModeType.TryWeapon && !isFirstComplete ? 0
            : MissionReward;
        SetHeadShotReward();
        SetVIPReward();
        this.exp = exp;
        FirstCompleteMission = isFirstComplete;
    }

    public GameResult(string? tips, ModeType type) => (FaildTips, IsVIP, this.type) = (tips, Player.player.IsVip, type);

    public bool FirstCompleteMission { get; set; }
    public long MissionReward { get; set; }
    public bool getHeadShotGold { get; private set; }
    public bool VIPGold { get; private set; }
    public ModeType type { get; }
    public bool IsVIP { get; }
    public string? FaildTips { get; }
    public int exp { get; set; }
    public long HeadShotReward { get; set; }

    /// <summary>Worked out for everyone, so that it can be shown as an offer; only a VIP is paid it.</summary>
    public long VIPReward { get; set; }

    public long TotalReward => MissionReward + HeadShotReward + (IsVIP ? VIPReward : 0);

    /// <summary>A falcon talent pays for the first head shot, in place of its usual bonus.</summary>
    public static bool IsFalconPaying => PlayerRole is { EagleHeadShot: true } && OwnedFalconTalents.Any();

    private static IEnumerable<TalentName> OwnedFalconTalents =>
        ((TalentName[])[TalentName.FalconHunting, TalentName.FalconHunting2]).Where(Player.player.talent.CheckTalent);

    public void SetHeadShotReward()
    {
        var headShots =
            Battles.GetCtrl<BattleValueCtrl>()?.killWayList.FindAll(kill => kill.killWay == KillWay.ThroughHead) ?? [];
        HeadShotReward = 0;
        if (headShots is [var first, ..])
        {
            var bonus = (long)first.bonus;
            HeadShotReward = (IsFalconPaying ? OwnedFalconTalents.Max(PayOf) : bonus) + bonus * (headShots.Count - 1);
        }
        GameDebug.LogError("headshot");
        getHeadShotGold = true;
    }

    public void SetVIPReward()
    {
        if (!type.SharesVipPay())
            return;
        var rate = Util.ToFloat(DataMgr.Instance.GetSqlService<Constant>().Where(row => row.ID == VipRateRow)?.value1);
        VIPReward = (long)(rate * MissionReward);
        VIPGold = IsVIP;
    }

    /// <summary>Pays the gold each time it is called: a second call is the advertisement's double.</summary>
    public void EarnGoldReward() => Player.player.gold.GetObjDirect(TotalReward, playAudio: false);

    public void EarnTotalReward()
    {
        EarnGoldReward();
        Player.player.level.AddExp(exp);
        GameDebug.LogError("胜利结算：上传本地数据到云存储");
        GoogleCloudSave.UploadData2Cloud(true);
        EventCenter.Dispatch("Event_SwitchType", NewGiftType.Diamonds);
        EconomyAnalytics.Earned(PurchaseType.Gold, TotalReward, "battle_reward");
    }

    private static long PayOf(TalentName talent) =>
        Util.ToLong(DataMgr.Instance.GetSqlService<Genius>().Where(row => row.ID == (int)talent)?.parameter);
}
