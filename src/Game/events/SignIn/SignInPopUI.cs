/*
 * Shows the month's sign-in calendar and claims today's reward. Refresh draws the days, subscribes
 * to the game's update for the countdowns and starts a short timer; the timer and two buttons all
 * lead to ClaimIfDue, and whichever comes first makes the claim. OnGetReward pays and marks the
 * day in one transaction, then shows the tips and redraws today's cell. Whether today is signed is
 * asked of SignMgr each time, not kept here. OnCloseComplete undoes the subscriptions and the
 * timer that Refresh set up.
 */
using static FrameWork.Menus;
using Tip = FrameWork.RewardTipController.RewardTipInfo;
using TipType = FrameWork.RewardTipController.RewardType;

namespace FrameWork;

/// <summary>
/// This month's sign-in calendar. It takes today's reward by itself a moment after it opens, and it cannot be closed
/// before today is signed.
/// </summary>
public sealed class SignInPopUI : PopupView
{
    private const float ClaimDelay = 0.55f;
    private const string OpenSound = "libaotanchuang";

    public UIBtnBase cancelBtn = null!,
        goShopBtn = null!,
        getReward = null!,
        signBtn1 = null!,
        signBtn2 = null!;
    public SceneObject weekMonthCardGoShop = null!,
        weekMonthCardReward = null!,
        MonthReward = null!,
        grid = null!,
        cell = null!;
    public Image todaySignIcon = null!;
    public TextLabel rewardNum = null!,
        weekMonthLastTime = null!,
        signTime = null!;

    public List<SignInItem> signInItem = [];
    public SignInItem? todayReward;
    public DateTime openuiTime;

    private GameObjectPool _cells = null!;
    private IDisposable? _delay;
    /// <summary>
    /// Keeps the very instance subscribed to, so that StopUpdating removes the handler from the
    /// same object.
    /// </summary>
    private GamePlay? _updating;

    private static SignMgr Sign => SignMgr.Instance;

    public override void OnChildStart()
    {
        base.OnChildStart();
        goShopBtn.AddListener(OnGoShop);
        cancelBtn.AddListener(OnClickCancel);
        getReward.AddListener(ClaimIfDue);
        signBtn1.AddListener(ClaimIfDue);
        _cells = new GameObjectPool(cell, grid.Transform);
    }

    public override void OnOpenStart()
    {
        base.OnOpenStart();
        AudioManager.Instance.Play(EAudioChannel.Effect, EAudioLayer.UI_Effect, OpenSound);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        // Removed before it is added, so a second Refresh without a close does not leave the
        // callback registered twice.
        EventCenter.Unregister(ConstKey.Event_PopRewardEndSign, OnSpendFailCallback);
        EventCenter.Register(ConstKey.Event_PopRewardEndSign, OnSpendFailCallback);
        var isSigned = Sign.isSignToday;
        MonthReward.SetActive(isSigned);
        // Hidden until today is signed; OnSpendFailCallback brings it back when the event
        // registered above arrives.
        cancelBtn.Owner.SetActive(isSigned);
        openuiTime = TimeUtil.GetServerTimeNow();
        StopUpdating();
        _updating = GamePlay.Instance;
        _updating.OnGameUpdate += OnGmaeUpdate;
        RefData();
        _delay?.Dispose();
        // Unscaled, so the claim still comes when game time is slowed or stopped. Disposing the
        // earlier timer keeps a repeated Refresh from leaving two running.
        _delay = Schedule.After(ClaimDelay, ClaimIfDue, unscaled: true);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        StopUpdating();
        // SignMgr.PopSignUI sets this flag when it queues the window.
        GameData.Instance.SignAndSpecialUIPop = false;
        _delay?.Dispose();
        _delay = null;
        EventCenter.Unregister(ConstKey.Event_PopRewardEndSign, OnSpendFailCallback);
    }

    public override void OnPhysicalBack()
    {
        // Back is ignored while today is unsigned; the cancel button goes through here too.
        if (Sign.isSignToday)
            CloseSelf();
    }

    public void OnClickCancel() => OnPhysicalBack();

    public void OnGoShop()
    {
        CloseSelf();
        Windows.OpenWin(WinName.GiftBagUI, OpenFlag.Popup, NewGiftType.Packages);
    }

    public void OnSpendFailCallback()
    {
        MonthReward.SetActive(true);
        cancelBtn.Owner.SetActive(true);
    }

    public void RefData()
    {
        signInItem = Sign.GetItems();
        _cells.RemoveAll();
        var now = TimeUtil.GetServerTimeNow();
        // Limits the cells to the month's length: 31 rows in a 28-day February give 28 cells. Rows
        // are taken by position, so the table must list the days in order.
        var days = Math.Min(DateTime.DaysInMonth(now.Year, now.Month), signInItem.Count);
        for (var i = 0; i < days; i++)
            _cells.Spawn().Get<SignInGoods>()!.Refresh(signInItem[i]);
        var hasCard = Profile.IsHadWeekMonthCard();
        weekMonthCardGoShop.SetActive(!hasCard);
        weekMonthCardReward.SetActive(hasCard);
        todayReward = Sign.GetTodayReward();
        // Null when the month has no rows; the icon and amount are then left as they were, and
        // OnGetReward pays nothing.
        if (todayReward is not null)
        {
            todaySignIcon.Sprite = LiveResMgr.Instance.LoadAssetsIgnoreRelease<Sprite>(todayReward.icon);
            rewardNum.Text = Util.SpiteDot(todayReward.rewardnum);
        }
        ShowButtons(Sign.isSignToday);
    }

