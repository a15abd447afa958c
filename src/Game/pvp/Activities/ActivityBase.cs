namespace FrameWork;

/// <summary>What the HUD and the rewards read of the challenge activity that a match counts for.</summary>
public interface IActivity : IDisposable
{
    int Score { get; }
    float CurrentPowerValue { get; }
    float PowerMaxValue { get; }
    float CurrentPowerMaxValue { get; }

    void AddScore();

    void ResetMultiplyValue();
}

/// <summary>
/// A challenge activity's points in one match: each scoring action is worth the row's points times a multiplier
/// that grows with every action, up to a cap, and falls back to 1 when the player is revived for free.
/// </summary>
public abstract class ActivityBase : IActivity
{
    protected ActivityBase(PVPActivityInfo info)
    {
        pvpActivityInfo = info;
        Init();
    }

    public int Score { get; private set; }
    public float CurrentPowerValue { get; private set; } = 1;
    public bool Paused { get; private set; }
    public float CurrentPowerMaxValue { get; private set; } = 1;
    public PVPActivityInfo pvpActivityInfo { get; }

    public Action? OnScoreChanged;
    public Action? OnPowerChanged;

    public float PowerMaxValue => pvpActivityInfo.data.powerMax;

    protected PVPActivityData Row => pvpActivityInfo.data;

    protected static bool IsPlayer(IRole? role) => role is not null && role == Player.player.role;

    /// <summary>A match starts at multiplier 1.</summary>
    public void Init() => CurrentPowerValue = CurrentPowerMaxValue = 1;

    public virtual void OnPrepareBattle() { }

    /// <summary>One scoring action: its points at the multiplier now, and then a higher multiplier.</summary>
    public virtual void AddScore()
    {
        Score += (int)(CurrentPowerValue * Row.basicScore);
        CurrentPowerValue = MathF.Min(CurrentPowerValue + Row.powerUp, Row.powerMax);
        if (CurrentPowerValue > CurrentPowerMaxValue)
            CurrentPowerMaxValue = CurrentPowerValue;
        OnScoreChanged?.Invoke();
        OnPowerChanged?.Invoke();
    }

    public virtual void RegistEvent()
    {
        EventCenter.Register<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnRoleDie, OnRoleDie);
        EventCenter.Register(ConstKey.Event_PVP_PlayerRebirthWithTimer, OnRebirthWithTimer);
        EventCenter.Register(ConstKey.Event_PVP_PlayerRebirthWithPay, Resume);
    }

    public virtual void Resume() => Paused = false;

    public virtual void Pause() => Paused = true;

    /// <summary>The player's death stands the activity still.</summary>
    public virtual void OnRoleDie(IRole dead, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        if (IsPlayer(dead))
            Pause();
    }

    public virtual void Dispose()
    {
        EventCenter.Unregister<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnRoleDie, OnRoleDie);
        EventCenter.Unregister(ConstKey.Event_PVP_PlayerRebirthWithTimer, OnRebirthWithTimer);
        EventCenter.Unregister(ConstKey.Event_PVP_PlayerRebirthWithPay, Resume);
    }

    /// <summary>The multiplier starts again from 1; the highest reached is kept for the reward.</summary>
    public virtual void ResetMultiplyValue()
    {
        CurrentPowerValue = 1;
        OnPowerChanged?.Invoke();
    }

    // A free revival costs the multiplier; a paid one keeps it.
    private void OnRebirthWithTimer()
    {
        Resume();
        ResetMultiplyValue();
    }
}

/// <summary>An activity that scores the player's hits: all of them, or only those to the head.</summary>
public abstract class HurtActivity(PVPActivityInfo info) : ActivityBase(info)
{
    protected abstract bool Counts(HitMaterial hitMaterial);

    public override void RegistEvent()
    {
        base.RegistEvent();
        EventCenter.Register<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnAfterRoleHurt, OnAfterRoleHurt);
    }

    public override void Dispose()
    {
        EventCenter.Unregister<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnAfterRoleHurt, OnAfterRoleHurt);
        base.Dispose();
    }

    private void OnAfterRoleHurt(IRole sufferer, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        if (IsPlayer(attacker) && Counts(hitMaterial))
            AddScore();
    }
}

public sealed class HeadShotActivity(PVPActivityInfo info) : HurtActivity(info)
{
    protected override bool Counts(HitMaterial hitMaterial) => hitMaterial == HitMaterial.Head;
}

public sealed class HitActivity(PVPActivityInfo info) : HurtActivity(info)
{
    protected override bool Counts(HitMaterial hitMaterial) => true;
}

/// <summary>Scores the player's kills, and keeps counting through the player's deaths.</summary>
public sealed class KillActivity(PVPActivityInfo info) : ActivityBase(info)
{
    public override void OnRoleDie(IRole dead, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        if (IsPlayer(attacker))
            AddScore();
    }
}

/// <summary>Scores every interval the player stays alive; the countdown stands still while the player is dead.</summary>
public sealed class AliveActivity : ActivityBase
{
    private Timer? timer;

    public AliveActivity(PVPActivityInfo info)
        : base(info)
    {
        var interval = Util.ToInt(Row.extraParameter.Split('_')[0]);
        // A row without an interval would score every frame: it scores nothing instead.
        if (interval <= 0)
        {
            GameDebug.LogError("An alive activity needs its interval in seconds: " + Row.ID);
            return;
        }
        timer = new Timer(interval);
        timer.OnComplete += OnInterval;
        timer.Start();
    }

    public override void OnPrepareBattle() => timer?.SetRemainTimeToDefault();

    public override void Pause()
    {
        base.Pause();
        timer?.Pause();
    }

    public override void Resume()
    {
        base.Resume();
        timer?.Resume();
    }

    public override void Dispose()
    {
        timer?.Stop();
        base.Dispose();
    }

    private void OnInterval()
    {
        AddScore();
        timer?.Restart();
    }
}
