using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The harvest fair's advertisement task: one holiday advertisement pays at once, and the day is done.</summary>
public sealed class ThanksAdsTask : ThanksTaskBase
{
    protected override int TaskId => 1;

    public override void Click()
    {
        if (Player.ChristmasAdsNum >= 1)
            return;
        if (!UIAdsController.Instance.CanPlay(RewardAdsType.Holiday))
        {
            Toast(Text("New003"));
            return;
        }
        WatchAd(RewardAdsType.Holiday, "holiday", OnWatched);
    }

    public void CheckAds()
    {
        var open = Player.ChristmasAdsNum < 1;
        goBtnObj.SetActive(open);
        completeObj.SetActive(!open);
        redPoint.SetActive(open && UIAdsController.Instance.CanPlay(RewardAdsType.Holiday));
    }

    protected override void ResetDay() => Player.RollAdsDay();

    protected override void ShowState() => CheckAds();

    protected override string Progress() =>
        Target == 0 ? $"{Player.ChristmasAdsNum}/1" : $"{Player.ChristmasAdsNum}/{Target}";

    // The advertisement may end on the next day, or after another payout: the count decides.
    private void OnWatched()
    {
        if (Player.ChristmasAdsNum >= 1)
            return;
        Payout(Player.AddChristmasAd);
    }
}
