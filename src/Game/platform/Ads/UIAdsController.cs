namespace FrameWork;

/// <summary>Decides where an advertisement may be offered, shows it, and hands over its reward.</summary>
public sealed class UIAdsController : Singleton<UIAdsController>
{
    private const string DayClock = "SwitchDay";
    private const float RestSeconds = 1;
    private const float PatienceSeconds = 30;

    private Dictionary<RewardAdsType, AdsItem> dic = [];
    private Action? PlayCallBack;
    private IDisposable? _giveUp;

    /// <summary>An advertisement has ended, or could not be shown.</summary>
    public event Action? OnCloseAds;

    /// <summary>True for a moment after an advertisement, in which no slot plays.</summary>
    public bool AdsLimit { get; private set; }

    private static AdSDKBase Ads => SDKManager.GetInstance().MyAdSDK;

    /// <summary>Builds the slots for the player's A/B tag. Today's counts and the cool-downs carry over.</summary>
    public void Init()
    {
        foreach (var condition in dic.Values.SelectMany(slot => slot.adsConditions).OfType<IDisposable>())
            condition.Dispose();
        dic = AdSlots.For(GamePlay.Instance.tagName).ToDictionary(slot => slot.type);
        InitRefreshAdsTimer();
    }

    /// <summary>A slot that the player's tag lacks has no plays.</summary>
    public AdsItem GetAdsItem(RewardAdsType type) => dic.GetValueOrDefault(type) ?? new AdsItem(type, 0, 0);

    public bool CanPlay(RewardAdsType type) =>
        !AdsLimit && dic.TryGetValue(type, out var slot) && slot.CanPlay() && CanPlay(slot.adsType);

    public bool CanPlay(AdsType kind) =>
        kind == AdsType.Reward
            ? Ads.IsReady(E_AdType.RewardVideoAd)
            : Ads.IsReady(E_AdType.InterstitialAd) && !Player.player.UnAdVertising;

    /// <summary>Counts a play and shows it; ask <see cref="CanPlay(RewardAdsType)"/> first. The callback grants the reward.</summary>
    public void ShowAds(RewardAdsType type, string position, Action? callback)
    {
        if (dic.TryGetValue(type, out var slot) && CanPlay(slot.adsType))
        {
            slot.AddPlayTime();
            ShowAdsNotSave(type, position, callback);
            return;
        }
        BlackFlyTipSpawner.Instance.SpawnBlackTip(LanguageController.Instance.GetContent("New003"));
        slot?.Refresh();
        OnCloseAds?.Invoke();
    }

    public void ShowAdsNotSave(RewardAdsType type, string position, Action? callback)
    {
        PayStatistics.UpdateADSCount();
        AnalyticsSDKManager.UserAddSet("total_ad_num", 1);
        EventCenter.Dispatch(ConstKey.Event_PlayAds);
        PlayCallBack = callback;
        if (GetAdsItem(type).adsType == AdsType.Interstitial)
        {
            Ads.ShowInterstitialAd(position, LogPlayAdsComplete, OAdsRevenue);
            return;
        }
        AnalyticsSDKManager.AnalyticsLookAds();
        Ads.ShowRewardVideoAd(position, LogPlayAdsComplete, OAdsRevenue);
    }

    public void RefreshAllAds()
    {
        foreach (var slot in dic.Values)
            slot.Refresh();
    }

    private static void OAdsRevenue(double revenue) => Player.player.AddeCPMNum(revenue);

    // The next local midnight, kept as the date it begins, so that the day's plays start again once on each local
    // date, at the midnight that the zone the machine is in shows, whether it moved before a start or while the game
    // runs.
    private void CountDownToMidnight() => LocalTimer.Daily(DayClock, TimeSpan.Zero, OnTimeEnd, onGameClock: true);

    private void LogPlayAdsComplete(E_AdCallBackState state)
    {
        switch (state)
        {
            case E_AdCallBackState.CallShow:
                WaitLoadingTools.Instance.SetActive(true);
                AudioController.Instance.MuteAudio();
                _giveUp?.Dispose();
                _giveUp = Schedule.After(PatienceSeconds, ResumeGame, unscaled: true);
                break;
            case E_AdCallBackState.LoadFailed or E_AdCallBackState.Completed or E_AdCallBackState.Close:
                ResumeGame();
                AdsLimit = true;
                Schedule.After(RestSeconds, EndRest, unscaled: true);
                RefreshAllAds();
                OnCloseAds?.Invoke();
                break;
            case E_AdCallBackState.Rewarded:
                Interlocked.Exchange(ref PlayCallBack, null)?.Invoke();
                Player.player.SetPlayADsCount(Player.player.PlayADsCount + 1);
                break;
        }
    }

    private void EndRest() => AdsLimit = false;

    private void ResumeGame()
    {
        _giveUp?.Dispose();
        WaitLoadingTools.Hide();
        AudioController.Instance.RevertAudio();
    }

    private void InitRefreshAdsTimer()
    {
        if (LocalTimer.Get(DayClock) is { HasFired: false })
            return;
        var day = Clock.Get(DayClock);
        // A save from before the midnight was kept counts to the midnight of the zone its clock was armed in.
        var midnight =
            LocalTimer.WallTimeKept(DayClock)
            ?? (day is null || day.IsTimeOut() ? null : Countdown.Local(day.recordTime.AddSeconds(day.totalSeconds)));
        if (midnight is { } wall)
            LocalTimer.Daily(DayClock, DateOnly.FromDateTime(wall), wall.TimeOfDay, OnTimeEnd, onGameClock: true);
        else if (day is null)
            CountDownToMidnight();
        else
            OnTimeEnd();
    }

    private void OnTimeEnd()
    {
        CountDownToMidnight();
        foreach (var slot in dic.Values)
            slot.Reset();
    }
}
