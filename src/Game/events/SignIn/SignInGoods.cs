using Windage.Engine;

namespace FrameWork;

/// <summary>A day of the sign-in calendar: its reward, and whether it was signed, missed, is today or is to come.</summary>
public sealed class SignInGoods : Component
{
    private const float TodayScale = 1.2f,
        GrowSeconds = 0.2f,
        GrowDelay = 0.6f;

    // The kit's dim ink: a day that is over reads as done on the dark cells.
    private static readonly Color DoneText = Color.FromRgb(0x93A4B5);

    public SignInItem? item;
    public int day;
    public Image icon = null!;
    public TextLabel rewardCount = null!,
        dayText = null!;
    public SceneObject getMask = null!,
        duihao = null!,
        chahao = null!,
        kelingEffect = null!;

    private IDisposable? _grow;

    protected override void Destroyed() => _grow?.Dispose();

    public void Refresh(SignInItem signItem)
    {
        item = signItem;
        day = signItem.time;
        icon.Sprite = LiveResMgr.Instance.LoadAssetsIgnoreRelease<Sprite>(signItem.icon);
        rewardCount.Text = Util.SpiteDot(signItem.rewardnum);
        dayText.Text = signItem.time.ToString();
        RefState(true);
    }

    private static bool BeforeTheAccount(DateTime date) => date < Player.player.firstLoginTime.Date;

    public void RefState(bool showAim)
    {
        _grow?.Dispose();
        Transform.LocalScale = Vector3.One;
        var now = TimeUtil.GetServerTimeNow();
        var today = now.Day;
        var isPast = day < today;
        var isToday = day == today;
        // Today is taken also when the clock was put back behind the last day signed.
        var isSigned = SignMgr.Instance.GetSignDays().Contains(day) || (isToday && SignMgr.Instance.isSignToday);
        // A day before the account began could not be signed, so it is over without being missed.
        var wasMissed = isPast && !isSigned && !BeforeTheAccount(new DateTime(now.Year, now.Month, 1).AddDays(day - 1));
        duihao.SetActive((isPast || isToday) && isSigned);
        chahao.SetActive(wasMissed);
        getMask.SetActive(isPast || (isToday && isSigned));
        kelingEffect.SetActive(isToday && !isSigned);
        dayText.Color = isPast || (isToday && isSigned) ? DoneText : Color.White;
        if (!isToday)
            return;
        if (showAim)
            _grow = Schedule.After(GrowDelay, () => Transform.TweenScale(TodayScale, GrowSeconds), unscaled: true);
        else
            Transform.LocalScale = new(TodayScale);
    }
}
