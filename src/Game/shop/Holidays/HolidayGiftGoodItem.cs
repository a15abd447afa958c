/*
 * Shows one holiday gift and counts its purchases. Refresh fills the cell from the store item and
 * subscribes SetTime to the holiday's clock, which then redraws the time left. After a purchase,
 * onBuySuccess raises the player's count for this gift, saves it and dispatches the event.
 * Destroyed takes the handler off the clock.
 */
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A holiday gift: its gold, diamonds and weapon, its discount and the time left of the holiday.</summary>
public sealed class HolidayGiftGoodItem : GoodsItemBase
{
    private const string CountText = "count";

    public SceneObject? DiamondContent,
        GoldContent;
    public SetWeaponIconAndMask? WeaponImage;
    public SceneObject? Timer;
    public TextLabel? timeText,
        WeaponText;

    public HolidayType holidayName { get; private set; }
    public int id { get; private set; }
    public PlayerGiftNumData? playerGiftNumData { get; private set; }

    private Clock? _clock;

    public override void Refresh(PurchaseItem purchaseItem, object?[] args)
    {
        SetItem(purchaseItem);
        id = purchaseItem.ID;
        holidayName = Util.ToEnum<HolidayType>(purchaseItem.holidayName);
        titleText?.Text = Text(purchaseItem.nameIndex);
        discountObj?.SetActive(purchaseItem.dicount != 0);
        // The discount is stored as a fraction, so 0.3 is passed on as 30.
        discountText?.Text = LanguageController.Instance.Percent(purchaseItem.dicount * 100);
        priceText?.Text = purchaseItem.IapPrice;
        // Only the first reward of each kind is shown; a gift without one hides that block.
        Show(GoldContent, purchaseItem.itemInfo.FirstOrDefault(reward => reward.item is Gold));
        Show(DiamondContent, purchaseItem.itemInfo.FirstOrDefault(reward => reward.item is Diamond));
        if (purchaseItem.WeaponList is [var weapon, ..])
        {
            WeaponText?.Text = Text(weapon.name);
            WeaponImage?.Refresh(weapon.name);
        }
        Timer?.SetActive(true);
        // The clock's key is the holiday's name followed by "end".
        Listen(Clock.Get(purchaseItem.holidayName + "end"));
    }

    public void SetTime(double seconds) => timeText?.Text = Util.formatDateTimeToDay(seconds, false);

    public override void onBuySuccess(string sku)
    {
        // Held in a local so that the record below concerns the bought item even if the base call
        // changes the current one.
        var bought = m_purchaseItem;
        base.onBuySuccess(sku);
        // A gift without a record starts a new one, and the count then rises by one in either
        // case.
        var record = PlayerGiftSystem.Instance.GetData(bought.ID) ?? new PlayerGiftNumData();
        record.buyNum++;
        record.giftID = bought.ID;
        PlayerGiftSystem.Instance.SaveData(record.giftID, record);
        EventCenter.Dispatch(ConstKey.Event_BuyGiftSuccess);
    }

    protected override void Destroyed()
    {
        // A null clock only unsubscribes, so the clock does not go on calling a destroyed cell.
        Listen(null);
        base.Destroyed();
    }

    // One handler a cell, on the clock of its gift's holiday.
    private void Listen(Clock? clock)
    {
        _clock?.OnClockRunning -= SetTime;
        _clock = clock;
        _clock?.OnClockRunning += SetTime;
    }

    /// <summary>
    /// The amount goes to the descendant named "count", so a layout must keep that name for the
    /// number to appear.
    /// </summary>
    private static void Show(SceneObject? block, PurchaseItemInfo? reward)
    {
        block?.SetActive(reward is not null);
        if (reward is not null)
            block?.Transform.FindDescendant(CountText)?.Owner.Get<TextLabel>()?.Text = Util.SpiteDot(reward.count);
    }
}
