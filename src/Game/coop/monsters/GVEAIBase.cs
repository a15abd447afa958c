namespace Game.Monster.AI;

/// <summary>
/// A co-op monster: it appears at its route's first point, walks the route towards the crystal, strikes what it
/// reaches, and pays its killer its souls. Its stats come from its record.
/// </summary>
public class GVEAIBase : HumanAttacker
{
    private const string BodyFolder = "GVEAI/";
    private const float RemoveDelay = 2;
    private const float SinkDepth = 2;
    private const float SinkTime = 3;
    private const float BossBarDelay = 1;
    private const int ShowAllBarsBelow = 5;

    private IDisposable? disposable;
    private readonly List<(double LandsAt, int Frame, IRole? Role)> _blows = [];
    private DamageArrow? _blow;
    private Routine? _landing;

    public GVEAIInfo gveAIInfo { get; protected set; } = new();
    public IRole? target { get; set; }
    public bool headShot;
    public bool critical;
    public bool isCritical;
    public IRole? gveKiller;
    public HitMaterial lastHitMaterial;
    public GVEEffectPlay? effectPlay;
    public float hurtValue;

    public GVEAIBase() { }

    public GVEAIBase(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent)
    {
        OnLoadViewComplete += OnLoadView;
        aiInfo.isKey = true;
        EventCenter.Register<IRole, ISpecialState>(SpecialStateElement.AddedEvent, OnAddSpeicalState);
        EventCenter.Register<IRole, ISpecialState>(SpecialStateElement.RemovedEvent, OnRemoveSpeicalState);
    }

    /// <summary>Whether its death leaves the count of monsters to beat alone.</summary>
    public virtual bool ignoreAddAICount => false;

    /// <summary>Its stats in battle, from its record.</summary>
    public GVEAIBattleRoleInfo Stats => (GVEAIBattleRoleInfo)battleRoleInfo;

    protected static BattleGVEController Coop => BattleGVEController.Mode;
    protected static BattleGVEAIController? Registry => BattleController.Instance.GetCtrl<BattleGVEAIController>();
    private static BattleGVEAISpawnerController? Spawner =>
        BattleController.Instance.GetCtrl<BattleGVEAISpawnerController>();

    public void InitGVEAIInfo(GVEAIInfo info)
    {
        gveAIInfo = info;
        hp = preHP = info.hp;
        battleRoleInfo = new GVEAIBattleRoleInfo(this);
        elements.Add(new SpecialStateElement(this));
        AfterInitData();
    }

    public virtual void AfterInitData() { }

    public override void LoadView(Transform? parent)
    {
        if (Assets.Find<Template>(BodyFolder + AiInfo.modelID) is { } template)
            OnLoadGameObject(template);
        else
            Log.Error($"The co-op monster body {BodyFolder}{AiInfo.modelID} is missing.");
    }

    /// <summary>Goes to its route's first point, opens the door there, and a boss shows its bar a second later.</summary>
    public virtual void OnLoadView()
    {
        if (!aiView.Exists())
            return;
        effectPlay = aiView.GetInChildren<GVEEffectPlay>(includeInactive: true);
        if (gveAIInfo.actionItem is { points: [var first, ..] })
            aiView.Transform.Position = first.Scattered();
        BattleController.Instance.GetCtrl<GVEDoorController>()?.OnSpawnAI(aiView.Transform.Position);
        if (!gveAIInfo.IsBoss)
            return;
        disposable = Schedule.After(
            BossBarDelay,
            () =>
            {
                if (isDead || !aiView.Exists())
                    return;
                GVEChangeHPUI.sliderController?.ChangeHp(this, 0, roleView.GetHeadPoint(), true);
                Spawner?.RefMonsterNum();
                EventCenter.Dispatch(ConstKey.Event_GVE_RefAICount, Spawner?.monsterCount ?? 0, false);
            }
        );
    }

