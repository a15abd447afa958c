using FrameWork.SavingPot;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// A piggy bank's small panel outside the shop: what it holds, a background by how full it is, the last chance's
/// countdown and a red dot when it is full. It opens the bank's window by itself when the bank fills, when the last
/// chance has run out and, in a battle's results, when a mission has carried the bank past half full.
/// </summary>
public class SavingPotTip : UIViewPartBase
{
    private const string HolderName = "jinzhu";
    private const float HalfFull = 0.5f;
    private static readonly Vector2 TitleWithTimer = new(53, 43);
    private static readonly Vector2 TitleAlone = new(53, 20);

    public GoldPigTipAnim? goldPigTipAnim;

    /// <summary>Set where the panel animates the gold of the last mission.</summary>
    public bool needPlayAnim;

    /// <summary>Set where a mission that fills the bank past half opens its window.</summary>
    public bool needShowHalf;

    /// <summary>Set where a full bank shows its full picture.</summary>
    public bool needPlayFullAnim;

    public TextLabel? TimerText;
    public SceneObject? Timer;
    public UIRect? Title;
    public TextLabel? CurrentValueText;
    public Sprite? BG1,
        BG2,
        BG3;
    public Image? BG;
    public UIBtnBase? TipButton;
    public SceneObject? fullPig,
        normalPig,
        redPoint;

    [RuntimeOnly]
    public SavingPotInfo? savingPot;

    [RuntimeOnly]
    public Clock? timerClock;

    private Routine? _waitingWindow;

