/*
 * Draws the panel for a region under the player's rule, by the state of that rule: tribute to
 * collect, a wait for the next one, a rebellion about to come, or a rebellion to fight. The first
 * two replace the mission's texts, while the rebellion states draw the current mission as usual
 * and add their own start button. All but the open rebellion also follow the region's timer, whose
 * events write the countdown. The subscription is kept in registGovernInfo and must be dropped
 * through LeaveGovernTimer before the next drawing.
 */
using static FrameWork.CampaignView;
using static FrameWork.Menus;

namespace FrameWork;

// The panel of a region that the player governs.
public sealed partial class LevelSelectLevelInfo
{
    public SceneObject GovernTimerContent = null!,
        StartGovernMissionButtonObj = null!,
        CollectRewardButtonObj = null!,
        CollectRewardButtonObjADS = null!,
        CollectedRewardButtonObj = null!;
    public TextLabel WaitTimerText = null!;

    /// <summary>
    /// The region whose timer is followed. It is remembered because the current chapter may have
    /// changed by the time the panel unsubscribes.
    /// </summary>
    private GovernInfo? registGovernInfo;

    private static bool CanWatchGovernAds =>
        Ads.CanPlay(RewardAdsType.PlayerGoven) && !GuideSystem.Instance.OnStrongGuidance();

    private void RefreshToPlayerGovern()
    {
        var region = CurrentChapter.governInfo;
        LevelRewardContent.SetActive(true);
        switch (region.playerGovernState)
        {
            case PlayerGovernState.Govern:
                RefreshGovernTitleDescrbe(Util.SpiteDot(region.award));
                (CanWatchGovernAds ? CollectRewardButtonObjADS : CollectRewardButtonObj).SetActive(true);
                // Until the first govern period has passed, the timer is followed but its display
                // stays hidden.
                FollowGovernTimer(region, GovernController.Instance.passedFirstGovern);
                break;
            case PlayerGovernState.Wait:
                RefreshGovernTitleDescrbe(Text("mp46"));
                CollectedRewardButtonObj.SetActive(true);
                FollowGovernTimer(region, shown: true);
                break;
            case PlayerGovernState.PreRebellion:
                // Draws the mission first, since that writes the index and description which the
                // next step replaces.
                RefreshRebellion();
                (MissonIndexText.Text, MissonNameText.Text, DescribeText.Text) = ("1 / 1", Text("mp43"), Text("mp48"));
                FollowGovernTimer(region, shown: true);
                break;
            case PlayerGovernState.Rebellion:
                RefreshRebellion();
                break;
        }
    }

    private void RefreshGovernTitleDescrbe(string tribute)
    {
        Show(true, MissionSelector, MainModeContent, DiamonImage);
        Show(false, PreMission, NextMission, GoldImage);
        (MissonIndexText.Text, MissonNameText.Text, DescribeText.Text) = (Text("mp42"), "", Text("mp45"));
        RefreshComplete();
        ShowReward("", tribute);
    }

    private void RefreshRebellion()
    {
        RefreshMission();
        // RefreshMission leaves the arrows alone, so they are set here, and show when level
        // selection is forced.
        Show(ArrowsAreForced, PreMission, NextMission);
        StartGovernMissionButtonObj.SetActive(true);
        if (!CanWatchGovernAds)
            return;
        AdsSkipButtonText.Text = Text("Taxes01");
        AdsSkipButtonObj.SetActive(true);
    }

    // Last in a drawing: the region's report may end its period, which draws the panel anew.
    private void FollowGovernTimer(GovernInfo region, bool shown)
    {
        GovernTimerContent.SetActive(shown);
        registGovernInfo = region;
        region.onTimerChanged += RefreshWaitTimer;
        // Asks for a report now, so that the text need not wait for the timer's next change.
        region.UpdateTimer();
    }

    /// <summary>
    /// Does nothing before the first subscription, and removing a handler that is already gone is
    /// harmless, so it can be called repeatedly.
    /// </summary>
    private void LeaveGovernTimer() => registGovernInfo?.onTimerChanged -= RefreshWaitTimer;

    private void RefreshWaitTimer(TimeSpan left) => WaitTimerText.Text = Util.formatDateTime(left.TotalSeconds);
}
