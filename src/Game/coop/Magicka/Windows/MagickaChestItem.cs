/*
 * Runs one chest of the chest pop-up: which button it shows, when it can be opened and what
 * opening it does. Refresh binds the chest's data and draws the fixed parts, then RefreshButton
 * switches on the type to show the button that fits. The button handlers get cards from the
 * magicka system and open the reveal window with them. A VIP chest already claimed counts down on
 * the game's update event until it is due, then refreshes itself.
 */
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// One spell-card chest: opened by an advertisement a few times a day, bought with diamonds (the first one free), or
/// claimed once a day with VIP plus.
/// </summary>
public sealed class MagickaChestItem : Component
{
    public const int AdvertisedChest = 1;
    public const int DiamondChest = 2;
    public const int VipChest = 3;
    /// <summary>
    /// Compared with the chest's ID, whereas the three constants above are compared with its type;
    /// the 2 shared with DiamondChest does not link them.
    /// </summary>
    public const int FirstFreeChest = 2;
    public const string IconFolder = "UI/ChestIcon/";
    public const float AdRetrySeconds = 5;

    public TextLabel chest_name = null!,
        price = null!,
        Video_text = null!,
        countText = null!,
        VIPPlusBut_text = null!;
    public Image Icon = null!;
    public UIBtnBase buy_btn = null!,
        videoBuy_btn = null!,
        VIPPlusBuy_btn = null!,
        BuyVIPPlus = null!;
    public SceneObject CantBuy = null!,
        PayType = null!,
        guangxiao_1 = null!,
        guangxiao_2 = null!,
        guangxiao_3 = null!,
        vipTip = null!,
        RedPoint = null!;

    public MagickaChestData? _data { get; private set; }
    public bool free { get; private set; }

    /// <summary>When the next VIP plus claim opens, in UTC, in the zone the machine is in now.</summary>
    public DateTime time => nextClaim?.Due ?? default;

    /// <summary>
    /// Made by GetTime and dropped when the component is disabled; without it, time gives the
    /// default value.
    /// </summary>
    private LocalTimer? nextClaim;

    /// <summary>
    /// The pending recheck for an advertisement that was not ready.
    /// </summary>
    private IDisposable? retry;
    /// <summary>
    /// True only while RefreshTime is hooked to the game's update. It keeps the hook from being
    /// removed twice and lets late calls be ignored.
    /// </summary>
    private bool isCounting;

    protected override void Created()
    {
        VIPPlusBuy_btn.AddListener(VIPPlusBuyChest);
        BuyVIPPlus.AddListener(JumpBuyVIPPlus);
        videoBuy_btn.AddListener(BuyFromVideo);
        buy_btn.AddListener(Buy);
    }

    /// <summary>
    /// Nothing here starts these again on enabling, so the chest needs a new Refresh or
    /// RefreshButton before it counts down or retries.
    /// </summary>
    protected override void Disabled()
    {
        ZoneChange.Changed -= FollowTheZone;
        StopCountdown();
        nextClaim?.Stop();
        nextClaim = null;
        retry?.Dispose();
        retry = null;
    }

    public void Refresh(MagickaChestData data)
    {
        _data = data;
        Owner.Name = data.ID.ToString(Util.Culture);
        guangxiao_1.SetActive(false);
        guangxiao_2.SetActive(false);
        guangxiao_3.SetActive(false);
        // Must come before the price text and RefreshButton, which both read free.
        RefreshFree();
        countText.Text = Text("Chest23", data.num);
        Util.LoadSprite(Icon, IconFolder + data.icon);
        chest_name.Text = Text(data.name);
        price.Text = free ? Text("mall23") : data.cost.ToString(Util.Culture);
        RefreshButton();
    }

    /// <summary>
    /// The offer ends once gvefirstBuyChest is set, so free has to be worked out again after a
    /// purchase.
    /// </summary>
    private void RefreshFree() => free = _data?.ID == FirstFreeChest && !Profile.gvefirstBuyChest;

    public void ReSetLight()
    {
        // Without data the type is 0, which matches none of the three, so all the lights go off.
        var type = _data?.type ?? 0;
        guangxiao_1.SetActive(type == AdvertisedChest);
        guangxiao_2.SetActive(type == DiamondChest);
        guangxiao_3.SetActive(type == VipChest);
    }

