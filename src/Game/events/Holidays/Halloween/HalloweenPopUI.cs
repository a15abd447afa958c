/*
 * Tells the player over the lobby that a holiday runs, counts down its time and leads to its hub.
 * Refresh picks one of two panels by HolidayGroups.Current and subscribes SetTime to the clock of
 * the holiday's end. Listen holds that one subscription, and closing or destroying the window
 * drops it, so the clock no longer calls a window that is gone.
 */
namespace FrameWork;

/// <summary>The notice of a running holiday over the lobby: its time left, and the way to its hub.</summary>
public sealed class HalloweenPopUI : PopupView
{
    public UIBtnBase cancelBtn = null!,
        JumpBtn = null!,
        JumpBtn2 = null!,
        thanksJumpBtn = null!;
    public TextLabel leftTime = null!,
        thanksLeft = null!;
    public SceneObject halloween = null!,
        thanksGiveing = null!;

    /// <summary>The notice's title, and the picture and words of the panel that Halloween and the winter share.</summary>
    public TextLabel? windowTitle,
        note;
    public Image? picture;

    private Clock? clock;

    public override void OnChildStart()
    {
        base.OnChildStart();
        cancelBtn.AddListener(OnPhysicalBack);
        JumpBtn.AddListener(JumpShowUI);
        JumpBtn2.AddListener(JumpShowUI);
        thanksJumpBtn.AddListener(JumpShowUI);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        if (!HolidaySystem.Instance.isHoliday)
            return;
        var thanksgiving = HolidayGroups.Current == HolidayGroup.Thanksgiving;
        thanksGiveing.SetActive(thanksgiving);
        halloween.SetActive(!thanksgiving);
        var group = HolidayGroups.Current;
        windowTitle?.Text = Menus.Text(HolidayGroups.NameKey(group));
        picture?.Sprite = Assets.Find<Sprite>(HolidayGroups.PictureOf(group));
        note?.Text = Menus.Text(group == HolidayGroup.Christmas ? "holiday.christmas.note" : "holiday.notice.hallow");
        // The id has to match HolidayItem.EndClockId, the holiday type followed by "end", such as
        // "Halloweenend"; with another id the countdown would not follow the holiday's end.
        Listen(Clock.Get(HolidayGroups.CurrentHoliday + "end"));
    }

    public void SetTime(double seconds) => leftTime.Text = thanksLeft.Text = Util.formatDateTimeToDay(seconds, true);

    public void JumpShowUI()
    {
        CloseSelf();
        var christmas =
            HolidaySystem.Instance.IsInHoloday(HolidayType.Christmas_2021)
            || HolidaySystem.Instance.IsInHoloday(HolidayType.Christmas_2022);
        // The two Christmas types have a hub of their own; HalloweenShowUI serves the rest and
        // chooses between Halloween and Thanksgiving itself.
        UIController.Instance.OpenWin(
            christmas ? WinName.CurrencyHolidayShowUI : WinName.HalloweenShowUI,
            OpenFlag.Ignore
        );
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        Listen(null);
    }

    protected override void Destroyed()
    {
        Listen(null);
        base.Destroyed();
    }

    private void Listen(Clock? next)
    {
        // The old clock is left before the field changes, so a second Refresh with the same clock
        // still leaves one handler on it.
        clock?.OnClockRunning -= SetTime;
        clock = next;
        clock?.OnClockRunning += SetTime;
    }
}