    public override BehaviorName GetAttackBehaviorName() => BehaviorName.Model_GVE_Attacker_Attack;

    /// <summary>Every co-op monster has a death clip of its own, which it plays rather than freezing where it stood.</summary>
    public override bool CurrentAnimIgnoreDieAnim() => false;

    public virtual string GetMoveAnim() => "Run_Man";

    /// <summary>Whether it halts where it stands to attack, as those that strike from afar do.</summary>
    public virtual bool StandsToAttack => false;

    public virtual string GetParalysisAnima() => "";

    /// <summary>Strikes the role once with its blow.</summary>
    public virtual void Attack(IRole? role) =>
        role?.Hurt(this, HitMaterial.Body, new DamageArrow(this, Stats.GetDamage()));

    /// <summary>Strikes the role once the delay has passed, as the clip swings.</summary>
    public void DelayAttack(IRole? role, float delay)
    {
        if (!aiView.Exists() || !aiView.Owner.IsActive)
        {
            StrikeLater(role, delay);
            return;
        }
        // A wave's monsters strike every second or two: their blows wait in one list for the body's life, rather than
        // on a timer each.
        if (_landing is not { IsDone: false })
        {
            _blows.Clear();
            _landing = aiView.StartRoutine(Landing());
        }
        _blows.Add((Time.ElapsedExact + delay, Time.Frame, role));
    }

    // Apart, so that the closure is made only when it is needed: one that captures a parameter is made as the method
    // is entered, and a wave's blows would each pay for it.
    private void StrikeLater(IRole? role, float delay) => Schedule.After(delay, () => Strike(role));

    // One for the monster's life: a victim reads a blow while it is hurt and keeps none, and a wave lands dozens a second.
    private DamageArrow Blow()
    {
        _blow ??= new DamageArrow(this, 0);
        _blow.damage = Stats.GetDamage();
        return _blow;
    }

    private IEnumerator Landing()
    {
        while (true)
        {
            yield return null;
            for (var i = 0; i < _blows.Count; i++)
            {
                var (landsAt, frame, role) = _blows[i];
                if (frame == Time.Frame || Time.ElapsedExact < landsAt)
                    continue;
                _blows.RemoveAt(i--);
                Strike(role);
            }
        }
    }

    /// <summary>A blow that lands, unless the monster or its target has died meanwhile.</summary>
    protected void Strike(IRole? role)
    {
        if (!isDead && role is { isDead: false } && !Coop.gameIsEnd)
            role.Hurt(this, HitMaterial.Body, Blow());
    }

    public virtual void StopAttack() { }

    public override void ChangeHp(float value)
    {
        base.ChangeHp(value);
        EventCenter.Dispatch(ConstKey.Event_GVE_OnAIChangeHP, (IRole)this, (int)value);
    }

    public override void AddHp(int value) => preHP = hp = MathF.Min(hp + value, battleRoleInfo.GetMaxHp());

    public override void Hurt(
        IRole? attackRole,
        IHitObject hitPartcal,
        IAttackObject? attackObj,
        Vector3 velocity,
        RayHit? hitInfo = null
    )
    {
        if (attackObj is IArrow arrow)
            Hurt(attackRole, hitPartcal?.hitMaterial ?? HitMaterial.Body, arrow);
    }

    public override float GetHurtDamage(HitMaterial part, IArrow? arrowBase)
    {
        hurtValue = arrowBase?.owner?.battleRoleInfo is { } info ? info.GetHurtDamage(this, arrowBase, part) : 0;
        return hurtValue;
    }

