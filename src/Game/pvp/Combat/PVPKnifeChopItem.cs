using Game.Monster.AI;

namespace FrameWork;

/// <summary>
/// The knife of the arena's knife skill. Thrown by an opponent it cuts whoever it passes close to; thrown by the
/// player it hurts the first opponent it meets. Either way the cut bleeds.
/// </summary>
public sealed class PVPKnifeChopItem : Component, ITriggerListener
{
    private const float CutReach = 5;

    public float speed = 90;

    [RuntimeOnly]
    public IRole? owner;

    [RuntimeOnly]
    public float damage;

    [RuntimeOnly]
    public List<IRole> allRoles = [];

    [RuntimeOnly]
    public IRole? target;

    private const float BodyReach = 0.9f;
    private static readonly Vector3 BodyMiddle = new(0, 1, 0);

    private readonly HashSet<IRole> cut = [];
    private Vector3? lastPosition;

    public Rigidbody? knifer;

    protected override void Started() => Transform.LocalPosition = Vector3.Zero;

    public void Init(IRole owner, float damage)
    {
        (this.owner, this.damage) = (owner, damage);
        if (owner is PVPAttacker { AiCtrl.PVPFightCtrl.target: { } aim })
            Transform.LookAt(aim.view.Position);
        knifer ??= Get<Rigidbody>();
        knifer?.Velocity = Transform.Forward * speed;
    }

    protected override void Update()
    {
        if (owner is Role player)
        {
            SweepForPlayer(player);
            return;
        }
        if (owner is not PVPAttacker thrower)
            return;
        RebuildTargets(thrower);
        foreach (var role in allRoles)
            if (
                role is { destroyed: false, isDead: false }
                && Vector3.Distance(role.view.Position, Transform.Position) < CutReach
            )
                Cut(thrower, role);
    }

    private void RebuildTargets(PVPAttacker thrower)
    {
        allRoles.Clear();
        var camp = CampOf(thrower);
        var player = Player.player.role;
        if (player is not null && (camp == PVPCamp.None || CampOf(player) != camp))
            allRoles.Add(player);
        foreach (var ai in BattleController.Instance.GetCtrl<BattlePVPAIController>()?.curAIList ?? [])
            if (camp == PVPCamp.None ? ai != thrower : CampOf(ai) != camp)
                allRoles.Add(ai);
    }

    private void Cut(IRole thrower, IRole role)
    {
        var states = thrower.GetElement<SpecialStateElement>();
        states?.AddState(SpecialStateID.KnifeDamage, damage);
        states?.RemoveState(SpecialStateID.KnifeDamage);
        if (role.GetElement<SpecialStateElement>() is { } bleeding && !bleeding.ContentState(SpecialStateID.BloodAnger))
            bleeding.AddState(SpecialStateID.BloodAnger, 0);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (owner is not Role thrower || other.Owner.Layer != Layers.PVPAnimCollider)
            return;
        GameDebug.Log("碰撞到ai了");
        if (other.GetInParent<AITransform>()?.parent is { } ai)
            CutByPlayer(thrower, ai);
    }

    // The blade flies further in a step than a body is thick, so its path since the last frame is what cuts.
    private void SweepForPlayer(Role thrower)
    {
        var now = Transform.Position;
        var from = lastPosition ?? now;
        lastPosition = now;
        foreach (var ai in BattleController.Instance.GetCtrl<BattlePVPAIController>()?.curAIList ?? [])
            if (
                ai is { isDead: false }
                && ai.aiView.Exists()
                && Distance(ai.aiView.Transform.Position + BodyMiddle, from, now) < BodyReach
            )
                CutByPlayer(thrower, ai);
    }

    private static float Distance(Vector3 point, Vector3 from, Vector3 to)
    {
        var way = to - from;
        var length = way.LengthSquared();
        var along = length > 0 ? Math.Clamp(Vector3.Dot(point - from, way) / length, 0, 1) : 0;
        return Vector3.Distance(point, from + way * along);
    }

    private void CutByPlayer(Role thrower, AIBase ai)
    {
        if (ai.isDead || CampOf(ai) == PVPCamp.A || !cut.Add(ai))
            return;
        var states = thrower.GetElement<SpecialStateElement>();
        states?.AddState(SpecialStateID.KnifeDamage, damage);
        ai.Hurt(thrower, HitMaterial.Body, Blade(thrower));
        states?.RemoveState(SpecialStateID.KnifeDamage);
        if (ai.GetElement<SpecialStateElement>() is { } bleeding && !bleeding.ContentState(SpecialStateID.BloodAnger))
        {
            bleeding.AddState(SpecialStateID.BloodAnger, 0);
            EventCenter.Dispatch(ConstKey.Event_PVP_RefKnifeIcon, (IRole)ai);
        }
    }

    /// <summary>
    /// What the cut counts as: the arrow nocked on the thrower's bow, or, with no bow-class weapon in hand, the
    /// knife itself as the thrower's shot, so that the hurt always knows whose it is.
    /// </summary>
    public static IArrow Blade(Role thrower) =>
        thrower.weapon?.currentArrow is [{ } nocked, ..] ? nocked : new KnifeBlade(thrower);

    private static PVPCamp CampOf(IRole role) => (role.battleRoleInfo as PVPBattleRoleInfo)?.pvpCamp ?? PVPCamp.None;
}

/// <summary>A thrown knife as a shot of its thrower, for the hurt rules that ask whose the hit was.</summary>
public sealed class KnifeBlade(IRole owner) : IArrow
{
    public IRole? owner { get; set; } = owner;
    public IArrowContainer? Container { get; set; }
    public bool isDouble => false;
    public SceneObject? gameObject => null;
    public bool isTarget => false;
    public Vector3 velocity => default;

    public void OnAttack(RayHit hitInfo, IHitObject[] hitObjects) { }

    public void Fire(Vector3 from, Vector3 dir, float speed, float g) { }
}
