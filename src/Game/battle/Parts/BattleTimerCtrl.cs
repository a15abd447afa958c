namespace FrameWork.Battle;

/// <summary>
/// Owns the battle's countdown and every change of the time scale. A request wins when its order is at least the one in force.
/// </summary>
public class BattleTimerCtrl : IBattleCtrl
{
    /// <summary>Always wins, and shuts out every other order until it is released.</summary>
    public const int LockOrder = -1;
    public const int LastShotOrder = 10;
    private const float NormalFixedStep = 0.02f;

    private Tween? m_timeScaleAnimator;
    private bool clockWasRunning;

    public Timer? timeClock { get; protected set; }
    public bool isPause { get; private set; }
    public int timeScaleOrder { get; private set; }

    /// <summary>Lets level objects put themselves back when the battle restarts.</summary>
    public Action? OnRestartCallback { get; set; }

    /// <summary>
    /// Sets the time scale until it is released or, given a curve and a time, moves it there and then back to 1.
    /// A refused request returns null and never calls back.
    /// </summary>
    public Tween? FreezeEnvironment(
        float target,
        int order,
        bool includePlayer = false,
        Curve? curve = null,
        float duationTime = 0,
        Action? completeCallBack = null
    )
    {
        GameDebug.Log("Freeze", target, order);
        if (order != LockOrder)
            order = Math.Max(order, 0);
        if (!Outranks(order))
            return null;

        KillTween();
        timeScaleOrder = order;
        if (curve == null || duationTime == 0)
        {
            SetScale(target);
            return null;
        }
        m_timeScaleAnimator = Tweens
            .Value(Time.Scale, target, duationTime, SetScale)
            .WithEase(curve)
            .Unscaled()
            .OnComplete(() =>
            {
                GameDebug.Log("Freeze over", order);
                UnFreezeEnvironment(order);
                timeScaleOrder = 0;
                completeCallBack?.Invoke();
            });
        if (isPause)
            m_timeScaleAnimator.Pause();
        return m_timeScaleAnimator;
    }

    public void UnFreezeEnvironment(int order)
    {
        GameDebug.Log("Unfreeze", order);
        if (isPause || !Outranks(order))
            return;
        KillTween();
        SetScale(1);
        timeScaleOrder = 0;
    }

    public override void OnRestart(LevelInfo levelInfo)
    {
        OnRestartCallback?.Invoke();
        isPause = false;
        timeClock ??= new Timer(0);
        timeClock.Restart();
        timeClock.Pause();
        Reset();
    }

    public override void OnNextEvent(NodeInfo? lastNodeInfo, NodeInfo? nodeInfo)
    {
        if (nodeInfo is not { isTimeTick: true })
            return;
        timeClock?.SetDefaultTime(Util.ToFloat(nodeInfo.timeTick));
        if (BattleController.Instance.GameStation == GameStation.Battle)
            timeClock?.Start();
    }

    public override void OnPause()
    {
        if (!isPause)
            clockWasRunning = timeClock is { isActive: true };
        m_timeScaleAnimator?.Pause();
        Time.Scale = 0;
        isPause = true;
        timeClock?.Pause();
    }

    public override void OnContinue()
    {
        if (isPause && clockWasRunning)
            timeClock?.Resume();
        isPause = false;
        SetScale(1);
        m_timeScaleAnimator?.Play();
    }

    public override void OnExit(OutGameStation station)
    {
        isPause = false;
        Reset();
        timeClock?.Dispose();
    }

    public override void Reset()
    {
        KillTween();
        UnFreezeEnvironment(LockOrder);
    }

    // Nothing may set a paused game moving.
    private void SetScale(float scale)
    {
        if (isPause)
            return;
        Time.FixedDelta = scale * NormalFixedStep;
        Time.Scale = scale;
    }

    private bool Outranks(int order) => order == LockOrder || (timeScaleOrder != LockOrder && order >= timeScaleOrder);

    private void KillTween()
    {
        m_timeScaleAnimator?.Kill();
        m_timeScaleAnimator = null;
    }
}
