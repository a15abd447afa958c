/*
 * Draws one row of a holiday task list and pays its reward. Refresh takes the row and splits on
 * its info: advertisement rows go through CheckAds, which asks whether an advertisement can play,
 * while the counting kinds go through CheckState, which stores the state that ClickGoBtn later
 * acts on. Pay and PayForAd write the reward in one transaction, then Callback raises the task
 * event and draws the row again from the new counts. Between refreshes OnUpdate repeats only the
 * advertisement check.
 */
using FrameWork.Chapter;
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// One daily task of a holiday hub: holiday advertisements, arena or co-op battles, or wins in the holiday's own
/// missions. It pays the running holiday's points, at most <see cref="HolidayTotals.Most"/> times a run.
/// </summary>
public sealed class CurrencyTask : Component
{
    /// <summary>
    /// Matched against the row's info. A row of any other kind gets neither button, because Refresh
    /// hides both and its switch has no branch for it.
    /// </summary>
    public const int AdsKind = 1,
        ArenaKind = 2,
        CoopKind = 3,
        ChristmasBattleKind = 5;

    private const float AdRecheckSeconds = 60;
    private const int ChristmasChapter = 101;

    public TextLabel title = null!,
        integral = null!,
        completeProgress = null!,
        goBtnText = null!;
    public SceneObject goBtnObj = null!,
        completeObj = null!,
        redPoint = null!,
        ADSCantPlay = null!,
        max = null!;
    public UIBtnBase goBtn = null!,
        ADSButton = null!;

    /// <summary>The picture of the points paid, which follows the running holiday.</summary>
    public Image? pointsIcon;
    public Sprite? candySprite,
        pumpkinSprite;

    [RuntimeOnly]
    public ActivityTaskData? task;

    private float timer;
    private GamePlay? _root;

    /// <summary>
    /// Written by CheckState alone, so an advertisement row leaves it untouched and its button
    /// never consults it.
    /// </summary>
    public HolidayTaskState holidayTaskState { get; private set; } = HolidayTaskState.Running;
    public List<Mission> ChristmasMissions { get; private set; } = [];

    private static Player Player => Profile;

    public void Refresh(ActivityTaskData row)
    {
        task = row;
        _root ??= GamePlay.Instance;
        // Refresh runs again after each payment; removing the handler first keeps a single
        // subscription, else the timer would add each frame's time several times.
        _root.OnGameUpdate -= OnUpdate;
        _root.OnGameUpdate += OnUpdate;
        ADSButton.Owner.SetActive(row.info == AdsKind);
        // The optional parts start hidden, since the same card may have shown another kind before
        // and each branch turns on only its own.
        goBtnObj.SetActive(false);
        completeObj.SetActive(false);
        redPoint.SetActive(false);
        max.SetActive(false);
        ADSCantPlay.SetActive(false);
        pointsIcon?.Sprite = HolidayPay.PaysPumpkins(HolidayGroups.CurrentHoliday) ? pumpkinSprite : candySprite;
        switch (row.info)
        {
            case AdsKind:
                ShowAdsTask(row);
                break;
            case ArenaKind or CoopKind or ChristmasBattleKind:
                ShowCountingTask(row);
                break;
        }
    }

    public void ClickGoBtn()
    {
        if (task is not { } row)
            return;
        if (holidayTaskState == HolidayTaskState.GetReward)
        {
            Pay(row);
            return;
        }
        if (holidayTaskState != HolidayTaskState.Running)
            return;
        switch (row.info)
        {
            case ChristmasBattleKind:
                EnterChristmasMission();
                break;
            case CoopKind:
                HolidayLinks.OpenCoop();
                break;
            case ArenaKind:
                HolidayLinks.OpenArena();
                break;
        }
    }

