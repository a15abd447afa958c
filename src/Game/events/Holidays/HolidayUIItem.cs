using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The lobby's way into the running holiday: its picture, name and time left, and a dot while a task reward or a
/// holiday advertisement waits. Hidden until the window that holds it starts the holiday.
/// </summary>
public sealed class HolidayUIItem : Component
{
    private const float AdCheckSeconds = 5;
    private const int ThanksArenaTask = 2,
        ThanksCoopTask = 3,
        ArenaTask = 6,
        CoopTask = 7,
        ChristmasBattleTask = 8;

    public SceneObject GoHolidayShop = null!,
        GoHolidayShop_tip = null!,
        hallobj = null!,
        thanksobj = null!,
        thanksEffect = null!;
    public UIBtnBase GoHolidayShop_btn = null!;
    public TextLabel TimeText = null!,
        thanksLeft = null!,
        activeName = null!,
        thanksName = null!;
    public Image bg = null!,
        mask = null!;
    public Sprite halloweensp = null!,
        Christmassp = null!,
        thanksgibingsp = null!,
        thanksgibingsp2 = null!;

    /// <summary>Plays as the entry shows and hides, when the entry has one.</summary>
    public UIAnimationBase? animation;

    public bool needTime = true;

    [RuntimeOnly]
    public ActivityTaskData? task1,
        task2,
        task3;

    private float timer = AdCheckSeconds;
    private bool haveAds;
    private bool thanks = true;

    public Clock? HolidayClock { get; private set; }

    private static HolidayGroup Group => HolidayGroups.Current;

    public void StartHoliday(string holidayName, bool isShowEffect)
    {
        // The arena's and co-op's lobbies keep the panel hidden outside the holidays, and count it in their columns
        // only while it shows.
        Owner.SetActive(true);
        var thanksgiving = Group == HolidayGroup.Thanksgiving;
        task1 = Task(thanksgiving ? ThanksArenaTask : ArenaTask);
        task2 = Task(thanksgiving ? ThanksCoopTask : CoopTask);
        task3 = thanksgiving ? null : Task(ChristmasBattleTask);
        // The winter tasks' rows wait for a claim only where the running holiday lists them.
        if (!thanksgiving)
            (task1, task2, task3) = (Listed(task1), Listed(task2), Listed(task3));
        GoHolidayShop.SetActive(true);
        animation?.PlayOpenAnimation();
        Bind(Clock.Get(holidayName));
        RefText(isShowEffect);
    }

    public void EndHoliday(string holidayName)
    {
        animation?.PlayCloseAnimation();
        GoHolidayShop.SetActive(false);
        // Without an animation to play out, the panel leaves the lobby's column at once.
        if (animation is null)
            Owner.SetActive(false);
    }

    /// <summary>Nothing to redraw: the count-down and the dot follow the clock.</summary>
    public void Refresh() { }

    public void BtnPackagesGiftClick()
    {
        if (HolidaySystem.Instance.IsInHoloday(HolidayType.Halloween_2022))
            OpenShop(NewGiftType.Halloween);
        else if (HolidayGroups.IsChristmasHub(HolidayGroups.CurrentHoliday))
            Windows.OpenWin(WinName.CurrencyHolidayShowUI, OpenFlag.Ignore);
        else
            Windows.OpenWin(WinName.HalloweenShowUI, OpenFlag.Ignore);
    }

    public void SetTime(double secondsLeft)
    {
        timer += Time.Delta;
        if (timer > AdCheckSeconds)
        {
            haveAds = UIAdsController.Instance.CanPlay(RewardAdsType.Holiday);
            timer = 0;
        }
        if (needTime)
            TimeText.Text = thanksLeft.Text = Util.formatDateTimeToDay(secondsLeft, false);
        GoHolidayShop_tip.SetActive(HasReward());
    }

    public void RefText(bool isShowEffect)
    {
        switch (Group)
        {
            case HolidayGroup.Thanksgiving:
                bg.Sprite = mask.Sprite = thanks ? thanksgibingsp : thanksgibingsp2;
                thanks = !thanks;
                GoHolidayShop_tip.SetActive(false);
                thanksName.Text = Text("Thanksgiving");
                thanksEffect.SetActive(isShowEffect);
                break;
            case HolidayGroup.Christmas:
                bg.Sprite = mask.Sprite = Christmassp;
                activeName.Text = Text("Christmas");
                thanksEffect.SetActive(false);
                break;
            default:
                bg.Sprite = mask.Sprite = halloweensp;
                activeName.Text = Text("Halloween");
                thanksEffect.SetActive(false);
                break;
        }
    }

    public void ChangeText(string language) => RefText(false);

    protected override void Created()
    {
        GoHolidayShop_btn.AddListener(BtnPackagesGiftClick);
        LanguageController.Instance.onLanguageChanged += ChangeText;
        GoHolidayShop_tip.SetActive(false);
        var thanksgiving = Group == HolidayGroup.Thanksgiving;
        thanksobj.SetActive(thanksgiving);
        hallobj.SetActive(!thanksgiving);
        switch (Group)
        {
            case HolidayGroup.Thanksgiving:
                bg.Sprite = mask.Sprite = thanksgibingsp;
                thanksName.Text = Text("Thanksgiving");
                break;
            case HolidayGroup.Christmas:
                bg.Sprite = mask.Sprite = Christmassp;
                break;
            default:
                bg.Sprite = mask.Sprite = halloweensp;
                activeName.Text = Text("promname40");
                break;
        }
    }

    protected override void Disabled() => HolidayClock?.OnClockRunning -= SetTime;

    protected override void Enabled()
    {
        HolidayClock?.OnClockRunning -= SetTime;
        HolidayClock?.OnClockRunning += SetTime;
    }

    protected override void Destroyed()
    {
        LanguageController.Instance.onLanguageChanged -= ChangeText;
        HolidayClock?.OnClockRunning -= SetTime;
    }

    // The holiday's groups may change while the lobby stays up, so the look is set again on every start.
    private void Bind(Clock? clock)
    {
        HolidayClock?.OnClockRunning -= SetTime;
        HolidayClock = clock;
        HolidayClock?.OnClockRunning -= SetTime;
        if (Owner.IsActive)
            HolidayClock?.OnClockRunning += SetTime;
        var thanksgiving = Group == HolidayGroup.Thanksgiving;
        thanksobj.SetActive(thanksgiving);
        hallobj.SetActive(!thanksgiving);
    }

    private bool HasReward()
    {
        var player = Profile;
        if (player.ChristmasAdsNum <= 0 && haveAds)
            return true;
        if (task1 is { } arena && player.PVPFirstNum >= arena.infoNum && !player.PVPGetReward)
            return true;
        if (task2 is { } coop && player.CheckGVEOneDay(coop.infoNum) && !player.GetHalloweenGVEReward)
            return true;
        return Group == HolidayGroup.Thanksgiving
            ? player.IsBuyChest && !player.BuyChestGetReward
            : task3 is { } battles && player.ChristmasBattleWinNum >= battles.infoNum && !player.GetChristmasReward;
    }

    private static ActivityTaskData? Task(int id) => Table<ActivityTaskData>().Where(row => row.ID == id);

    private static ActivityTaskData? Listed(ActivityTaskData? row) =>
        row is not null && row.activity == ActivityOf(HolidayGroups.CurrentHoliday) ? row : null;

    /// <summary>The task rows' activity of a holiday: both winter fairs share that of the older one.</summary>
    public static int ActivityOf(HolidayType holiday) =>
        holiday == HolidayType.Christmas_2022 ? (int)HolidayType.Christmas_2021 : (int)holiday;
}
