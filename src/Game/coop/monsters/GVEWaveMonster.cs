namespace Game.Monster.AI;

/// <summary>A wave monster that strikes in melee: the attack clip plays and the blow lands halfway through it.</summary>
public abstract class GVEWaveMonster : GVEAIBase
{
    protected GVEWaveMonster(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent) { }

    protected abstract string MoveClip { get; }
    protected abstract string ParalysisClip { get; }
    protected abstract string AttackClip { get; }
    protected abstract string DeathClip { get; }
    protected virtual float BloodScale => 1;

    /// <summary>The co-op battle's templates, loaded once a battle.</summary>
    protected static SceneObject? Spawn(string path, Vector3 position)
    {
        if (Coop.resPool.PreloadPrefabImmediately<Template>(path) is not { } template)
        {
            Log.Error($"The co-op template {path} is missing.");
            return null;
        }
        var copy = template.Instantiate(BattleController.Instance.battleDestroyContent);
        copy.Transform.Position = position;
        return copy;
    }

    /// <summary>
    /// The clips and the death sound of a wave kind, by its class, so that a defence can load them before its first
    /// wave; none for a kind that is not a wave monster.
    /// </summary>
    public static (string[] Clips, AudioName? DeathSound) KitOf(AISubType kind) =>
        kind switch
        {
            AISubType.Felhunter => (["DYLQ_Run", "DYLQ_mb", "DYLQ_Attack", "DYLQ_SiWang"], AudioName.DYLQDie),
            AISubType.SelfDestructFelhunter => (["DYLQ_Run", "DYLQ_mb", "DYLQ_XL_1", "DYLQ_SiWang"], AudioName.DYLQDie),
            AISubType.Zombie_01 => (["zombie_01_zou", "zombie_01_mabi", "zombie_01_gongji", "zombie_01_siwang"], null),
            AISubType.Zombie_02 => (["zombie_02_zou", "zombie_02_mabi", "zombie_02_gongji", "zombie_02_siwang"], null),
            AISubType.Youmo => (["youmo_zou", "youmo_mabi", "youmo_gongjiyou", "youmo_siwang"], null),
            AISubType.PoisonYoumo => (["youmo_zou", "youmo_mabi", "youmo_gongjiyou"], AudioName.YoumoZibao),
            _ => ([], null),
        };

    protected Vector3 HandPosition => (aiView.RightHandPoint ?? aiView.Transform).Position;

    public override bool IgnorePuppetDead() => true;

    public override string GetMoveAnim() => MoveClip;

    public override string GetParalysisAnima() => ParalysisClip;

    public override void Attack(IRole? role)
    {
        if (role is null)
            return;
        var clip = AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Attack, AttackClip, replace: true, blendTime: 0.1f);
        DelayAttack(role, (clip?.Length ?? 0) / 2);
    }

    public override void PlayDieAnim(HitMaterial hitMaterial) =>
        AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Die, DeathClip, replace: true, blendTime: 0.1f);

    public override void PlayHurtBloodEffect(Collider? collider, Vector3 point, Vector3 dir, IRole? attacker) =>
        BattleController
            .Instance.GetCtrl<BattleEffectCtrl>()
            ?.Play(EffectName.Blood, point, dir, BloodScale * Vector3.One);
}

/// <summary>A hound of the ash plain that runs at the crystal and bites.</summary>
public sealed class Felhunter(AIInfo aiInfo, Transform? parent) : GVEWaveMonster(aiInfo, parent)
{
    protected override string MoveClip => "DYLQ_Run";
    protected override string ParalysisClip => "DYLQ_mb";
    protected override string AttackClip => "DYLQ_Attack";
    protected override string DeathClip => "DYLQ_SiWang";

    public override void PlayDieAnim(HitMaterial hitMaterial)
    {
        base.PlayDieAnim(hitMaterial);
        if (aiView.Exists())
            AudioController.Instance.PlayOneShot(AudioName.DYLQDie, aiView.Transform.Position);
    }
}