    public void OnGmaeUpdate()
    {
        var now = TimeUtil.GetServerTimeNow();
        // The date changed while the window was open, so the calendar and today's reward are read
        // again. Moving openuiTime on makes this run once per change. The claim timer is not
        // restarted here, so the new day's reward waits for a tap.
        if (now.Date != openuiTime.Date)
        {
            openuiTime = now;
            RefData();
        }
        // The card's end is a local midnight: counted to the instant it falls on, over a night of summer time too.
        var utc = TimeUtil.GetUtcTimeNow();
        weekMonthLastTime.Text = Util.formatDateTimeOne(
            Countdown.SecondsTo(TimeUtil.AsUtc(Profile.weekMonthEndTime), utc),
            true
        );
        signTime.Text = Util.formatDateTime(Countdown.SecondsTo(Countdown.NextEdge(utc, 0), utc));
    }

    /// <summary>
    /// Pays today's reward, and the card's bonus when due, in the same save that marks today signed: a game that
    /// dies in the middle has either all of it or none, and is never paid twice.
    /// </summary>
    public void OnGetReward()
    {
        // Guards the payment itself, so a call after today is signed has no effect.
        if (todayReward is not { } reward || Sign.isSignToday)
            return;
        // Decided once before the save, then used for the payment, the record and the tips, so the
        // three agree. The bonus needs a date later than WeekMonthTime's: one stored today gives
        // none until tomorrow.
        var hasCardBonus =
            Profile.IsHadWeekMonthCard() && TimeUtil.GetServerTimeNow().Date > Profile.WeekMonthTime.Date;
        DataMgr.Instance.Transaction(() =>
        {
            if (reward.IsGold)
                Profile.gold.GetObjDirect(reward.rewardnum);
            else
                Profile.diamond.GetObjDirect(reward.rewardnum);
            if (hasCardBonus)
            {
                Profile.diamond.GetObjDirect(reward.CardRewardnum2);
                Profile.energyValue.GetObjDirect(reward.CardRewardnum1);
            }
            // Must stay inside the transaction with the payments, since this record is what makes
            // isSignToday true. The argument tells the profile whether the card's bonus was paid
            // as well.
            Sign.SaveSignTime(hasCardBonus);
        });
        var tag = GamePlay.Instance.tagName;
        RewardTipController.AddReward(
            reward.IsGold
                ? new Tip(TipType.Coin, reward.rewardnum, HasTag("Tag1", "Tag4"))
                : new Tip(TipType.Diamond, reward.rewardnum, tag is "Tag1_1" or "Tag4")
        );
        EconomyAnalytics.Earned(reward.IsGold ? PurchaseType.Gold : PurchaseType.Diamond, reward.rewardnum, "signin");
        RewardTipController.ShowRewardTip();
        if (hasCardBonus)
        {
            RewardTipController.AddReward(new Tip(TipType.Diamond, reward.CardRewardnum2));
            RewardTipController.AddReward(new Tip(TipType.Energy, reward.CardRewardnum1));
            EconomyAnalytics.Send(
                "currency_change",
                ("change_count", reward.CardRewardnum2.ToString()),
                ("change_type", "gold"),
                ("change_reason", "weekmonthcard")
            );
        }
        RewardTipController.ShowRewardTip();
        RefGet();
        EconomyAnalytics.Send("daily_rewards", ("rewards_day", "day" + reward.time));
    }

    private void ClaimIfDue()
    {
        if (!Sign.isSignToday)
            OnGetReward();
    }

    /// <summary>
    /// Redraws today's cell alone instead of rebuilding the grid. Passing false sets the cell to
    /// its enlarged size at once, where true would start the delayed growth again.
    /// </summary>
    private void RefGet()
    {
        ShowButtons(true);
        foreach (var day in grid.GetAllInChildren<SignInGoods>())
            if (day.Owner.IsActive && day.day == TimeUtil.GetServerTimeNow().Day)
                day.RefState(false);
    }

    /// <summary>
    /// The two claim buttons and signBtn2 are opposites: the first two show before signing, the
    /// last after it.
    /// </summary>
    private void ShowButtons(bool isSigned)
    {
        getReward.Owner.SetActive(!isSigned);
        signBtn1.Owner.SetActive(!isSigned);
        signBtn2.Owner.SetActive(isSigned);
    }

    /// <summary>
    /// Clearing the field makes a repeated call harmless, as when a Refresh follows a close.
    /// </summary>
    private void StopUpdating()
    {
        if (_updating is not null)
            _updating.OnGameUpdate -= OnGmaeUpdate;
        _updating = null;
    }
}
