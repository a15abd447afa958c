using FrameWork.SavingPot;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The piggy bank in one of its four states: just had, filling, full, or full with its last chance gone; it sells
/// what the bank holds once it is half full. Closing it on the last chance empties the bank. An optional
/// <see cref="SavingPotTipType"/> argument forces the state.
/// </summary>
public abstract class SavingPotWindowUIBase : UIViewBase
{
    private const float BuyableShare = 0.5f;
    private const float GetOneDelay = 0.5f;
    private const string SaysNode = "says",
        FirstWordsKey = "piggy.new",
        AgainWordsKey = "piggy.again",
        FullWordsKey = "piggy.full",
        FullWithNoEndWordsKey = "piggy.fullAnyTime";

    public TextLabel CurrentValueText = null!,
        PercentText = null!,
        TimerText = null!,
        PriceText = null!;
    public UIBtnBase OkButton = null!,
        Close1Button = null!,
        Close2Button = null!,
        Close3Button = null!,
        LastChanceCloseButton = null!,
        BuyButton = null!;
    public TextLabel? BuyLabel;
    public Image FillImage = null!;
    public SceneObject TimerContent = null!,
        FullContent = null!,
        GetOneContent = null!,
        ProgressContent = null!,
        LastChanceContent = null!,
        ProgressNotBuyContent = null!,
        jinzhuBg1 = null!,
        jinzhuBg2 = null!,
        jinzhuBg3 = null!,
        content = null!;

    [RuntimeOnly]
    public SavingPotInfo savingPotInfo = null!;

    private SavingPotTipType _type = SavingPotTipType.None;
    private Clock? timerClock;
    private IDisposable? _reveal;

    public SavingPotTipType State => _type;

    public override void OnChildStart()
    {
        base.OnChildStart();
        savingPotInfo = SavingPotController.Instance.goldPig;
        foreach (var button in (UIBtnBase[])[OkButton, Close1Button, Close3Button])
            button.AddListener(Close);
        // The cross closes as the back key does: on the last chance, which says that closing empties the bank, it
        // does so.
        Close2Button.AddListener(OnPhysicalBack);
        LastChanceCloseButton.AddListener(GiveUp);
        BuyButton.AddListener(OnClickBuyButton);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        GameData.Instance.needPigPop = false;
        // Missions booked with no result between them leave the bank's notices queued; shown once, they are done with,
        // or each closing would open the bank again.
        CompleteMissionTipController.Instance.Forget(winName);
        CurrentValueText.Text = Util.SpiteDot(savingPotInfo.currentValue);
        var forced = args.ElementAtOrDefault(0) as SavingPotTipType?;
        // A full bank is announced by the first window that shows it full, whoever opened it: its offer, and so the
        // countdown of its last chance, starts then, and the notice that waited its turn does not come again.
        if ((forced is null or SavingPotTipType.Full) && savingPotInfo.IsFull() && !savingPotInfo.showFull)
            savingPotInfo.ShowTipOnFull();
        var state = forced ?? StateNow();
        _reveal?.Dispose();
        content.SetActive(true);
        if (state == SavingPotTipType.GetOne)
        {
            content.SetActive(false);
            _reveal = Schedule.After(GetOneDelay, () => content.SetActive(true), unscaled: true);
        }
        SwitchState(state);
        LocalFileMgr.SetInt(ConstKey.FirstGetPig, 1);
    }

    public override void OnPhysicalBack()
    {
        if (_type == SavingPotTipType.LastChance)
            GiveUp();
        else
            Close();
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Unlisten();
        CompleteMissionTipController.Instance.ShowNext();
    }

    /// <summary>Sells the bank through the store.</summary>
    public virtual void OnClickBuyButton()
    {
        EventCenter.Register(ConstKey.Event_PopRewardEnd, DispatchMessage);
        savingPotInfo.BuyIap(
            1,
            "",
            _ =>
            {
                AudioController.Instance.PlayOneShot(AudioName.piggy_open);
                Windows.SetPhysicalReturn(false);
                CloseSelf();
            }
        );
    }

    public virtual void ActiveBuyButton(bool active)
    {
        BuyButton.Owner.SetActive(active);
        PriceText.Text = savingPotInfo.IapPrice;
    }

