using FrameWork;
using FrameWork.Battle;
using Game.Monster.AI;

/// <summary>
/// The flying blade of the knife skill. It bursts on the first monster, building or ground it touches and hurts
/// every monster around the burst; one that touches nothing is gone after five seconds.
/// </summary>
public sealed class KnifeAttackItem : Component, ITriggerListener
{
    private const float Lifetime = 5;
    private const float BurstSeconds = 1.5f;

    // A blade covers a metre a step, more than a hound is thick: a body it passes between two frames counts as
    // touched. Walls and ground are too large to slip through.
    private const float SweepRadius = 0.3f;

    private readonly List<AIBase> _struck = [];
    private static readonly LayerMask Bodies = LayerMask.Of(Layers.RagDoll, Layers.NPC);
    private Vector3? _last;

    public Template? hitObjAsset;

    [RuntimeOnly]
    public IRole? attacker;

    public float range = 15;
    public float damage = 15;

    [RuntimeOnly]
    public IDisposable? disposable;

    [RuntimeOnly]
    public bool isAttacked;

    public void Init(IRole? attacker, float range, float damage)
    {
        (this.attacker, this.range, this.damage) = (attacker, range, damage);
        disposable?.Dispose();
        disposable = Schedule.After(Lifetime, () => Thrown.Destroy());
    }

    protected override void Update()
    {
        var now = Transform.Position;
        if (!isAttacked && _last is { } last && now != last)
        {
            var path = now - last;
            var length = path.Length();
            if (
                Windage.Engine.Physics.PhysicsQuery.SphereCast(
                    new Ray(last, path / length),
                    SweepRadius,
                    out var hit,
                    length,
                    Bodies,
                    triggers: false
                )
            )
                OnTriggerEnter(hit.Collider);
        }
        _last = isAttacked ? null : now;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (isAttacked)
            return;
        var layer = other.Owner.Layer;
        if (GVESkillElementMarkable.IsBody(layer))
        {
            // Only a monster stops the blade; a team-mate's body lets it pass.
            if (other.GetInParent<AITransform>() is { parent: GVEAIBase monster } view)
                Attack(view.Transform.Position);
            return;
        }
        if (layer == Layers.Building || layer == Layers.Ground)
            Attack(Transform.Position);
    }

    public void Attack(Vector3 position)
    {
        isAttacked = true;
        if (
            hitObjAsset?.Instantiate(
                Transform.Position,
                Quaternion.Identity,
                BattleController.Instance?.effectTransform
            ) is
            { } burst
        )
        {
            burst.Transform.LocalScale = new Vector3(range / 2);
            burst.Destroy(BurstSeconds);
        }
        AudioController.Instance.PlayOneShot(AudioName.Knife_Extention);
        Thrown.Transform.Position = position;
        _struck.Clear();
        foreach (var ai in BattleController.Instance?.GetCtrl<BattleGVEAIController>()?.curAIList ?? [])
            if (!ai.isDead && ai.aiView.Exists() && Vector3.Distance(ai.aiView.Transform.Position, position) < range)
                _struck.Add(ai);
        foreach (var ai in _struck)
            ai.Hurt(attacker, HitMaterial.Body, new DamageArrow(attacker, damage));
        _struck.Clear();
        disposable?.Dispose();
        disposable = null;
        Thrown.Destroy();
    }

    protected override void Destroyed() => disposable?.Dispose();

    // The object that flies: the blade's root, which holds this component or its parent.
    private SceneObject Thrown => Transform.Parent?.Get<Rigidbody>() is not null ? Transform.Parent.Owner : Owner;
}
