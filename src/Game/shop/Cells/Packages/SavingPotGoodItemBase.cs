/*
 * Draws the gold pig's fill, price and countdown, and starts its purchase. OnChildStart or Show
 * binds savingPotInfo, and Refresh derives the look of the cell from it. While the pot reports
 * showFull, the cell listens to the pot's clock, which drives timerText and hides the timer at its
 * end. A purchase only dispatches Event_BuyGiftSuccess, and closing the page takes the handlers
 * off the clock.
 */
using FrameWork.SavingPot;

namespace FrameWork;

/// <summary>
/// The piggy bank as a cell: how full it is, its countdown once it is ready, and a button that shows from half
/// full. Bound to the gold pig.
/// </summary>
public class SavingPotGoodItemBase : UIViewPartBase
{
    private const float ButtonFromFill = 0.5f;
    private static readonly Color Unready = new(135 / 255f, 135 / 255f, 135 / 255f, 1);

    public TextLabel? priceText,
        timerText,
        currentText;
    public UIBtnBase? buyButton;
    public SceneObject? timer;
    public Image? BgImage;
    public Sprite? NotEnoughSprite,
        EnoughSprite;
    public SceneObject? Tip,
        FullTip;

    [RuntimeOnly]
    public SavingPotInfo? savingPotInfo;

    private Clock? _clock;

    public override void OnChildStart()
    {
        base.OnChildStart();
        buyButton?.AddListener(OnClickBuyButton);
        savingPotInfo = SavingPotController.Instance.goldPig;
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Unhook();
    }

    /// <summary>Shows the cell while the pot holds anything.</summary>
    public bool Show()
    {
        // Covers a call that comes before OnChildStart has bound the pot.
        savingPotInfo ??= SavingPotController.Instance.goldPig;
        var shown = savingPotInfo is { currentValue: not 0 };
        Owner.SetActive(shown);
        if (shown)
            Refresh();
        return shown;
    }

    public void Refresh()
    {
        if (savingPotInfo is not { } pot)
            return;
        RefreshPrice();
        // The test of max comes first, so a zero maximum never divides. The cast keeps the
        // fraction: 30 of 60 gives 0.5 and is ready, 29 of 60 gives about 0.48 and is not.
        var ready = pot.max > 0 && (float)pot.currentValue / pot.max >= ButtonFromFill;
        Tip?.SetActive(!ready);
        buyButton?.Owner.SetActive(ready);
        BgImage?.Color = ready ? Color.White : Unready;
        FullTip?.SetActive(false);
        if (pot.showFull)
        {
            timer?.SetActive(pot.time > 0);
            // Refresh can run repeatedly, and without this each run would add the handlers once
            // more.
            Unhook();
            _clock = pot.clock;
            if (_clock is not null)
            {
                _clock.OnClockRunning += OnRunning;
                _clock.OnClockEnd += OnEnd;
            }
            BgImage?.Sprite = EnoughSprite ?? BgImage.Sprite;
        }
        else
        {
            timer?.SetActive(false);
            BgImage?.Sprite = NotEnoughSprite ?? BgImage.Sprite;
        }
        currentText?.Text = Util.SpiteDot(pot.currentValue);
    }

    public virtual void OnClickBuyButton() => savingPotInfo?.BuyIap(1, "", OnBuySuccess);

    public virtual void RefreshPrice() => priceText?.Text = savingPotInfo?.IapPrice ?? "";

    public void OnBuySuccess(string sku) => RefreshGiftContent();

    public static void RefreshGiftContent() => EventCenter.Dispatch(ConstKey.Event_BuyGiftSuccess);

    private void OnRunning(double seconds) => timerText?.Text = Util.formatDateTime(seconds);

    private void OnEnd() => timer?.SetActive(false);

    /// <summary>
    /// Uses the remembered clock, because handlers must come off the same object they were added
    /// to. Clearing the field makes a second call do nothing.
    /// </summary>
    private void Unhook()
    {
        if (_clock is null)
            return;
        _clock.OnClockRunning -= OnRunning;
        _clock.OnClockEnd -= OnEnd;
        _clock = null;
    }
}
