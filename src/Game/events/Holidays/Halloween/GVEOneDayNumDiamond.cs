using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// Pays diamonds once a local day after ten co-op battles of that day, while its holiday runs. Its count and flag
/// are the co-op holiday tasks' own, so a claim here is their claim too.
/// </summary>
public sealed class GVEOneDayNumDiamond : Component
{
    public const int DailyTarget = 10;

    /// <summary>Diamonds paid.</summary>
    public int price = 80;

    /// <summary>The holiday during which the cell pays.</summary>
    public HolidayType type = HolidayType.Halloween;

    public UIBtnBase GetDim = null!,
        JumpGVE = null!,
        tips = null!;
    public TextLabel JumpGVE_text = null!,
        price_text = null!,
        getNum = null!;
    public SceneObject CantGet = null!;

    private static Player Player => Profile;

    public bool Pays =>
        HolidaySystem.Instance.isHoliday
        && HolidaySystem.Instance.runingDay.Contains(type)
        && Player.CheckGVEOneDay(DailyTarget)
        && !Player.GetHalloweenGVEReward;

    public void Refresh()
    {
        Player.RollCoopDay();
        Check();
        price_text.Text = price.ToString(Util.Culture);
        getNum.Text = Text("promname47", Math.Min(Player.GveOneDayCount, DailyTarget), DailyTarget);
    }

    public void Check()
    {
        GetDim.Owner.SetActive(false);
        JumpGVE.Owner.SetActive(false);
        CantGet.SetActive(false);
        if (Player.GetHalloweenGVEReward)
            CantGet.SetActive(true);
        else if (Player.CheckGVEOneDay(DailyTarget))
            GetDim.Owner.SetActive(true);
        else
        {
            JumpGVE.Owner.SetActive(true);
            var locked = !Player.GVEUnLock();
            JumpGVE.IsInteractable = !locked;
            JumpGVE_text.Text = Text(locked ? "Chest24" : "Equip036");
        }
    }

    public void Click()
    {
        if (!Pays)
            return;
        DataMgr.Instance.Transaction(() =>
        {
            Player.SetGetHalloweenGVEReward(true);
            Player.diamond.Earn(price);
        });
        RewardTipController.AddReward(new(RewardTipController.RewardType.Diamond, price));
        RewardTipController.ShowRewardTip();
        EventCenter.Dispatch(ConstKey.Event_GetHalloweenGift);
        Refresh();
    }

    public void OnClickSelectButton() => HolidayLinks.OpenCoop();

    public void OnClickTips() =>
        PopWinCtrl.Instance.PopWinImmediately(WinName.UniversalPopWin, Text("PVPequip18"), Text("promname50"));

    public void Callback(string text) => Refresh();

    /// <summary>Nothing of the cell waits on a timer.</summary>
    public void exit() { }

    protected override void Created()
    {
        GetDim.AddListener(Click);
        JumpGVE.AddListener(OnClickSelectButton);
        tips.AddListener(OnClickTips);
    }
}
