namespace FrameWork;

/// <summary>
/// A marker around the screen's centre that points at whoever hit the player, and fades after a while unless that
/// fighter hits again.
/// </summary>
public sealed class PVPHurtTipItem : Component
{
    private const int TuningRow = 15;
    private const float FadeTime = 0.5f;

    [RuntimeOnly]
    public AlphaGroup canvasGroup = null!;

    [RuntimeOnly]
    public IRole? target;

    [RuntimeOnly]
    public UIPVPHurtTip? hurtTip;

    /// <summary>Seconds that the marker stays after the last hit.</summary>
    [RuntimeOnly]
    public float timer;

    private Tween? tweener;
    private IDisposable? disposable;

    protected override void Created()
    {
        canvasGroup = Owner.Get<AlphaGroup>() ?? Owner.Add<AlphaGroup>();
        canvasGroup.BlocksPointer = false;
        var row = DataMgr.Instance.GetSqlService<Constant>().Where(r => r.ID == TuningRow);
        timer = Util.ToFloat(row?.value8);
    }

    public void Init(UIPVPHurtTip tip) => hurtTip = tip;

    public void SetTarget(IRole attacker)
    {
        target = attacker;
        ResetTimer();
        AnimTarget();
    }

    /// <summary>Shows the marker again from nothing, with a fresh life.</summary>
    public void ResetTimer()
    {
        canvasGroup.Alpha = 0;
        Show();
        disposable?.Dispose();
        disposable = Schedule.After(timer, () => ReturnItem(true));
    }

    /// <summary>Turns the marker towards the attacker; the view's forward is the top of the screen.</summary>
    public void AnimTarget()
    {
        if (target?.view is not { } attacker || !attacker.Exists())
            return;
        if (Player.player.role?.view is not { } own || !own.Exists())
            return;
        var local = own.InverseTransformPoint(attacker.Position);
        var right = new Vector2(-local.X, -local.Z);
        if (right.LengthSquared() < 1e-8f)
            return;
        Owner.Transform.LocalEulerAngles = new(0, 0, float.RadiansToDegrees(MathF.Atan2(right.Y, right.X)));
    }

    /// <summary>Hands the marker back to its owner: after a fade, or at once.</summary>
    public void ReturnItem(bool withAnim)
    {
        disposable?.Dispose();
        disposable = null;
        if (!withAnim)
        {
            tweener?.Kill();
            hurtTip?.ReturnItem(this);
            return;
        }
        Hide();
        tweener?.OnComplete(() => hurtTip?.ReturnItem(this));
    }

    public void Show()
    {
        tweener?.Kill();
        tweener = Tweens.To(() => canvasGroup.Alpha, a => canvasGroup.Alpha = a, 1, FadeTime);
    }

    public void Hide()
    {
        tweener?.Kill();
        tweener = Tweens.To(() => canvasGroup.Alpha, a => canvasGroup.Alpha = a, 0, FadeTime);
    }

    public void Dispose()
    {
        tweener?.Kill();
        disposable?.Dispose();
        disposable = null;
    }

    protected override void Update() => AnimTarget();

    protected override void Destroyed() => Dispose();
}