    public void SwitchState(SavingPotTipType state)
    {
        Unlisten();
        _type = state;
        foreach (
            var page in (SceneObject[])
                [FullContent, GetOneContent, ProgressContent, LastChanceContent, ProgressNotBuyContent]
        )
            page.SetActive(false);
        // The full bank's two ways out stand in the row of actions, beside the sale, only in their own states.
        Close3Button.Owner.SetActive(false);
        LastChanceCloseButton.Owner.SetActive(false);
        var isFirst = LocalFileMgr.GetInt(ConstKey.FirstGetPig) == 0;
        jinzhuBg1.SetActive(!isFirst);
        jinzhuBg3.SetActive(isFirst);
        jinzhuBg2.SetActive(false);
        switch (state)
        {
            case SavingPotTipType.GetOne:
                GetOneContent.SetActive(true);
                // What the bank is for is told once; a bank that starts again after it was emptied says only that.
                if (GetOneContent.Transform.Find(SaysNode)?.Owner.Get<TextLabel>() is { } says)
                    says.Text = Text(isFirst ? FirstWordsKey : AgainWordsKey);
                AudioManager.Instance.PlayUi("huodejinzhu");
                ActiveBuyButton(false);
                break;
            case SavingPotTipType.Progress:
                ShowProgress();
                break;
            case SavingPotTipType.Full:
                ShowFull();
                break;
            case SavingPotTipType.LastChance:
                LastChanceContent.SetActive(true);
                LastChanceCloseButton.Owner.SetActive(true);
                ActiveBuyButton(true);
                break;
        }
    }

    private SavingPotTipType StateNow() =>
        !savingPotInfo.IsFull() ? SavingPotTipType.Progress
        : savingPotInfo.showFull || savingPotInfo.clock is not { } clock || !clock.IsTimeOut() ? SavingPotTipType.Full
        : SavingPotTipType.LastChance;

    private void ShowProgress()
    {
        var fill = savingPotInfo.GetPercent();
        var isBuyable = fill >= BuyableShare;
        ActiveBuyButton(isBuyable);
        ProgressNotBuyContent.SetActive(!isBuyable);
        ProgressContent.SetActive(isBuyable);
        PercentText.Text = LanguageController.Instance.Percent((int)(fill * 100));
        FillImage.FillAmount = fill;
    }

    private void ShowFull()
    {
        FullContent.SetActive(true);
        jinzhuBg1.SetActive(false);
        jinzhuBg2.SetActive(true);
        AudioManager.Instance.PlayUi("jinzhuzhaungman");
        var hasOffer = savingPotInfo.time > 0;
        // A bank sold with no last chance speaks of no offer that ends.
        if (FullContent.Transform.Find(SaysNode)?.Owner.Get<TextLabel>() is { } says)
            says.Text = Text(hasOffer ? FullWordsKey : FullWithNoEndWordsKey);
        Close3Button.Owner.SetActive(hasOffer);
        // The clock shows only with a countdown on it.
        TimerContent.SetActive(false);
        if (hasOffer && savingPotInfo.clock is { } clock)
        {
            if (clock.IsTimeOut())
            {
                SwitchState(SavingPotTipType.LastChance);
                return;
            }
            timerClock = clock;
            clock.OnClockRunning += OnClockRunning;
            clock.OnClockEnd += OnClockEnd;
            TimerText.Text = Util.formatDateTime(clock.GetCDTime());
            TimerContent.SetActive(true);
        }
        ActiveBuyButton(true);
        GamePlay.Instance.showPigRedPoint = false;
        EventCenter.Dispatch(ConstKey.Event_BuySavingPig);
    }

    private void OnClockRunning(double seconds) => TimerText.Text = Util.formatDateTime(seconds);

    private void OnClockEnd() => SwitchState(StateNow());

    private void Unlisten()
    {
        if (timerClock is null)
            return;
        timerClock.OnClockRunning -= OnClockRunning;
        timerClock.OnClockEnd -= OnClockEnd;
        timerClock = null;
    }

    private void Close()
    {
        Windows.SetPhysicalReturn(false);
        EventCenter.Dispatch(ConstKey.Event_SavingPigClose);
        CloseSelf();
    }

    private void GiveUp()
    {
        savingPotInfo.GiveUpSavingPot();
        Close();
    }

    private static void DispatchMessage()
    {
        EventCenter.Unregister(ConstKey.Event_PopRewardEnd, DispatchMessage);
        EventCenter.Dispatch(ConstKey.Event_SavingPigClose);
    }
}