    public override void Hurt(IRole? attacker, HitMaterial hitMaterial, IArrow? arrow)
    {
        if (isDead || !aiView.Exists())
            return;
        lastHitMaterial = hitMaterial;
        if (hp <= 0)
            return;
        (headShot, critical) = (false, false);
        var plain = !IsFixedCarrier(arrow);
        hurtValue = CarriedDamage(arrow, hitMaterial, battleRoleInfo.GetMaxHp());
        if (plain)
            critical = attacker?.battleRoleInfo is GVEDefenderBattleRoleInfo { isCritical: true };
        headShot = hitMaterial == HitMaterial.Head;
        ChangeHp(hurtValue);
        if (plain)
        {
            EventCenter.Dispatch(ConstKey.Event_PVP_OnAfterRoleHurt, (IRole)this, attacker, hitMaterial, arrow);
            Execute(arrow);
        }
        HurtOnCripple(null);
        var byPlayer = attacker != null && attacker == Player.player.role;
        if (byPlayer)
        {
            GVEChangeHPUI.hpChangeController?.ChangeHp(this, -hurtValue, roleView.GetHeadPoint(), false);
            GVEChangeHPUI.sliderController?.ChangeHp(this, hurtValue, roleView.GetHeadPoint(), false);
        }
        if ((Spawner?.monsterCount ?? int.MaxValue) <= ShowAllBarsBelow)
            Registry?.ShowAIHPSlider();
        if (hp <= 0)
            Die(attacker, hitMaterial, arrow, plain);
    }

    /// <summary>
    /// Whether the arrow brings its own hit points, as a skill's fixed or share damage does. A poison tick, though it
    /// carries its hit points for the arena, strikes a monster as its shooter's shot would.
    /// </summary>
    protected static bool IsFixedCarrier(IArrow? arrow) => arrow is DamageArrow and not PoisonArrow;

    /// <summary>What the arrow takes from a monster with this maximum.</summary>
    protected float CarriedDamage(IArrow? arrow, HitMaterial hitMaterial, float maximum) =>
        arrow switch
        {
            PercentDamageArrow percent => percent.damage * (int)maximum,
            DamageArrow carrier when IsFixedCarrier(carrier) => carrier.damage,
            _ => GetHurtDamage(hitMaterial, arrow),
        };

    // An arrow whose shooter carries a death warrant finishes a monster, not a boss, brought below its share.
    private void Execute(IArrow? arrow)
    {
        if (
            hp <= 0
            || gveAIInfo.monsterType == GVEMonsterType.Boss
            || MaxHp <= 0
            || arrow?.owner?.GetElement<SpecialStateElement>()?.GetState(SpecialStateID.DeclarationOfDeath)
                is not IValueSpecialState { value: var share }
            || share <= hp / MaxHp
        )
            return;
        ChangeHp(hp);
        if (arrow.owner == Player.player.role)
            EventCenter.Dispatch("Event_PopDeclarationOfDeath");
    }

    private void Die(IRole? attacker, HitMaterial hitMaterial, IArrow? arrow, bool plain)
    {
        gveKiller = attacker;
        EventCenter.Dispatch(ConstKey.Event_GVE_OnAIDie, attacker, (IRole?)this, hitMaterial, arrow);
        if (this is not RouDunPaoTai)
            Spawner?.ReduceAI();
        EventCenter.Dispatch(ConstKey.Event_GVE_RefAICount, Spawner?.monsterCount ?? 0, false);
        isDead = true;
        EventCenter.Dispatch(ConstKey.Event_GVE_OnAIDieNew, attacker, (IRole?)this, hitMaterial, arrow);
        if (plain)
            EventCenter.Dispatch(ConstKey.Event_GVE_OnAIDieNotChangeScore, attacker, (IRole?)this, hitMaterial, arrow);
        BeDead(null, arrow as IAttackObject, Vector3.Zero);
    }

    /// <summary>Dies without a hit, as a node that clears the field kills it.</summary>
    public void ForceDie()
    {
        if (isDead)
            return;
        ChangeHp(hp);
        if (this is not RouDunPaoTai)
            Spawner?.ReduceAI();
        EventCenter.Dispatch(ConstKey.Event_GVE_RefAICount, Spawner?.monsterCount ?? 0, false);
        isDead = true;
        EventCenter.Dispatch(
            ConstKey.Event_GVE_OnAIDieNew,
            (IRole?)null,
            (IRole?)this,
            HitMaterial.Body,
            (IArrow?)null
        );
        EventCenter.Dispatch(ConstKey.Event_GVE_OnAIDie, (IRole?)null, (IRole?)this, HitMaterial.Body, (IArrow?)null);
        BeDead(null, null, Vector3.Zero);
    }

