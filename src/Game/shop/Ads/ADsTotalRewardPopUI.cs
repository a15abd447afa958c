using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The week's advertisement track: every advertisement watched counts, and each tier reached pays once a week.</summary>
public sealed class ADsTotalRewardPopUI : PopupView
{
    public UIBtnBase CloseButton = null!;
    public TextLabel? TimeClock;
    public Transform Content = null!;

    public PlayerWeeklyADReward? reward { get; private set; }

    public override void OnChildStart()
    {
        base.OnChildStart();
        CloseButton.AddListener(OnPhysicalBack);
    }

    public override void OnOpenStart()
    {
        base.OnOpenStart();
        reward = WeeklyAdRewards.ThisWeek();
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        reward ??= WeeklyAdRewards.ThisWeek();
        var tiers = WeeklyAdRewards.Tiers;
        RefreshCells(tiers);
        GamePlay.Instance.OnGameUpdate -= Tick;
        GamePlay.Instance.OnGameUpdate += Tick;
        GameDebug.Log($"每周广告奖励 {GamePlay.Instance.tagName} {tiers.Count}");
        if (tiers.Count == 0)
            CloseSelf();
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        GamePlay.Instance.OnGameUpdate -= Tick;
    }

    private void RefreshCells(List<WeeklyADData> tiers)
    {
        for (var i = 0; i < Content.ChildCount; i++)
            if (Content.Children[i].Owner.Get<ADsRewardItem>() is { } cell)
            {
                cell.aDDate = tiers.ElementAtOrDefault(i);
                cell.reward = reward;
                cell.RefreshUI();
            }
    }

    // The week ends at Monday's midnight, server time, even with the window open.
    private void Tick()
    {
        if (reward is null)
            return;
        var now = TimeUtil.GetServerTimeNow();
        if (now < reward.RefreshTime)
        {
            // The local midnight as the instant it falls on, so that a night of summer time in the week is counted.
            TimeClock?.Text = Util.formatDateTimeDayToSec(
                Countdown.SecondsTo(TimeUtil.AsUtc(reward.RefreshTime), TimeUtil.GetUtcTimeNow()),
                false
            );
            return;
        }
        reward = WeeklyAdRewards.ThisWeek();
        RefreshCells(WeeklyAdRewards.Tiers);
    }
}
