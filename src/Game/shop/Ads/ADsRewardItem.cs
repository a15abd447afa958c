using FrameWork.Data;
using static FrameWork.Menus;
using static FrameWork.RewardTipController;

namespace FrameWork;

/// <summary>One tier of the weekly advertisement track: its reward, how far the week's count has come, and its claim.</summary>
public sealed class ADsRewardItem : Component
{
    public const string Unclaimed = "0",
        Claimed = "2";

    /// <summary>The tier's place on the track, from 0, fixed by the layout.</summary>
    public int index;
    public UIBtnBase? ReceiveButton;
    public SceneObject? GoldContent,
        DiamondContent,
        PVPGoldContent,
        ImageWithDiamond,
        ImageNoDiamond,
        current,
        received,
        completed;
    public Image? progress;
    public TextLabel? currentCountText,
        totalCountText;

    [RuntimeOnly]
    public WeeklyADData? aDDate;

    [RuntimeOnly]
    public PlayerWeeklyADReward? reward;

    public ADsRewardState state { get; private set; }

    private long Gold => aDDate is null ? 0 : Util.GetGoldNum(aDDate.gold);

    /// <summary>Shows the tier's reward and where the week's count stands against it.</summary>
    public void RefreshUI()
    {
        if (ImageWithDiamond is not null && ImageNoDiamond is not null)
        {
            var tag = GamePlay.Instance.tagName;
            ImageWithDiamond.SetActive(tag is "Tag1_1" or "Tag4");
            ImageNoDiamond.SetActive(tag is "Tag1_2");
        }
        // A track with fewer tiers than cells leaves the spare ones out.
        Owner.SetActive(aDDate is not null);
        if (aDDate is not { } tier)
            return;
        ShowAmount(GoldContent, Gold);
        ShowAmount(DiamondContent, tier.diamond);
        ShowAmount(PVPGoldContent, tier.pvpGold);
        var watched = Profile.PlayADsCount;
        currentCountText?.Text = watched.ToString(Util.Culture);
        totalCountText?.Text = tier.ADs.ToString(Util.Culture);
        progress?.FillAmount = tier.ADs <= 0 ? 1 : Math.Min(1f, (float)watched / tier.ADs);
        if (watched < tier.ADs)
            state = ADsRewardState.Current;
        else if ((reward?.getRewardState ?? "").Split(',').ElementAtOrDefault(index) is { } taken)
            state = taken switch
            {
                Unclaimed => ADsRewardState.Receive,
                Claimed => ADsRewardState.Completed,
                _ => state,
            };
        RefreshState();
    }

    /// <summary>Shows the display of the tier's state alone.</summary>
    public void RefreshState()
    {
        current?.SetActive(state == ADsRewardState.Current);
        received?.SetActive(state == ADsRewardState.Receive);
        completed?.SetActive(state == ADsRewardState.Completed);
        GameDebug.Log("每周广告奖励状态" + state);
    }

    /// <summary>Takes the tier's reward, once a week.</summary>
    public void OnClickReceiveButton()
    {
        // The button sits in the waiting display, but a click may come a frame late.
        if (state != ADsRewardState.Receive || aDDate is not { } tier || reward is not { } week)
            return;
        state = ADsRewardState.Completed;
        RefreshState();
        var taken = (week.getRewardState ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries).ToList();
        while (taken.Count <= index)
            taken.Add(Unclaimed);
        taken[index] = Claimed;
        week.getRewardState = string.Concat(taken.Select(element => element + ","));
        DataMgr.Instance.Transaction(() =>
        {
            Table<PlayerWeeklyADReward>()
                .UpdateAll(row => row.constant == 1, [nameof(week.getRewardState)], [week.getRewardState]);
            Grant(Player.player.gold, RewardType.Coin, Gold, PurchaseType.Gold);
            Grant(Player.player.diamond, RewardType.Diamond, tier.diamond, PurchaseType.Diamond);
            Grant(Player.player.pvpGold, RewardType.PVPGold, tier.pvpGold, PurchaseType.PVPGold);
        });
        ShowRewardTip();
    }

    protected override void Created() => ReceiveButton?.AddListener(OnClickReceiveButton);

    private static void Grant(CurrencyBase currency, RewardType kind, long amount, PurchaseType reported)
    {
        if (amount <= 0)
            return;
        currency.Earn(amount);
        AddReward(new(kind, amount));
        EconomyAnalytics.Earned(reported, amount, "weeklyads_reward");
    }

    private static void ShowAmount(SceneObject? block, long amount)
    {
        block?.SetActive(amount > 0);
        if (amount > 0)
            block?.Transform.FindDescendant("Text")?.Owner.Get<TextLabel>()?.Text = Util.SpiteDot(amount);
    }
}