    public override void BeDead(IHitObject? hitPartcal, IAttackObject? attacker, Vector3 velocity)
    {
        effectPlay?.Paralysis(false);
        base.BeDead(hitPartcal, attacker, velocity);
        StartRoutine(DieEffect());
    }

    // Two seconds dead, then it sinks away and leaves the list.
    private IEnumerator DieEffect()
    {
        yield return Wait.Seconds(RemoveDelay);
        if (aiView.Exists())
        {
            effectPlay?.ActiveFire(false);
            var body = aiView.Transform;
            body.TweenMoveY(body.Position.Y - SinkDepth, SinkTime);
            yield return Wait.Seconds(SinkTime);
        }
        Registry?.RemoveAI(this);
    }

    /// <summary>A head shot takes the head off as it dies.</summary>
    public override void OnBeforeDie()
    {
        base.OnBeforeDie();
        if (!headShot || !aiView.Exists() || aiView.head is not { } head)
            return;
        effectPlay?.ActiveBlood(true);
        head.SetActive(false);
    }

    public virtual void OnAddShock()
    {
        effectPlay?.Paralysis(true);
        AiCtrl?.MoveCtrl?.StopMove();
        if (GetParalysisAnima() is { Length: > 0 } clip)
            AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Special, clip, replace: false, blendTime: 0.1f);
        AiCtrl?.BehavCtrl?.PauseBehavior();
    }

    public virtual void OnRemoveShock()
    {
        effectPlay?.Paralysis(false);
        AiCtrl?.MoveCtrl?.ResumeMove();
        if (AiCtrl?.FightingCtrl?.Target is not { isDead: false })
            AiCtrl
                ?.AnimCtrl?.PlayAnim(AIAnimType.Move, GetMoveAnim(), replace: false, blendTime: 0.1f)
                ?.Speed = Stats.GetMoveScale();
        AiCtrl?.BehavCtrl?.ContinueBehavior();
    }

    private void OnAddSpeicalState(IRole role, ISpecialState state)
    {
        if (role != this || isDead)
            return;
        switch (state.specialStateID)
        {
            case SpecialStateID.Shock:
                OnAddShock();
                break;
            case SpecialStateID.Burn:
                effectPlay?.ActiveFire(true);
                break;
            case SpecialStateID.SlowSpeed:
                ApplyPace();
                break;
        }
    }

    // A slow changes both how fast it walks and how fast its clip plays.
    private void ApplyPace()
    {
        if (AiCtrl?.MoveCtrl is not { } legs)
            return;
        legs.SetSpeed(Stats.GetMoveSpeed());
        AiCtrl.AnimCtrl?.SetSpeed(Stats.GetMoveScale());
    }

    private void OnRemoveSpeicalState(IRole role, ISpecialState state)
    {
        if (role != this || isDead)
            return;
        switch (state.specialStateID)
        {
            case SpecialStateID.Shock:
                OnRemoveShock();
                break;
            case SpecialStateID.Burn:
                effectPlay?.ActiveFire(false);
                break;
            case SpecialStateID.SlowSpeed when AiCtrl?.MoveCtrl is { onMove: true }:
                ApplyPace();
                break;
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        EventCenter.Unregister<IRole, ISpecialState>(SpecialStateElement.AddedEvent, OnAddSpeicalState);
        EventCenter.Unregister<IRole, ISpecialState>(SpecialStateElement.RemovedEvent, OnRemoveSpeicalState);
        disposable?.Dispose();
        foreach (var element in elements)
            element.Dispose();
    }
}