    /// <summary>The window that the panel opens.</summary>
    protected virtual WinName TipWindow => WinName.GoldPigTipWindowUI;

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        Redraw();
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Forget();
    }

    // A tip in a window that goes with its battle is destroyed without closing; the bank lives on and must not hold it.
    protected override void Destroyed()
    {
        base.Destroyed();
        Forget();
    }

    private void Forget()
    {
        ForgetClock();
        if (savingPot is not null)
            savingPot.OnRefreshState -= OnRefreshSavingPotState;
        EventCenter.Unregister(ConstKey.Event_PigEffect, OnPigEffect);
    }

    public void OnClickTipButton() => ShowTipWindow(SavingPotTipType.None);

    /// <summary>Opens the bank's window, once the daily sign-in's pop-up has gone if it is up.</summary>
    public virtual void ShowTipWindow(SavingPotTipType type)
    {
        if (!GameData.Instance.SignAndSpecialUIPop)
        {
            OpenTipWindow(type);
            return;
        }
        _waitingWindow?.Stop();
        _waitingWindow = StartRoutine(OpenAfterSignIn(type));
    }

    public virtual void ShowFullTip()
    {
        // An offer that must wait its turn is shown on a later redraw, so the full bank's one showing is not lost.
        if (savingPot is not { } pot || !pot.IsFull() || pot.showFull || !MayOffer())
            return;
        pot.ShowTipOnFull();
        ShowTipWindow(SavingPotTipType.Full);
    }

    public virtual void ShowLastChanceTip()
    {
        if (
            savingPot is { } pot
            && pot.IsFull()
            && pot.currentValue >= 1
            && pot.time >= 1
            && pot.clock is { } clock
            && clock.IsTimeOut()
            && MayOffer()
        )
            ShowTipWindow(SavingPotTipType.LastChance);
    }

    public void RefRedPoint() => redPoint?.SetActive(savingPot?.IsFull() == true && GamePlay.Instance.showPigRedPoint);

    public void OnRefreshSavingPotState() => Redraw();

    public void OnClockEnd() => Redraw();

    public void OnClockRunning(double seconds) => TimerText?.Text = Util.formatDateTime(seconds);

    public void OnPigEffect() => PlayAnim();

    protected override void Created()
    {
        base.Created();
        TipButton?.AddListener(OnClickTipButton);
    }

    /// <summary>Everything again, and the handlers of the bank, its countdown and the gold's animation once more.</summary>
    protected void Redraw()
    {
        if (savingPot is not { } pot)
        {
            ShowPanel(false);
            return;
        }
        pot.OnRefreshState -= OnRefreshSavingPotState;
        pot.OnRefreshState += OnRefreshSavingPotState;
        EventCenter.Unregister(ConstKey.Event_PigEffect, OnPigEffect);
        EventCenter.Register(ConstKey.Event_PigEffect, OnPigEffect);

        ShowPanel(pot.currentValue > 0);
        ShowCountdown(pot);
        CurrentValueText?.Text = Util.SpiteDot(pot.currentValue);
        if (pot.max != 0 && BG is not null)
        {
            var filled = (float)pot.currentValue / pot.max;
            BG.Sprite =
                filled < HalfFull ? BG1
                : filled < 1 ? BG2
                : BG3;
        }
        ShowFullTip();
        ShowLastChanceTip();
        ShowHalfTip(pot);
        PlayAnim();
        var full = pot.IsFull() && needPlayFullAnim;
        fullPig?.SetActive(full);
        normalPig?.SetActive(!full);
        RefRedPoint();
    }

    private void ShowPanel(bool shown)
    {
        Owner.SetActive(shown);
        if (Transform.Parent?.Parent is { } holder && holder.Owner.Name == HolderName)
            holder.Owner.SetActive(shown);
    }

    private void ShowCountdown(SavingPotInfo pot)
    {
        ForgetClock();
        var running = pot.clock is { } clock && !clock.IsTimeOut();
        Timer?.SetActive(running);
        Title?.AnchoredPosition = running ? TitleWithTimer : TitleAlone;
        if (!running)
            return;
        timerClock = pot.clock!;
        timerClock.OnClockRunning += OnClockRunning;
        timerClock.OnClockEnd += OnClockEnd;
    }

    private void ForgetClock()
    {
        if (timerClock is null)
            return;
        timerClock.OnClockRunning -= OnClockRunning;
        timerClock.OnClockEnd -= OnClockEnd;
        timerClock = null;
    }

    // In a battle's results, the mission that has just carried the bank past half full opens its window.
    private void ShowHalfTip(SavingPotInfo pot)
    {
        var added = SavingPotController.Instance.lastAddMoeny;
        if (
            needShowHalf
            && Windows.uiGameStation == GameStation.Battle
            && IsCurrentMissionsBank(pot)
            && pot.IsUnlock
            && pot.currentValue > 0
            && added >= 1
            && pot.max > 0
            && (float)pot.currentValue / pot.max >= HalfFull
            && (float)(pot.currentValue - added) / pot.max < HalfFull
            && MayOffer()
        )
            ShowTipWindow(SavingPotTipType.None);
    }

    private void PlayAnim()
    {
        var tips = CompleteMissionTipController.Instance;
        if (tips.IsContainWin(WinName.PlayerLevelUpWindowUI))
        {
            // The level-up window says when it has closed, and the gold flows in then.
            GameDebug.Log("The piggy bank's gold waits for the level-up window.");
            return;
        }
        if (!needPlayAnim || savingPot is not { } pot || !IsCurrentMissionsBank(pot) || !pot.IsUnlock)
            return;
        if (pot.currentValue <= 0 || goldPigTipAnim is null)
            return;
        var added = SavingPotController.Instance.lastAddMoeny;
        if (added < 1)
        {
            goldPigTipAnim.PlayFullAnim();
            return;
        }
        AudioController.Instance.PlayOneShot(AudioName.piggy_add);
        goldPigTipAnim.PlayAddAnim(pot.currentValue - added, pot.currentValue);
    }

    // The bank's window is an offer when it opens by itself, and waits its turn among the others.
    private bool MayOffer() => OfferPace.Instance.TryShow(TipWindow);

    private static bool IsCurrentMissionsBank(SavingPotInfo pot) =>
        BattleController.Instance.Campaign is { } campaign
        && SavingPotController.Instance.GetCurrentModeSavingPot(campaign.Mission) == pot;

    private IEnumerator OpenAfterSignIn(SavingPotTipType type)
    {
        GameData.Instance.needPigPop = true;
        while (GameData.Instance.SignAndSpecialUIPop)
            yield return null;
        _waitingWindow = null;
        OpenTipWindow(type);
    }

    private void OpenTipWindow(SavingPotTipType type)
    {
        // After a battle the window waits its turn among the results' own pop-ups.
        if (Windows.uiGameStation == GameStation.Battle)
        {
            if (!CompleteMissionTipController.Instance.IsContainWin(TipWindow))
                CompleteMissionTipController.Instance.AddTipWinName(
                    TipWindow,
                    type == SavingPotTipType.None ? [] : [type]
                );
            return;
        }
        if (type == SavingPotTipType.None)
            Windows.PopupWin(TipWindow, OpenFlag.Ignore);
        else
            Windows.PopupWin(TipWindow, OpenFlag.Ignore, type);
    }
}
