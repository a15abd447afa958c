namespace FrameWork.BattleSeal;

/// <summary>
/// One effect of a worn rune in an arena battle. It changes a stat through the modifier interfaces it implements,
/// may react to battle events, and tells the HUD whether it is working.
/// </summary>
public abstract class SealBase(IRole owner, SealInfo sealInfo) : ISeal, IDisposable
{
    public virtual IRole owner { get; } = owner;
    public virtual SealInfo sealInfo { get; } = sealInfo;

    SealInfo? ISeal.SealInfo => sealInfo;

    public virtual bool TriggerEffect => false;
    public virtual int TriggerCount => 0;
    public virtual float TriggerRemianTimer => 0;

    public virtual void Init() { }

    /// <summary>Lets go of every event it listens to and ends its activation.</summary>
    public virtual void Dispose()
    {
        listening.StopAll();
        EndTrigger();
    }

    private readonly EventListening listening = new();

    /// <summary>Listens to a hit's or a death's event until the effect is disposed.</summary>
    protected void OnHit(string id, Action<IRole, IRole, HitMaterial, IArrow> handler) => listening.On(id, handler);

    /// <summary>Listens to an event about one role until the effect is disposed.</summary>
    protected void OnRole(string id, Action<IRole> handler) => listening.On(id, handler);

    /// <summary>Listens to a special state coming or going until the effect is disposed.</summary>
    protected void OnState(string id, Action<IRole, ISpecialState> handler) => listening.On(id, handler);

    protected void OnArrowFired(Action<IArrow> handler) => listening.On(ConstKey.Event_PVP_AfterArrowFire, handler);

    protected void OnSignal(string id, Action handler) => listening.On(id, handler);

    /// <summary>Steps <paramref name="handler"/> every frame until the effect is disposed.</summary>
    protected void EveryFrame(Action handler) => listening.EveryFrame(handler);

    /// <summary>Element <paramref name="index"/> of the rune's numbers; a rune without it is a data fault.</summary>
    protected static float Read(SealInfo sealInfo, int index) =>
        index < sealInfo.attrributes.Length
            ? sealInfo.attrributes[index]
            : throw new InvalidDataException(
                $"Rune {sealInfo.ID} needs {index + 1} numbers for its effect but has {sealInfo.attrributes.Length}."
            );

    /// <summary>The rune's last number, which a few effects read in place of the first.</summary>
    protected static float ReadLast(SealInfo sealInfo) => Read(sealInfo, Math.Max(0, sealInfo.attrributes.Length - 1));

    protected PVPBattleRoleInfo? Stats => owner.battleRoleInfo as PVPBattleRoleInfo;

    protected SpecialStateElement? States => owner.GetElement<SpecialStateElement>();

    protected bool OwnedByPlayer => owner is Role;

    /// <summary>Whether a timed activation is running; such effects show on the HUD while it lasts.</summary>
    protected bool haveEffect;

    protected Timer? timer;

    /// <summary>The seconds left of the running activation, for the HUD.</summary>
    protected float RemainingSeconds => haveEffect && timer is { } running ? MathF.Max(0, running.remainTime) : 0;

    /// <summary>Works for <paramref name="seconds"/>; a new trigger while it works starts the whole time again.</summary>
    protected void TriggerFor(float seconds)
    {
        haveEffect = true;
        timer?.Dispose();
        var countdown = timer = new Timer(seconds) { AutoKill = true };
        countdown.OnComplete += () =>
        {
            if (timer == countdown)
                haveEffect = false;
        };
        countdown.Start();
    }

    /// <summary>Ends a running activation at once.</summary>
    protected void EndTrigger()
    {
        timer?.Dispose();
        timer = null;
        haveEffect = false;
    }

    /// <summary>
    /// Raises the wearer's health by a share of its maximum, never past it; bleeding refuses it. A heal that took is
    /// seen and heard.
    /// </summary>
    protected bool Heal(float share, bool shown = true)
    {
        if (owner.isDead || Stats is not { } stats)
            return false;
        var maxHp = stats.GetMaxHp();
        var before = owner.hp;
        var change = before - MathF.Min(maxHp, before + share * maxHp);
        if (change >= 0)
            return false;
        owner.ChangeHp(change);
        if (owner.hp <= before)
            return false;
        if (shown)
            RuneLooks.Show(owner, RuneLooks.BloodHeal, RuneLooks.HealSound);
        return true;
    }

    /// <summary>A chance roll: true when a draw in [0, 1] falls below the chance.</summary>
    protected static bool Roll(float chance) => Rng.Value < chance;
}