    public void ClickADS()
    {
        // Checked again here because the button's look can be a minute old, or older after a
        // battle.
        if (task is not { } row || !HolidaySystem.Instance.isHoliday || !CanWatch(row))
            return;
        if (!UIAdsController.Instance.CanPlay(RewardAdsType.Holiday))
        {
            Toast(Text("New003"));
            return;
        }
        // The row is captured now, so the payment follows the advertisement that was started even
        // if the card is given another row meanwhile.
        WatchAd(RewardAdsType.Holiday, "holiday", () => PayForAd(row));
    }

    public void Callback(int points)
    {
        EventCenter.Dispatch(ConstKey.Event_RefTask);
        if (task is { } row)
            Refresh(row);
    }

    protected override void Created()
    {
        goBtn.AddListener(ClickGoBtn);
        ADSButton.AddListener(ClickADS);
    }

    protected override void Destroyed() => _root?.OnGameUpdate -= OnUpdate;

    private void ShowAdsTask(ActivityTaskData row)
    {
        title.Text = Text(row.describe);
        Player.RollAdsDay();
        CheckAds(row);
        integral.Text = row.rewardNum.ToString(Util.Culture);
        completeProgress.Text = $"{Player.ChristmasAdsNum}/{row.infoNum}";
    }

    private void ShowCountingTask(ActivityTaskData row)
    {
        RollDay(row.info);
        CheckState(row);
        title.Text = Text(row.describe, row.describeNum);
        // Play beyond the target is capped: 5 battles against a target of 3 read 3/3.
        completeProgress.Text = $"{Math.Min(DayCount(row.info), row.infoNum)}/{row.infoNum}";
        integral.Text = row.rewardNum.ToString(Util.Culture);
    }

    /// <summary>
    /// Two limits apply: the day's count against the row's target, and the run's total against 15.
    /// With a target of 5, a player at 2 today still gets no more once the total is 15.
    /// </summary>
    private static bool CanWatch(ActivityTaskData row) =>
        Player.ChristmasAdsNum < row.infoNum && Player.Christmas_2022Ads < HolidayTotals.Most;

    private void CheckAds(ActivityTaskData row)
    {
        if (!CanWatch(row))
        {
            max.SetActive(true);
            ADSButton.Owner.SetActive(false);
            ADSButton.IsInteractable = false;
            return;
        }
        ADSButton.Owner.SetActive(true);
        var ready = UIAdsController.Instance.CanPlay(RewardAdsType.Holiday);
        ADSButton.IsInteractable = ready;
        redPoint.SetActive(ready);
        ADSCantPlay.SetActive(!ready);
        max.SetActive(false);
    }

    /// <summary>
    /// Order decides the state: a claim already made or a spent run total beats a reached target.
    /// With a target of 3 and 3 counted, an unclaimed row gives GetReward at a total of 14 but
    /// Completed at 15.
    /// </summary>
    private void CheckState(ActivityTaskData row)
    {
        goBtnObj.SetActive(false);
        completeObj.SetActive(false);
        redPoint.SetActive(false);
        if (IsTaken(row.info) || Total(row.info) >= HolidayTotals.Most)
        {
            holidayTaskState = HolidayTaskState.Completed;
            completeObj.SetActive(true);
            return;
        }
        goBtnObj.SetActive(true);
        goBtn.IsInteractable = true;
        if (DayCount(row.info) >= row.infoNum)
        {
            holidayTaskState = HolidayTaskState.GetReward;
            goBtnText.Text = Text("Weapon008");
            redPoint.SetActive(true);
            return;
        }
        holidayTaskState = HolidayTaskState.Running;
        // The two player checks have opposite senses, hence the negation for co-op only.
        var locked = row.info switch
        {
            ArenaKind => Player.PVPLock(),
            CoopKind => !Player.GVEUnLock(),
            _ => false,
        };
        goBtnText.Text = Text(locked ? "Chest24" : "Equip036");
        goBtn.IsInteractable = !locked;
    }