    public void RefreshButton()
    {
        if (_data is not { } data)
            return;
        RedPoint.SetActive(false);
        vipTip.SetActive(data.type == VipChest);
        switch (data.type)
        {
            case AdvertisedChest:
                ShowButtons(video: true);
                var can = Profile.CanGetMagickaformVideo(out var left);
                videoBuy_btn.IsInteractable = can;
                CantBuy.SetActive(!can);
                if (!can)
                    return;
                // The total is rebuilt from those taken plus those left: 1 taken and 2 left shows
                // "(2/3)".
                Video_text.Text = Compose("{0} ({1}/{2})", Text("mall23"), left, Profile.MagickaGetNum + left);
                if (UIAdsController.Instance.CanPlay(RewardAdsType.MagickaChest))
                {
                    RedPoint.SetActive(true);
                    videoBuy_btn.IsInteractable = true;
                }
                else
                {
                    // No advertisement is ready, so the button is off and this method runs again
                    // after five seconds, in unscaled time so that a changed time scale does not
                    // delay it. Disposing the earlier retry keeps just one pending.
                    videoBuy_btn.IsInteractable = false;
                    retry?.Dispose();
                    retry = Schedule.After(AdRetrySeconds, RefreshButton, unscaled: true);
                }
                break;
            case DiamondChest:
                ShowButtons(buy: true);
                price.Text = free ? Text("mall23") : data.cost.ToString(Util.Culture);
                PayType.SetActive(!free);
                break;
            case VipChest:
                // Removing first keeps a single subscription however often the button is redrawn.
                ZoneChange.Changed -= FollowTheZone;
                ZoneChange.Changed += FollowTheZone;
                var vip = Profile.CheckHavePVPPremium();
                ShowButtons(vipClaim: vip, vipOffer: !vip);
                if (!vip)
                    return;
                if (Profile.IsVipChestDue)
                {
                    RedPoint.SetActive(true);
                    VIPPlusBuy_btn.IsInteractable = true;
                    VIPPlusBut_text.Text = Text("mall23");
                }
                else
                {
                    VIPPlusBuy_btn.IsInteractable = false;
                    // GetTime must set the timer before the countdown can read it. Stopping before
                    // starting keeps RefreshTime from being hooked twice.
                    GetTime();
                    StopCountdown();
                    StartCountdown();
                }
                break;
        }
    }

    private void ShowButtons(bool buy = false, bool video = false, bool vipClaim = false, bool vipOffer = false)
    {
        buy_btn.Owner.SetActive(buy);
        videoBuy_btn.Owner.SetActive(video);
        VIPPlusBuy_btn.Owner.SetActive(vipClaim);
        BuyVIPPlus.Owner.SetActive(vipOffer);
        // Each redraw begins with CantBuy off; the advertised chest turns it on afterwards when no
        // more can be taken.
        CantBuy.SetActive(false);
    }

    /// <summary>
    /// The next claim opens at the midnight that begins the day after the last claim's local date, wherever the
    /// machine is when that midnight comes: a zone moved east opens it sooner, one moved west later, and never twice on
    /// one local date.
    /// </summary>
    public void GetTime()
    {
        // Only the date of the last claim counts, not its hour: in an unchanged zone, a claim at
        // 23:50 opens again ten minutes later.
        var day = DateOnly.FromDateTime(Profile.GetVIPChestTime).AddDays(1);
        nextClaim = LocalTimer.Daily(NextClaimId, day, TimeSpan.Zero, OnClaimDue);
        GameDebug.Log("明天" + time);
    }

    public void RefreshTime()
    {
        // A frame's handlers are called even after one of them has stopped the countdown.
        if (!isCounting || nextClaim is not { } timer)
            return;
        // Worked out afresh from the due moment on each update, so skipped frames cause no drift.
        var seconds = Countdown.SecondsTo(timer.Due, TimeUtil.GetUtcTimeNow());
        if (seconds <= 0)
            OnClaimDue();
        else
            VIPPlusBut_text.Text = Util.formatDateTimeDayToSec(seconds);
    }

    // A zone moved back west over the day's midnight takes back a chest offered in the east.
    private void FollowTheZone(TimeZoneInfo _)
    {
        if (_data is { type: VipChest })
            RefreshButton();
    }

    private string NextClaimId => "VipPlusChest" + _data?.ID.ToString(Util.Culture);

    private void OnClaimDue()
    {
        // Both the timer and the countdown can get here. The first to arrive clears isCounting
        // through StopCountdown, so the other returns at once.
        if (!isCounting || _data is not { } data)
            return;
        StopCountdown();
        Refresh(data);
    }

    private void StartCountdown()
    {
        // Without a GamePlay instance nothing is hooked, and isCounting stays false to match.
        if (GamePlay.Instance is not { } root)
            return;
        root.OnGameUpdate += RefreshTime;
        isCounting = true;
    }

