using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The daily sign-in: this month's calendar, the login streak, when the sign-in window is due, and the days signed.
/// At start-up it also queues the gift offers that wait over the lobby. Switched off, it queues none of them.
/// </summary>
public sealed class SignMgr : MonoSingleton<SignMgr>
{
    private const int GiftsGuide = 1010,
        SignInGuide = 1009;
    private const int FirstWeaponGift = 300008,
        SecondWeaponGift = 300010;
    private const int OddMonths = 1,
        EvenMonths = 2;
    private const string FirstLoginKey = "FirstLoginTime";

    public List<SignInItem> _signInItem = [];

    private static NetTimeService ServerTime => NetTimeService.Instance;

    public override void Initialize()
    {
        ServerTime.GetTimeSuccessCallBack -= AfterInitSeason;
        ServerTime.GetTimeSuccessCallBack += AfterInitSeason;
        foreach (var row in Table<SignIn>().tableList)
            _signInItem.Add(new(row));
        CheckLoginDay();
        GameData.Instance.SignAndSpecialUIPop = false;
        PopUp();
    }

    /// <summary>Counts the login days: a streak of days in a row, and the days in all.</summary>
    public void CheckLoginDay()
    {
        var today = TimeUtil.GetLocalTimeNow().Date;
        var last = Profile.LoginTime.Date;
        var gap = (today - last).Days;
        if (gap > 1)
            Profile.SetLoginTime(1);
        else if (gap == 1)
            SetloginDay();
        if (today > last)
            Profile.SetTotalLoginTime(Profile.totalLoginDay + 1);
        if (Preferences.GetInt(FirstLoginKey) != 1)
        {
            Preferences.SetInt(FirstLoginKey, 1);
            PayStatistics.UpdateFirstLoginTime();
        }
    }

    public void SetloginDay()
    {
        var days = Profile.LoginDay + 1;
        Profile.SetLoginTime(days);
        if (days >= 3)
            AnalyticsSDKManager.Analyticss("ur5qcz", E_AnalyticsType.Adjust);
        if (days >= 7)
            AnalyticsSDKManager.Analyticss("kz2wfo", E_AnalyticsType.Adjust);
    }

    /// <summary>Queues the offers that wait over the lobby once its first lessons are done.</summary>
    public void PopUp()
    {
        if (!IsEnabled || !GuideDone(GiftsGuide))
            return;
        if (!Profile.SpecialGiftSoldOut && Clock.Get("SpecialGift") is { totalSeconds: > 0 })
            PopWinCtrl.Instance.PushPopWin(WinName.MainUI, WinName.SpecialPopWin);
        if (IsWeaponGiftRunning(FirstWeaponGift))
            PopWinCtrl.Instance.PushPopWin(WinName.MainUI, WinName.NewWeaponGiftOne);
        if (IsWeaponGiftRunning(SecondWeaponGift))
            PopWinCtrl.Instance.PushPopWin(WinName.MainUI, WinName.NewWeaponGiftTwo);
    }

    public List<int> GetSignDays() => [.. (GetSignDaysTime() ?? []).Select(ticks => new DateTime(ticks).Day)];

    /// <summary>
    /// The midnights of the days signed this month, as ticks; null before the first. Days of an earlier month, which a
    /// game left running past the month's end still keeps, are not this month's.
    /// </summary>
    public long[]? GetSignDaysTime()
    {
        if (StoredSignDays() is not { } stored)
            return null;
        var now = TimeUtil.GetServerTimeNow();
        return [.. stored.Where(ticks => IsMonthOf(new DateTime(ticks), now))];
    }

    /// <summary>
    /// Whether today's reward has been taken. Compared by date, so that a game left running into the next month does
    /// not take last month's day for today. A day that is not after the last one signed counts as taken too: the days
    /// of a month are forgotten with it, and a clock put back would pay a date again.
    /// </summary>
    public bool isSignToday
    {
        get
        {
            var today = TimeUtil.GetServerTimeNow().Date;
            return today <= Profile.SignTime.Date || GetSignDaysTime()?.Contains(today.Ticks) == true;
        }
    }

    /// <summary>This month's calendar: odd months have one, even months the other.</summary>
    public List<SignInItem> GetItems()
    {
        var state = TimeUtil.GetServerTimeNow().Month % 2 == 1 ? OddMonths : EvenMonths;
        return _signInItem.FindAll(item => item.state == state);
    }

    public SignInItem? GetTodayReward()
    {
        var items = GetItems();
        var day = TimeUtil.GetServerTimeNow().Day;
        return items.Find(item => item.time == day) ?? items.FirstOrDefault();
    }

    /// <summary>
    /// Records today as signed; called inside the save that pays the day's reward. The first day of a month forgets the
    /// last month's days in the same save.
    /// </summary>
    public void SaveSignTime(bool saveWeekTime)
    {
        var now = TimeUtil.GetServerTimeNow();
        if (StoredSignDays() is { } stored && stored.Any(ticks => !IsMonthOf(new DateTime(ticks), now)))
            Profile.ClearSignDays();
        Profile.SignDay(now, now.Date.Ticks, saveWeekTime);
    }

    /// <summary>Queues the sign-in window over the lobby when today is not yet signed.</summary>
    public void PopSignUI()
    {
        if (!IsEnabled || !ServerTime.IsServerTime)
            return;
        if (TimeUtil.GetServerTimeNow().Date > Profile.SignTime.Date && GuideDone(SignInGuide))
        {
            GameData.Instance.SignAndSpecialUIPop = true;
            PopWinCtrl.Instance.PushPopWin(WinName.MainUI, WinName.SignInPopUI);
        }
    }

    // A new month starts a new calendar, so last month's days are forgotten.
    public void AfterInitSeason()
    {
        ServerTime.GetTimeSuccessCallBack -= AfterInitSeason;
        if (ServerTime.IsServerTime)
        {
            var first = new DateTime(StoredSignDays()?.FirstOrDefault() ?? 0);
            var now = TimeUtil.GetServerTimeNow();
            if (first.Year * 12 + first.Month < now.Year * 12 + now.Month)
                Profile.ClearSignDays();
        }
        PopSignUI();
    }

    // The days as the profile holds them, of whatever month they were signed in.
    private static long[]? StoredSignDays()
    {
        if (string.IsNullOrEmpty(Profile.signDays))
            return null;
        List<long> days = [];
        foreach (var entry in Profile.signDays.Split('_', StringSplitOptions.RemoveEmptyEntries))
            if (long.TryParse(entry, out var ticks))
                days.Add(ticks);
        return [.. days];
    }

    private static bool IsMonthOf(DateTime day, DateTime now) => day.Year == now.Year && day.Month == now.Month;

    private static bool IsWeaponGiftRunning(int giftId) =>
        PlayerGiftSystem.Instance.GetData(giftId) is { } record
        && PlayerGiftSystem.Instance.SecondsLeft(record) > 0
        && PurchaseSystem.Instance.GetPurchaseItems(giftId)?.WeaponList is [{ IsOwned: false }, ..];
}
