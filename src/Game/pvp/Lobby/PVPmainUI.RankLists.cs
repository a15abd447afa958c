/*
 * Runs the lobby's column of hourly, daily and weekly rank lists. Each list has a check method
 * that refreshes its button and score marker and then either starts a countdown or shows the list
 * as ended. When a countdown runs out, it asks for the user info again and hands over the same
 * check method, which closes the loop. A tap opens the ranking while the list runs and claims the
 * reward afterwards. The three routine fields hold the running countdowns, and
 * StopRankListCountdowns must end them when they are no longer wanted.
 */
using static FrameWork.Menus;

namespace FrameWork;

// The column of the hourly, daily and weekly rank lists, with their countdowns.
public sealed partial class PVPmainUI
{
    /// <summary>
    /// The column grows by this much per visible entry: two entries give 260, all four 520.
    /// </summary>
    private const float ListRowHeight = 130;
    private const float ListColumnWidth = 400;
    private const string NoRank = "-";

    public UIBtnBase HourRankListActivity_Btn = null!,
        DayRankListActivity_Btn = null!,
        WeekRankListActivity_Btn = null!;
    public TextLabel HourRankListActivity_Text = null!,
        DayRankListActivity_Text = null!,
        WeekRankListActivity_Text = null!;
    public SceneObject HourRankListActivity_Tip = null!,
        DayRankListActivity_Tip = null!,
        WeekRankListActivity_Tip = null!;
    public SceneObject Hour_ScoreChange_Obj = null!,
        Day_ScoreChange_Obj = null!,
        Week_ScoreChange_Obj = null!;
    public TextLabel HourRank_Text = null!,
        DayRank_Text = null!;
    public Image WeekImageBg = null!,
        WeekImageIcon = null!;
    public SceneObject maskTransform = null!;

    /// <summary>
    /// Kept so that a countdown can be stopped before another one writes to the same label; null
    /// when none has been started or after they were stopped.
    /// </summary>
    private Routine? _hourCountdown,
        _dayCountdown,
        _weekCountdown;

    private static ChallengeSystem Hour => ChallengeSystem.Instance;
    private static DayRankListSystem Day => DayRankListSystem.Instance;
    private static WeekRankListSystem Week => WeekRankListSystem.Instance;

    /// <summary>The height of the column that frames the lists shown and the holiday's entry.</summary>
    public static float ColumnHeight(int shown) => ListRowHeight * shown;

    private void CheckRankListActive()
    {
        HourRankListActivity_Btn.Owner.SetActive(Profile.UnlockPVPHourRankList && Hour.isopen);
        DayRankListActivity_Btn.Owner.SetActive(Profile.UnlockPVPDayRankList && Day.isopen);
        WeekRankListActivity_Btn.Owner.SetActive(Profile.UnlockPVPWeekRankList && Week.isopen);
        // Must come last, as the height is counted from the active flags just set.
        SetMaskHigh();
    }

    private void SetMaskHigh()
    {
        var shown = 0;
        foreach (
            var entry in new[]
            {
                HourRankListActivity_Btn.Owner,
                DayRankListActivity_Btn.Owner,
                WeekRankListActivity_Btn.Owner,
                holidayUIItem.Owner,
            }
        )
            if (entry.ActiveSelf)
                shown++;
        maskTransform.Rect().SizeDelta = new(ListColumnWidth, ColumnHeight(shown));
        // An empty column takes no room at all.
        maskTransform.SetActive(shown > 0);
    }

    internal void CheckChallengeTime()
    {
        CheckRankListActive();
        // A score of 0 shows the dash, whatever the rank says.
        HourRank_Text.Text = Hour.playerInfo.score != 0 ? Hour.playerInfo.rank.ToString(Util.Culture) : NoRank;
        ShowScoreChange(ConstKey.HourRankListScoreChange, Hour_ScoreChange_Obj);
        if (Hour.CheckTime())
            Restart(
                ref _hourCountdown,
                Countdown(Hour, HourRankListActivity_Text, HourRankListActivity_Tip, CheckChallengeTime, 3600, true)
            );
        else
            ShowEnded(HourRankListActivity_Tip, HourRankListActivity_Text);
    }

    private void CheckDayRankListTime()
    {
        CheckRankListActive();
        var rank = Day.playerInfo.rank;
        DayRank_Text.Text =
            Day.playerInfo.score == 0 ? NoRank
            : rank == -1 ? ((int)Day.SetRankPercentLastSeason()).ToString(Util.Culture)
            : rank.ToString(Util.Culture);
        ShowScoreChange(ConstKey.DayRankListScoreChange, Day_ScoreChange_Obj);
        if (Day.CheckTime())
            Restart(
                ref _dayCountdown,
                Countdown(Day, DayRankListActivity_Text, DayRankListActivity_Tip, CheckDayRankListTime, 86400, true)
            );
        else
            ShowEnded(DayRankListActivity_Tip, DayRankListActivity_Text);
    }