    private void StopCountdown()
    {
        if (isCounting && GamePlay.Instance is { } root)
            root.OnGameUpdate -= RefreshTime;
        isCounting = false;
    }

    public void Buy()
    {
        if (_data is not { } data)
            return;
        GameDebug.Log("cost " + data.cost);
        if (free)
        {
            // The order matters: the mark is set before Refresh, which reads it to change the
            // label from free to the cost. Refresh also turns the lights off, so ReSetLight has to
            // follow it.
            GetFreeMagickas();
            Profile.SetGvefirstBuyChest();
            Refresh(data);
            ReSetLight();
        }
        else if (Profile.diamond.JudgeEnough(data.cost))
            PopWinCtrl.Instance.PopWinImmediately(
                WinName.BuyMagickaWindowUI,
                PurchaseType.Diamond,
                Text(data.name),
                data.cost,
                (Action)(
                    () =>
                    {
                        // The balance may have changed while the confirm window was open, so Spend
                        // decides again, and cards are given only if it succeeds.
                        if (Profile.diamond.Spend(data.cost))
                            GetMagickas();
                    }
                )
            );
        else
            PopWinCtrl.Instance.PopWinImmediately(
                WinName.CurrencyRecommendationPopUI,
                PurchaseType.Diamond,
                (long)data.cost - Profile.diamond.ownCount
            );
    }

    /// <summary>Takes the day's VIP plus chest, its cards and the day's mark in one save.</summary>
    public void VIPPlusBuyChest()
    {
        // The button may be out of date by the time it is pressed, so the claim is checked again
        // here.
        if (_data is not { } data || !Profile.IsVipChestDue)
            return;
        List<PlayerMagicka> cards = [];
        DataMgr.Instance.Transaction(() =>
        {
            cards = CultivateSystem.Instance.magickaSystem.GetChest(data);
            // GetTime later takes the date of this stored time to find when the next claim opens.
            Profile.SetGetVIPChestTime(TimeUtil.GetServerTimeNow());
        });
        // The reveal opens only after the transaction has returned, with the cards it assigned to
        // the outer variable.
        PopWinCtrl.Instance.PopWinImmediately(WinName.ShowGetMagickaPopWin, cards, true, data);
        Refresh(data);
    }

    public void JumpBuyVIPPlus()
    {
        Windows.CloseWin(WinName.MagickaChestPopWin);
        PopWinCtrl.Instance.PopWinImmediately(WinName.PVPIntroducePremiumPopUI);
    }

    public void BuyFromVideo()
    {
        var ads = UIAdsController.Instance;
        if (!ads.CanPlay(RewardAdsType.MagickaChest))
        {
            Toast(Text("New003"));
            return;
        }
        // The controller is shared and outlives a single press, so the handler is removed before
        // it is added; repeated presses then leave one redraw per closed advertisement.
        ads.OnCloseAds -= RefreshButton;
        ads.OnCloseAds += RefreshButton;
        ads.ShowAds(
            RewardAdsType.MagickaChest,
            "magicpower_chest",
            () =>
            {
                // The count goes up in the reward callback, not when the advertisement is asked
                // for.
                Profile.SetMagickaGetNum(Profile.MagickaGetNum + 1);
                GetMagickas();
            }
        );
        RefreshButton();
        // An open GVEMagickaUI hears this and checks its red point again.
        EventCenter.Dispatch(ConstKey.Event_GetGVEChest);
    }

    private void GetMagickas()
    {
        if (_data is not { } data)
            return;
        var cards = CultivateSystem.Instance.magickaSystem.GetChest(data);
        PopWinCtrl.Instance.PopWinImmediately(WinName.ShowGetMagickaPopWin, cards, true, data);
    }

    private void GetFreeMagickas()
    {
        if (_data is not { } data)
            return;
        var cards = CultivateSystem.Instance.magickaSystem.GetFreeChest();
        PopWinCtrl.Instance.PopWinImmediately(WinName.ShowGetMagickaPopWin, cards, true, data);
    }

    /// <summary>
    /// The advertisement handler is dropped only here and not in Disabled, so it still works if the
    /// chest is disabled for a while. The zone and update handlers are released again in case they
    /// are still attached.
    /// </summary>
    protected override void Destroyed()
    {
        ZoneChange.Changed -= FollowTheZone;
        StopCountdown();
        UIAdsController.Instance.OnCloseAds -= RefreshButton;
    }
}