/// <summary>
/// One of the risen dead, slow and hard to put down, that claws at what it reaches. It comes in such numbers that
/// its bodies are pooled: a fallen zombie's body waits to be the next one's.
/// </summary>
public sealed class Zombie_01 : GVEWaveMonster
{
    private const string ShieldHit = "GVE/Effect/C10zombie_hitSJ";
    private const float ShieldHitScale = 2;
    private const string AliveTag = "AlivePeople";

    private readonly BattleGVEAIController? aiController;

    public Zombie_01(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent) => aiController = Registry;

    protected override string MoveClip => "zombie_01_zou";
    protected override string ParalysisClip => "zombie_01_mabi";
    protected override string AttackClip => "zombie_01_gongji";
    protected override string DeathClip => "zombie_01_siwang";
    protected override float BloodScale => 1.5f;

    private static Transform AIRoot => BattleController.Instance.aiTransform;

    /// <summary>Its claws spark on a shielded defence target as the blow lands.</summary>
    public override void Attack(IRole? role)
    {
        if (role is null)
            return;
        var clip = AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Attack, AttackClip, replace: true, blendTime: 0.1f);
        var delay = (clip?.Clip.Length ?? 0) / 2;
        DelayAttack(role, delay);
        if (
            role is GVETarget target
            && target.specialStateElement.ContentState(SpecialStateID.GVEShield)
            && Coop.resPool.PreloadPrefabImmediately<Template>(ShieldHit) is { } spark
        )
            Schedule.After(
                delay,
                () =>
                {
                    if (isDead || !aiView.Exists())
                        return;
                    var made = spark.Instantiate(BattleController.Instance.battleDestroyContent);
                    made.Transform.Position = HandPosition;
                    made.Transform.LocalScale = new Vector3(ShieldHitScale);
                    made.Destroy(ShieldHitScale);
                }
            );
    }

    /// <summary>Takes a waiting body from its model's pool, or makes one and starts the pool.</summary>
    public override void LoadView(Transform? parent)
    {
        if (isDead)
            return;
        MaxHp = hp;
        var path = "GVEAI/" + AiInfo.modelID;
        if (Assets.Find<Template>(path) is not { } template)
        {
            Log.Error($"The co-op monster body {path} is missing.");
            return;
        }
        ResMgr.Instance.aiTransformCache.TryAdd(AiInfo.modelID.ToString(), template);
        if (aiController is null)
        {
            OnLoadGameObject(template.Instantiate<AITransform>(AIRoot), needClone: false);
            return;
        }
        if (!aiController.poolDic.TryGetValue(AiInfo.modelID, out var pool))
            aiController.poolDic[AiInfo.modelID] = pool = new ObjectPool<AITransform>(
                template.InstantiateInactive(AIRoot).Require<AITransform>()
            );
        var body = pool.GetObject(AIRoot);
        body.Owner.SetActive(true);
        Util.SetTag(body.Transform, AliveTag, true);
        foreach (var box in body.GetAllInChildren<HumanParticalBase>(includeInactive: true))
            box.Init();
        OnLoadGameObject(body, needClone: false);
    }

    /// <summary>Its body, made whole again, waits in the pool for the next zombie.</summary>
    public override void UnloadView()
    {
        var body = aiView;
        var effects = effectPlay;
        Dispose();
        LetGo();
        if (body.Exists())
        {
            body.head?.SetActive(true);
            effects?.ActiveFire(false);
            effects?.Paralysis(false);
            effects?.ActiveBlood(false);
            var pool = aiController?.poolDic.GetValueOrDefault(AiInfo.modelID);
            if (pool is not null && pool.Used.Exists(item => item.Obj == body))
            {
                pool.ReturnObject(body);
                body.Owner.SetActive(false);
            }
            else
                body.Destroy();
        }
        (aiView, AiCtrl) = (null!, null!);
    }
}
