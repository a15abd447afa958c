using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// A holiday's daily advertisement reward: one holiday advertisement a local day pays <see cref="price"/> diamonds.
/// Its count is the holiday advertisements' count that the ad tasks share.
/// </summary>
public sealed class ChristmasDiamond : Component
{
    public const int PerDay = 1;

    /// <summary>Diamonds paid, which the button shows.</summary>
    public int price = 50;

    public UIBtnBase Buy = null!;
    public SceneObject ADSCantBuy = null!,
        max = null!;
    public TextLabel price_text = null!,
        getNum = null!;

    private Routine? _checking;

    private static Player Player => Profile;

    public void Refresh()
    {
        Player.RollAdsDay();
        CheckAds();
        price_text.Text = price.ToString(Util.Culture);
        getNum.Text = Text("promname49", Player.ChristmasAdsNum, PerDay);
        _checking ??= StartRoutine(CheckEverySecond());
    }

    public void CheckAds()
    {
        if (Player.ChristmasAdsNum < PerDay)
        {
            max.SetActive(false);
            var ready = UIAdsController.Instance.CanPlay(RewardAdsType.Holiday);
            ADSCantBuy.SetActive(!ready);
            Buy.IsInteractable = ready;
            return;
        }
        max.SetActive(true);
        Buy.IsInteractable = false;
        ADSCantBuy.SetActive(false);
    }

    /// <summary>Plays the holiday advertisement, which pays once it has been watched.</summary>
    public void Click()
    {
        if (!HolidaySystem.Instance.isHoliday || Player.ChristmasAdsNum >= PerDay)
            return;
        if (!UIAdsController.Instance.CanPlay(RewardAdsType.Holiday))
        {
            Toast(Text("New003"));
            return;
        }
        WatchAd(RewardAdsType.Holiday, "holiday", OnWatched);
    }

    public void Callback(string text)
    {
        EventCenter.Dispatch(ConstKey.Event_GetHalloweenGift);
        Refresh();
    }

    /// <summary>Stops the check that repeats every second.</summary>
    public void exit()
    {
        _checking?.Stop();
        _checking = null;
    }

    protected override void Created() => Buy.AddListener(Click);

    protected override void Disabled() => exit();

    // The count and the diamonds are one write, so that a game that dies here pays once or not at all.
    private void OnWatched()
    {
        if (Player.ChristmasAdsNum >= PerDay)
            return;
        DataMgr.Instance.Transaction(() =>
        {
            Player.AddChristmasAd();
            Player.diamond.Earn(price);
        });
        RewardTipController.AddReward(new(RewardTipController.RewardType.Diamond, price));
        RewardTipController.ShowRewardTip();
        Callback("");
    }

    private IEnumerator CheckEverySecond()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            CheckAds();
        }
    }
}
