/*
 * Wires the shared buttons in OnChildStart, subscribes to events on each Refresh and lets go of
 * them on close or destruction. A page adds its own handlers to the same Listeners, but only after
 * base.Refresh, which empties them. It also says how a holiday starts and ends on screen, and
 * calls PollBattlePass every frame.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>What the two pages of the lobby share: the battle pass, the holiday and the shop's marker.</summary>
public abstract class LobbyPage : UIViewBase
{
    protected const int SignInGuide = 1009;

    private const float PollSeconds = 2;
    private const int MostPolls = 3;

    public UIBtnBase TalentButton = null!,
        checkPassBtn = null!;
    public SceneObject checkPassRedPoint = null!,
        FreePuchaseTip = null!;
    public HolidayUIItem holidayUIItem = null!;
    public Sprite HolidaySprite = null!,
        NormalSprite = null!;

    private float times;

    protected Listeners Listeners { get; } = new();

    /// <summary>Polls made so far.</summary>
    protected int nums { get; set; }

    protected static bool IsGetNetTime => IsOnline;
    protected static HolidaySystem Holidays => HolidaySystem.Instance;
    protected static CheckPassActivitySystem BattlePass => CheckPassActivitySystem.Instance;

    public override void OnChildStart()
    {
        base.OnChildStart();
        TalentButton.AddListener(() => Windows.OpenWin(WinName.TalentUI));
        checkPassBtn.AddListener(OnClickCheckPassButton);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        // Should Refresh run twice with no close between, the handlers below would otherwise be
        // registered twice.
        Listeners.Dispose();
        Listeners.On(ConstKey.Event_RefCheckPassRedPoint, RefCheckPassRedPoint);
        Listeners.On<string>(ConstKey.Event_HolidayStart, StartHoliday);
        Listeners.On<string>(ConstKey.Event_HolidayEnd, EndHoliday);
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        Listeners.Dispose();
        Bar.Close(true);
    }

    protected abstract void StartHoliday(string holidayName);

    protected abstract void EndHoliday(string holidayName);

    protected override void Destroyed() => Listeners.Dispose();

    protected void RefCheckPassRedPoint() => checkPassRedPoint.SetActive(BattlePass.IsCanGetReward());

    /// <summary>Called every frame. Asks for the battle pass's data a few times, and is true on those frames.</summary>
    protected bool PollBattlePass()
    {
        times += Time.Delta;
        if (times <= PollSeconds)
            return false;
        times = 0;
        // With nums starting at 0, polls fall due after about 2, 4 and 6 seconds; the next one
        // raises nums to 4 and gives false. Refresh does not reset the count, so reopening the
        // page does not start it over.
        if (++nums > MostPolls)
            return false;
        if (IsGetNetTime && !BattlePass.IsInit)
            BattlePass.RequestCheckPassData();
        // True means that a poll was due, not that a request went out; MainUI also retries its
        // guild lookup on it.
        return true;
    }

    /// <summary>Runs an action that needs the server, or says that it cannot.</summary>
    protected static void IfConnected(bool isConnected, Action action)
    {
        if (isConnected)
            action();
        else
            Toast(Text("download01"));
    }

    /// <summary>
    /// Both conditions are read at each click, so the button starts to work once the data has
    /// arrived.
    /// </summary>
    private static void OnClickCheckPassButton() =>
        IfConnected(IsGetNetTime && BattlePass.IsInit, () => Windows.OpenWin(WinName.CheckPassActivityWin));
}
