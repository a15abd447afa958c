/*
 * A click on adsButton is logged and then asks for the advertisement, handing over OnRewarded as
 * the callback that pays out. OnRewarded closes the popup, grants both rewards, and then shows and
 * reports them.
 */
using static FrameWork.Menus;
using static FrameWork.RewardTipController;

namespace FrameWork;

/// <summary>The drone's offer: one advertisement for ten diamonds and a point of story energy.</summary>
public sealed class ADSUAVPop : PopupView
{
    /// <summary>
    /// The grant and the reward tip both read these, so the player is shown what was paid.
    /// </summary>
    public const int Diamonds = 10,
        Energy = 1;

    public UIBtnBase adsButton = null!,
        CancelButton = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        adsButton.AddListener(OnClickAds);
        CancelButton.AddListener(OnPhysicalBack);
    }

    public void OnClickAds()
    {
        EconomyAnalytics.Send("ad_button_click", ("ad_type", "rewarded_video"), ("ad_id", "DiamondWindow"));
        UIAdsController.Instance.ShowAds(RewardAdsType.ADSUAV, "ADSUAV", OnRewarded);
    }

    private void OnRewarded()
    {
        CloseSelf();
        // Both grants share one transaction, ahead of the tip and the analytics event that
        // announce them.
        DataMgr.Instance.Transaction(() =>
        {
            Player.player.diamond.Earn(Diamonds);
            Profile.AddPveEnergy(Energy);
        });
        AddReward(new(RewardType.Diamond, Diamonds));
        AddReward(new(RewardType.Energy, Energy));
        ShowRewardTip();
        EconomyAnalytics.Earned(PurchaseType.Diamond, Diamonds, "main_free");
    }
}
