namespace FrameWork;

/// <summary>
/// A thing the squad protects and the monsters attack: the crystal or an obstacle. It holds hit points, takes
/// damage only from damage carriers, can carry a shield that bursts against nearby monsters, and loads its model.
/// </summary>
public abstract class GVETarget : IRole
{
    private const string ModelFolder = "GVE/GVETarget/";
    private const float BurstRange = 10;

    public GVEObstacleData data { get; }
    public IBattleRoleInfo battleRoleInfo { get; private set; } = null!;
    public GVETargetView? targetView { get; private set; }
    public IRoleView roleView => targetView!;
    public float hp { get; protected set; }
    public bool isDead { get; protected set; }
    public int maxHp { get; protected set; }
    public float MaxHp => maxHp;
    public Transform view { get; private set; } = null!;
    public bool destroyed => false;
    public SpecialStateElement specialStateElement { get; private set; } = null!;
    public List<IElement> elements { get; } = [];

    /// <summary>Whether the model has been placed.</summary>
    public bool HasView => targetView.Exists();

    protected GVETarget(GVEObstacleData data)
    {
        this.data = data;
        // Each kind sets its maximum in its own Init before the shared set-up, which is why this calls it.
#pragma warning disable CA2214
        Init();
#pragma warning restore CA2214
    }

    public virtual void Init()
    {
        LoadView();
        battleRoleInfo = new GVETargetBattleRoleInfo(maxHp);
        InitBirthProperty();
        specialStateElement = new SpecialStateElement(this);
        elements.Add(specialStateElement);
        EventCenter.Register<IRole, ISpecialState>(SpecialStateElement.AddedEvent, OnAddSpeicalState);
        EventCenter.Register<IRole, ISpecialState>(SpecialStateElement.RemovedEvent, OnRemoveSpeicalState);
    }

    public virtual void LoadView() =>
        Framework.ResKit.ResMgr.Instance.PreloadPrefab<Template>(ModelFolder + data.modelName, OnLoadComplete);

    public virtual void OnLoadComplete(Template? model, object?[] args)
    {
        if (model is null)
        {
            Log.Error($"The defence target model {data.modelName} is missing.");
            return;
        }
        var copy = model.Instantiate(BattleController.Instance.transform);
        copy.Transform.SetPositionAndRotation(data.position, Rotations.FromEuler(data.rotation));
        view = copy.Transform;
        targetView = copy.Get<GVETargetView>() ?? copy.Add(new GVETargetView());
        targetView.parent = this;
    }

    public T? GetElement<T>()
        where T : class
    {
        foreach (var element in elements)
            if (element is T wanted)
                return wanted;
        return null;
    }

    public void InitBirthProperty()
    {
        hp = battleRoleInfo.GetMaxHp();
        isDead = false;
    }

    /// <summary>A negative value hurts and a positive one heals, never above the maximum.</summary>
    public virtual void ChangeHp(float value)
    {
        if (isDead)
            return;
        hp = Math.Min(hp + value, battleRoleInfo.GetMaxHp());
        if (hp <= 0)
        {
            hp = 0;
            isDead = true;
            OnDead();
        }
        GameDebug.Log("水晶剩余血量", hp);
    }

    public void AddHp(int value)
    {
        // A fallen target stays fallen: healing it would give hit points to what the battle has lost.
        if (isDead)
            return;
        hp = Math.Min(hp + value, battleRoleInfo.GetMaxHp());
        ChangeHp(0);
    }

    public virtual void Hurt(IRole? attacker, HitMaterial hitMaterial, IArrow? arrow)
    {
        // Only a plain carrier of hit points: a share of the maximum or a poison tick, though carriers too, does nothing.
        if (arrow is not DamageArrow hit || arrow is PercentDamageArrow or PoisonArrow || isDead)
            return;
        if (Shield is not { } shield)
        {
            ChangeHp(-hit.damage);
            return;
        }
        if (shield.value > hit.damage)
            shield.value -= hit.damage;
        else
            specialStateElement.RemoveState(SpecialStateID.GVEShield);
        EventCenter.Dispatch(ConstKey.Event_GVE_TargetHpChangedShield, this, shield.value);
    }

    public void ValueHurt(float damage) => Hurt(null, HitMaterial.Body, new DamageArrow(null!, damage));

    private ShieldStateParam? Shield =>
        specialStateElement.GetState(SpecialStateID.GVEShield)
            is TimerSpeicalState { args: [ShieldStateParam shield, ..] }
            ? shield
            : null;

    public virtual void OnDead()
    {
        GameDebug.Log("水晶死亡", hp);
        targetView?.BeDead();
    }

    /// <summary>The shield's burst: every living monster within reach is hurt, on behalf of who raised the shield.</summary>
    public void Boom(IRole? attacker, float damage)
    {
        var registry = BattleController.Instance.GetCtrl<BattleGVEAIController>();
        // A kill may end a node inside the hit, and the next node's monsters join the list at once: the burst walks
        // the monsters that stood there when it went off.
        if (HasView)
            foreach (var ai in registry?.curAIList.ToArray() ?? [])
            {
                if (ai.isDead || !ai.aiView.Exists())
                    continue;
                if (Vector3.Distance(ai.aiView!.Transform.Position, view.Position) >= BurstRange)
                    continue;
                ai.Hurt(attacker, HitMaterial.Body, new DamageArrow(attacker!, damage));
                if (targetView!.dunBaoEffect is { } burst)
                    burst.Instantiate(ai.roleView.GetHeadPoint());
            }
        AudioController.Instance.PlayOneShot(AudioName.Flash_Bomb);
    }

    public void OnAddSpeicalState(IRole role, ISpecialState state)
    {
        if (role != this || isDead)
            return;
        GameDebug.Log("添加护盾");
        if (state.specialStateID == SpecialStateID.GVEShield)
            targetView?.SwitchShieldState(GVETargetView.ShieldState.Open);
    }

    public void OnRemoveSpeicalState(IRole role, ISpecialState state)
    {
        if (role != this || isDead)
            return;
        if (
            state is TimerSpeicalState { specialStateID: SpecialStateID.GVEShield, args: [ShieldStateParam shield, ..] }
        )
        {
            Boom(shield.useRole, shield.damage);
            targetView?.SwitchShieldState(GVETargetView.ShieldState.Explosion);
        }
        GameDebug.Log("添加移除护盾");
    }

    public void Dispose()
    {
        EventCenter.Unregister<IRole, ISpecialState>(SpecialStateElement.AddedEvent, OnAddSpeicalState);
        EventCenter.Unregister<IRole, ISpecialState>(SpecialStateElement.RemovedEvent, OnRemoveSpeicalState);
    }
}