    private void CheckWeekRankListTime()
    {
        // Without a picture config the images keep what they show.
        if (Week.pictureConfig is { } picture)
        {
            ShowSealPicture(WeekImageBg, picture.picture);
            WeekImageBg.Color = new(picture.color.X, picture.color.Y, picture.color.Z, picture.color.W);
            // A property of "0" means there is no icon; any other value loads one, and
            // ShowSealPicture switches the image back on.
            if (picture.property != "0")
                ShowSealPicture(WeekImageIcon, picture.property);
            else
                WeekImageIcon.Owner.SetActive(false);
        }
        CheckRankListActive();
        ShowScoreChange(ConstKey.WeekRankListScoreChange, Week_ScoreChange_Obj);
        if (Week.CheckTime())
        {
            // Here the tip marks a chest that can be claimed while the list is still running. That
            // is why the countdown gets null for its tip: it would switch this one off as it
            // starts.
            WeekRankListActivity_Tip.SetActive(Week.CheckCanGetChestReward());
            Restart(
                ref _weekCountdown,
                Countdown(Week, WeekRankListActivity_Text, null, CheckWeekRankListTime, 604800, false)
            );
        }
        else
            ShowEnded(WeekRankListActivity_Tip, WeekRankListActivity_Text);
    }

    private void OnClickHourRankList()
    {
        if (!OpenedRanking(Hour, WinName.PVPHourRankingUI))
            Claim(Hour, HourRankListActivity_Btn, CheckChallengeTime);
    }

    private void OnClickDayRankList()
    {
        if (!OpenedRanking(Day, WinName.PVPDayRankingUI))
            Claim(Day, DayRankListActivity_Btn, CheckDayRankListTime);
    }

    // The week's chests are claimed first, as the list ends.
    private void OnClickWeekRankList()
    {
        // The claim is handed over as a callback, so the button stays visible until
        // CheckCanGetChestReward calls it.
        if (!OpenedRanking(Week, WinName.PVPWeekRankingUI))
            Week.CheckCanGetChestReward(() => Claim(Week, WeekRankListActivity_Btn, CheckWeekRankListTime));
    }

    // While a list runs, its button opens its ranking; once it is over, the button takes the reward and steps aside.
    private static bool OpenedRanking<T>(RankListSystemBase<T> list, WinName ranking)
        where T : RankListSystemBase<T>, new()
    {
        // False tells the caller that the list is over and the tap should claim the reward.
        if (!list.CheckTime())
            return false;
        Windows.OpenWin(ranking, OpenFlag.Ignore);
        return true;
    }

    private static void Claim<T>(RankListSystemBase<T> list, UIBtnBase button, Action again)
        where T : RankListSystemBase<T>, new()
    {
        // Hidden before the request so that a second tap cannot claim again meanwhile. The check
        // method passed as again shows the button once more if its list is unlocked and open.
        button.Owner.SetActive(false);
        list.ClickGetReward(again);
    }

    /// <summary>
    /// The countdowns are started on GamePlay.Instance and not on this window, so they have to be
    /// stopped explicitly. Clearing the fields keeps a later Restart from stopping a routine that
    /// has already ended.
    /// </summary>
    private void StopRankListCountdowns()
    {
        _hourCountdown?.Stop();
        _dayCountdown?.Stop();
        _weekCountdown?.Stop();
        (_hourCountdown, _dayCountdown, _weekCountdown) = (null, null, null);
    }

    /// <summary>
    /// Takes the field by ref so that the new handle replaces the old one, and stops the old
    /// countdown first so that two never write to the same label.
    /// </summary>
    private static void Restart(ref Routine? running, IEnumerator countdown)
    {
        running?.Stop();
        running = GamePlay.Instance.StartRoutine(countdown);
    }

    // Counts the list's time down once a second; once it is over, the list is asked again.
    private static IEnumerator Countdown<T>(
        RankListSystemBase<T> list,
        TextLabel text,
        SceneObject? tip,
        Action again,
        long length,
        bool withSeconds
    )
        where T : RankListSystemBase<T>, new()
    {
        // Fixed when the countdown starts: a list created at second 1000000 with a length of 3600
        // ends at 1003600, so at 1000060 there are 3540 seconds left.
        var end = list.playerInfo.createdTime + length;
        tip?.SetActive(false);
        // CheckTime decides when the loop ends; the seconds left serve for display.
        while (list.CheckTime())
        {
            // The list's start is in seconds, as is the clock's flag form; the date-time form counts milliseconds.
            var left = end - Util.ConvertDateTimeToUnixTime(true);
            text.Text = withSeconds ? Util.formatDateTimeDayToSec(left, false) : Util.formatDateTimeWithOutSecond(left);
            yield return Wait.Seconds(1);
        }
        list.RequestUserInfo(again);
    }

    private static void ShowEnded(SceneObject tip, TextLabel text)
    {
        tip.SetActive(true);
        text.Text = Text("Weapon008");
    }

    private void ShowScoreChange(string key, SceneObject effect)
    {
        // The stored 1 is a one-time signal: it is set back to 0 below, so the next refresh does
        // not show the same change again.
        if (Preferences.GetInt(key) != 1)
            return;
        effect.SetActive(true);
        _listeners.Run(HideScoreChangeLater(effect));
        Preferences.SetInt(key, 0);
    }

    // The marker stays a moment, long enough to be seen.
    private static IEnumerator HideScoreChangeLater(SceneObject effect)
    {
        yield return Wait.Seconds(1);
        // The effect is not switched off here; its TweenPlayer is restarted, and an effect without
        // one stays as it is.
        if (effect.Get<TweenPlayer>() is { } pulse)
            pulse.Restart();
    }

    private static void ShowSealPicture(Image image, string name)
    {
        if (LiveResMgr.Instance.LoadAssetsAutoRelease<Sprite>("UI/Seal/" + name) is { } sprite)
            image.Sprite = sprite;
        // Switched on even if the load failed, in which case the earlier sprite shows.
        image.Owner.SetActive(true);
    }
}
