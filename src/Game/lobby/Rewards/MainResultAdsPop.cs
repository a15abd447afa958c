/*
 * Shows the reward of the last battle and offers an advertisement to double it. Refresh chooses
 * between main and side mission; Watch uses that choice for the advertisement slot and, on
 * success, only dispatches an event.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Offers to double a mission's reward for an advertisement. Its argument is true for the main story.</summary>
public sealed class MainResultAdsPop : PopupView
{
    public UIBtnBase CancelButton = null!,
        AdsButton = null!;
    public TextLabel addnum = null!;

    private bool doubleMain;

    public override void OnChildStart()
    {
        CancelButton.AddListener(OnPhysicalBack);
        AdsButton.AddListener(() => CloseThen(Watch));
    }

    public override void Refresh(object?[] args)
    {
        LocalFileMgr.SetString(nameof(MainResultAdsPop), TimeUtil.MomentText(TimeUtil.GetUtcTimeNow()));
        // Matches only a first argument that is the boolean true; anything else, or none, means a
        // side mission.
        doubleMain = args is [true, ..];
        // Shows "+0" when there is no battle value controller or no result.
        addnum.Text = "+" + (BattleController.Instance.GetCtrl<BattleValueCtrl>()?.Result?.TotalReward ?? 0);
    }

    private void Watch() =>
        WatchAd(
            doubleMain ? RewardAdsType.DoubleMainReward : RewardAdsType.DoubleSideReward,
            "Confirm",
            () => EventCenter.Dispatch(ConstKey.Event_PVEResultADS),
            reportedAs: "Confirm "
        );
}