    // The flag, the event total and the points are one write: a game that dies half-way has paid nothing.
    private void Pay(ActivityTaskData row)
    {
        // Read once, so the points granted and the tip shown use the same currency even if the
        // holiday changes between them.
        var holiday = HolidayGroups.CurrentHoliday;
        DataMgr.Instance.Transaction(() =>
        {
            switch (row.info)
            {
                case ChristmasBattleKind:
                    Player.SetGetChristmasReward(true);
                    Player.Add2022battle();
                    break;
                case CoopKind:
                    Player.SetGetHalloweenGVEReward(true);
                    Player.Add2022gve();
                    break;
                case ArenaKind:
                    Player.SetPVPGetReward(true);
                    Player.Add2022pvp();
                    break;
            }
            HolidayPay.Points(holiday, row.rewardNum);
        });
        HolidayPay.ShowPoints(holiday, row.rewardNum);
        Callback(row.rewardNum);
    }

    private void PayForAd(ActivityTaskData row)
    {
        var holiday = HolidayGroups.CurrentHoliday;
        // No claim flag is set: each advertisement pays by itself, and the day's count and run
        // total that CanWatch tests are written together with the points.
        DataMgr.Instance.Transaction(() =>
        {
            HolidayPay.Points(holiday, row.rewardNum);
            Player.AddChristmasAd();
            Player.Add2022Ads();
        });
        HolidayPay.ShowPoints(holiday, row.rewardNum);
        Callback(row.rewardNum);
    }

    private void EnterChristmasMission()
    {
        ChristmasMissions = ChapterController
            .Instance.GetChapter(ChristmasChapter)
            ?.modeList.GetValueOrDefault(ModeType.Christmas)
            is { } mode
            ? mode.missionList
            : [];
        // ChristmasLevel is a zero-based index into the list: with 10 missions, 0 enters the first
        // and 10 means none is left, so the click does nothing.
        if (ChristmasMissions.Count == 0 || Player.ChristmasLevel >= ChristmasMissions.Count)
            return;
        BattleController.Instance.Campaign.EnterBattle(ChristmasMissions[Player.ChristmasLevel].missionID);
    }

    private void OnUpdate()
    {
        // Returning before the timer is advanced stops the count in a battle, so the minute covers
        // only time outside one.
        if (BattleController.Instance.CurrentController is not null)
            return;
        timer += Time.Delta;
        if (timer <= AdRecheckSeconds)
            return;
        timer = 0;
        if (task is { info: AdsKind } row && Owner.Exists())
            CheckAds(row);
    }

    private static void RollDay(int kind)
    {
        switch (kind)
        {
            case ArenaKind:
                Player.RollArenaDay();
                break;
            case CoopKind:
                Player.RollCoopDay();
                break;
            case ChristmasBattleKind:
                Player.RollChristmasBattleDay();
                break;
        }
    }

    /// <summary>
    /// ShowCountingTask calls RollDay first, so this reads the count after any daily roll.
    /// </summary>
    private static int DayCount(int kind) =>
        kind switch
        {
            ArenaKind => Player.PVPFirstNum,
            CoopKind => Player.GveOneDayCount,
            ChristmasBattleKind => Player.ChristmasBattleWinNum,
            _ => Player.ChristmasAdsNum,
        };

    private static bool IsTaken(int kind) =>
        kind switch
        {
            ArenaKind => Player.PVPGetReward,
            CoopKind => Player.GetHalloweenGVEReward,
            ChristmasBattleKind => Player.GetChristmasReward,
            _ => false,
        };

    /// <summary>
    /// Rewards paid in this run, raised in Pay next to the claim flag; HolidayTotals.BeginRun
    /// clears the totals when a later run starts.
    /// </summary>
    private static int Total(int kind) =>
        kind switch
        {
            ArenaKind => Player.Christmas_2022pvp,
            CoopKind => Player.Christmas_2022gve,
            ChristmasBattleKind => Player.Christmas_2022battle,
            _ => Player.Christmas_2022Ads,
        };
}
