/*
 * Shows a card's price and total yield, and applies the card once the store reports the purchase.
 * Refresh stores the item, and the product id alone decides between 7 and 30 days. onBuySuccess
 * then extends the period, pays today's bonus if it is still due, saves both dates and dispatches
 * the event.
 */
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The week card or the month card: a store purchase that lengthens the card's period and pays the first day's
/// bonus at once. The daily sign-in pays the bonus of the days after.
/// </summary>
public sealed class WeekMonthItem : Component
{
    public const string MonthCardIap = "23500002";
    public const int DailyDiamonds = 600,
        DailyEnergy = 10;
    private const int WeekDays = 7,
        MonthDays = 30;

    public UIBtnBase? BuyButton;
    public TextLabel? priceText,
        titleText,
        timeText,
        descText,
        everyDiamondText,
        everyEnergyText,
        diamondText,
        disText,
        allDiamondText,
        allEnergyText;

    public PurchaseItem? m_purchaseItem { get; private set; }

    /// <summary>
    /// Every product but the month card, and no product at all, counts as a week.
    /// </summary>
    private bool IsMonth => m_purchaseItem?.iapID == MonthCardIap;
    private int Days => IsMonth ? MonthDays : WeekDays;

    public void Refresh(PurchaseItem? item)
    {
        m_purchaseItem = item;
        Owner.SetActive(item is not null);
        if (item is null)
            return;
        var count = item.itemInfo.FirstOrDefault()?.count ?? 0;
        priceText?.Text = item.IapPrice;
        titleText?.Text = Text(item.nameIndex);
        diamondText?.Text = "x" + count.ToString(Util.Culture);
        disText?.Text = Text("mall_new05", item.discount);
        // The total is the item's own count plus the daily bonus over the period: a count of 500
        // shows 500 + 600 * 30 = 18500 for a month, or 4700 for a week.
        allDiamondText?.Text = (count + DailyDiamonds * Days).ToString(Util.Culture);
        allEnergyText?.Text = (DailyEnergy * Days).ToString(Util.Culture);
    }

    public void OnClickBuyButton() => m_purchaseItem?.BuyIap(1, "Shop", onBuySuccess);

    /// <summary>Lengthens a running period from its end, or starts one at today's midnight.</summary>
    public void onBuySuccess(string sku)
    {
        var now = TimeUtil.GetServerTimeNow();
        var player = Profile;
        // A period running to the 10th moves to the 17th with a week card. With none running, a
        // purchase on the 3rd at 15:00 ends on the 10th at 00:00, so the day of purchase counts as
        // the first.
        player.weekMonthEndTime =
            player.weekMonthEndTime > now ? player.weekMonthEndTime.AddDays(Days) : now.Date.AddDays(Days);
        // Compares dates without their times, so a second card bought on the same day lengthens
        // the period but pays no second bonus.
        if (now.Date > player.WeekMonthTime.Date)
        {
            player.diamond.GetObjDirect(DailyDiamonds);
            player.energyValue.GetObjDirect(DailyEnergy);
            RewardTipController.AddReward(new(RewardTipController.RewardType.Diamond, DailyDiamonds));
            RewardTipController.AddReward(new(RewardTipController.RewardType.Energy, DailyEnergy));
            RewardTipController.ShowRewardTip();
            player.WeekMonthTime = now;
        }
        // Names and values pair up by position, so both lists must keep the same order.
        Table<PlayerData>()
            .UpdateAll(
                null,
                [nameof(PlayerData.weekMonthEndTime), nameof(PlayerData.WeekMonthTime)],
                [player.weekMonthEndTime, player.WeekMonthTime]
            );
        EventCenter.Dispatch(ConstKey.Event_BuyGiftSuccess);
    }

    protected override void Created() => BuyButton?.AddListener(OnClickBuyButton);
}
