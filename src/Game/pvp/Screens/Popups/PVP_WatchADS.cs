/*
 * Trades a watched advertisement for 10 energy and 500 gold. Refresh prints the same constants
 * that OnWatched pays, so the offer and the payment change together. The button only starts the
 * advertisement; the payment waits in OnWatched, which WatchAd receives as its callback.
 */
using static FrameWork.Menus;
using Tip = FrameWork.RewardTipController.RewardTipInfo;
using TipType = FrameWork.RewardTipController.RewardType;

namespace FrameWork;

/// <summary>Offers the arena's energy and gold for watching an advertisement.</summary>
public sealed class PVP_WatchADS : PopupView
{
    public const int Energy = 10,
        Gold = 500;
    private const string Position = "PVP_Ad_assistance";

    public UIBtnBase closeBtn = null!,
        adsBtn = null!;
    public TextLabel energyText = null!,
        pvpGoldText = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        closeBtn.AddListener(OnPhysicalBack);
        adsBtn.AddListener(OnClickAds);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        energyText.Text = "x" + Energy;
        pvpGoldText.Text = "x" + Gold;
    }

    public void OnClickAds() => WatchAd(RewardAdsType.PvpEnergyNew, Position, OnWatched);

    /// <summary>Pays the watched advertisement: the time, the energy and the gold in one save.</summary>
    public void OnWatched()
    {
        // The watch time changes together with the rewards it stands for. The tips, the refresh
        // event and the analytics come after the transaction, so they report amounts already
        // applied to the profile.
        DataMgr.Instance.Transaction(() =>
        {
            Profile.SetPvpWatchTime();
            Profile.pvpEnergyValue.ChangeEnergy(Energy);
            Profile.pvpGold.Earn(Gold);
        });
        CloseSelf();
        RewardTipController.AddReward(new Tip(TipType.PVPEnergy, Energy));
        RewardTipController.AddReward(new Tip(TipType.PVPGold, Gold));
        RewardTipController.ShowRewardTip();
        EventCenter.Dispatch(ConstKey.Event_RefMainAds);
        EconomyAnalytics.Earned(PurchaseType.PVPGold, Gold, "pvp_Ad_assistance");
    }
}
