/*
 * Links one collider to the AI whose view lies above it and turns hits into wounds and damage.
 * Init must find that AI first; until then aiBase is null and hits do no harm. Bullets go through
 * OnHit, which draws the wound with Bleed and then calls the AI's Hurt, while a player's arrows
 * branch off to TakeArrow. Arrows that touch the box as a trigger come in by OnTriggerEnter, which
 * sends the last arrow to OnHit with a hit it works out itself. Vulnerable decides for both kinds
 * whether the AI can still be hurt.
 */
using FrameWork.Art;
using Game.Monster.AI;

namespace FrameWork;

/// <summary>A hit box on one collider of an AI's body: it shows the wound and passes a bullet's hit to the AI.</summary>
public class HumanParticalBase : Component, IHitObject, AIPart, ITriggerListener
{
    private const float SplashReach = 10;
    private static readonly Vector3 SplashScale = new(1, 1, 0.5f);
    private static readonly EffectName[] Splashes =
    [
        EffectName.BuildBlood1,
        EffectName.BuildBlood2,
        EffectName.BuildBlood3,
        EffectName.BuildBlood4,
    ];

    private AITransform? _view;

    public Die dieAnim;

    [RuntimeOnly]
    public AIBase? aiBase { get; set; }

    /// <summary>The factor of its row in <see cref="AiHurtData"/>.</summary>
    [RuntimeOnly]
    public float hitPercent { get; set; }
    /// <summary>
    /// Init looks up hitPercent by this value, so a later change, as in IsToTarget, leaves the
    /// factor as it was until Init runs again.
    /// </summary>
    public HitMaterial hitMaterial { get; set; }

    /// <summary>By default, the collider on its own node.</summary>
    [RuntimeOnly]
    public Collider hitCollider
    {
        // Found on first read and then kept. It can be null in spite of its type if the node has
        // no collider, and AITransform.Init filters such boxes out.
        get => field ??= Get<Collider>()!;
        set;
    }
    public Rigidbody? rigidbody => Get<Rigidbody>();

    /// <summary>The body that a killing blow pushes: its own, or its muscle's in the ragdoll.</summary>
    public Rigidbody? ForceRigidbody => rigidbody ?? _view?.Puppet?.MuscleOf(Transform).Rigidbody;
    public SceneObject gameObject => Owner;
    public virtual bool ignoreBlood => false;

    /// <summary>
    /// False when the AI, its controller or the fighting control is missing. A guard suppresses a
    /// bullet's wound and OnAttack, but only the blood of an arrow; Hurt is called in both cases.
    /// </summary>
    protected bool IsGuarded => aiBase?.AiCtrl?.FightingCtrl is { IsDefined: true };

    /// <summary>
    /// Camp 0 means no team: bot 2 and player 2 are mates, but 0 and 0 are not. The comparison is
    /// with the player's camp, not the shooter's.
    /// </summary>
    private bool IsPlayersTeamMate =>
        aiBase is PVPAttacker { battleRoleInfo: PVPBattleRoleInfo { pvpCamp: not 0 } bot }
        && AIBattle.PlayerRole?.battleRoleInfo is PVPBattleRoleInfo player
        && bot.pvpCamp == player.pvpCamp;

    /// <summary>Finds its AI.</summary>
    public void Init()
    {
        // The search starts at the parent node, so a box without one finds no view.
        // AITransform.Init sets its parent field before it calls this, or aiBase would be null
        // here.
        _view = Transform.Parent?.Owner.GetInParent<AITransform>();
        aiBase = _view?.parent;
        if (aiBase is not null)
            hitPercent =
                DataMgr
                    .Instance.GetSqlService<AiHurtData>()
                    .Where(row => Util.ToEnum<HitMaterial>(row.partical) == hitMaterial)
                    ?.percent
                ?? 1;
    }

    /// <summary>Makes it count as the head from now on.</summary>
    public void IsToTarget() => hitMaterial = HitMaterial.Head;

    public virtual void OnHit(IAttackObject attackObject, RayHit hitInfo, Vector3? localPositon = null)
    {
        // An arrow whose owner is not a Role falls through and is dropped by the Bullet test
        // below.
        if (attackObject is ArrowBase { owner: Role } arrow)
        {
            if (!AIBattle.IsLastShot)
                AudioManager.Instance.PlayBattleAt(Transform, "arrow_hit_flesh");
            TakeArrow(arrow, hitInfo);
            return;
        }
        if (IsPlayersTeamMate || attackObject is not Bullet bullet || Vulnerable() is not { } ai)
            return;
        if (!IsGuarded)
        {
            var point = hitInfo.PointNow(localPositon);
            if (hitMaterial == HitMaterial.Armor && ai is GVEAIBase)
                ai.PlayHurtShieldEffect(point, Transform.EulerAngles);
            else if (AIBattle.ShowsBlood && !ignoreBlood)
                Bleed(ai, bullet, hitInfo, point);
            bullet.OnAttack(hitInfo, [this]);
        }
        ai.Hurt(bullet.owner, this, bullet, bullet.velocity, hitInfo);
    }

    /// <summary>The wound where the last shot comes out.</summary>
    public void LastBulletPlayClothBlood(Vector3 hitPoint, Vector3 velocity)
    {
        var dir = velocity.Normalized();
        // Looks back from 1 unit past the entry: for a hit at z = 0 flying along +z, the ray
        // starts at z = 1 and meets the far side of a body 0.3 thick at z = 0.3.
        if (dir != Vector3.Zero && PhysicsQuery.Raycast(new Ray(hitPoint + dir, -dir), out var exit, 1, Util.HitLayer))
            Stain(exit.Point, exit.Normal);
    }

    public void OnTriggerEnter(Collider other)
    {
        var shot = other.Get<IAttackObject>();
        // Tested first, because the last arrow is an ArrowBase too and would otherwise match the
        // branch below.
        if (shot is ArrowBase_LastArrow)
            OnLastArrowHit(other);
        else if (shot is ArrowBase { isToBody: false, isTarget: false } arrow)
            arrow.JudgeRaycastHit();
    }

    public void OnLastArrowHit(Collider collider)
    {
        var arrow = collider.Require<IAttackObject>();
        // Starts two frames of flight behind the arrow, which has already touched the box: at 60
        // units a second and 60 frames a second, 2 units back. If the ray still misses, the hit
        // carries only the box's position and no collider, a case TakeArrow allows for.
        var path = new Ray(collider.Transform.Position - arrow.velocity * Time.Delta * 2, arrow.velocity.Normalized());
        OnHit(
            arrow,
            hitCollider.Raycast(path, 10, out var hit)
                ? hit
                : default(RayHit) with
                {
                    Point = hitCollider.Transform.Position,
                }
        );
    }

    /// <summary>A player's arrow hurts as a shot would, and stays in the body.</summary>
    public void TakeArrow(ArrowBase arrow, RayHit hitInfo)
    {
        if (IsPlayersTeamMate || Vulnerable() is not { } ai)
            return;
        var point = hitInfo.Collider.Exists() ? hitInfo.Point : Transform.Position;
        // Read before Insert and OnAttack, so Hurt gets the speed of flight whatever they do to
        // the arrow.
        var velocity = arrow.velocity;
        if (!IsGuarded && AIBattle.ShowsBlood && !ignoreBlood)
            ai.PlayHurtBloodEffect(hitInfo.Collider, point, velocity, arrow.owner);
        if (arrow is not ArrowBase_LastArrow)
            arrow.Insert(point, Transform, true);
        arrow.OnAttack(hitInfo, [this]);
        ai.Hurt(arrow.owner, this, arrow, velocity, hitInfo);
    }

    public void ArrowInsert() => throw new NotSupportedException("Arrows do not stick in a hit box.");

    /// <summary>Its AI, if that lives, can be hurt and still has its body: one taken off the map keeps its boxes until
    /// the frame ends, and a shot still on its way may meet them.</summary>
    protected AIBase? Vulnerable() =>
        aiBase is { isDead: false, AiInfo.IsUntouchable: false } && aiBase.aiView.Exists() ? aiBase : null;

    /// <summary>
    /// Repeated in Started and by AITransform.Init, since a box enabled before its view has an AI
    /// finds none.
    /// </summary>
    protected override void Enabled() => Init();

    protected override void Started() => Init();

    private static void Place(EffectPlay mark, Transform surface, Vector3 point, Vector3 normal)
    {
        mark.effect.Transform.SetParent(surface);
        // The world pose is set after the parent, so the mark lies on the point and then follows
        // the surface.
        mark.effect.Transform.SetPositionAndRotation(point, Rotations.Look(-normal));
    }

    private void Bleed(AIBase ai, Bullet bullet, RayHit hitInfo, Vector3 point)
    {
        if (Stain(point, hitInfo.Normal) is { } stain)
            (ai as PVPAttacker)?.effectGC.Add(stain);
        if (AIBattle.IsStory && AIBattle.IsLastShot)
            LastBulletPlayClothBlood(point, bullet.velocity);
        ai.PlayHurtBloodEffect(hitInfo.Collider, point, bullet.velocity, bullet.owner);
        if (SplashBehind(point, bullet.velocity) is not { } splash)
            return;
        if (ai is PVPAttacker bot)
            bot.effectGC.Add(splash);
        else
            AIBattle.Drop(splash.effect.Owner);
    }

    private EffectPlay? Stain(Vector3 point, Vector3 normal)
    {
        if (
            Device.quality == Quality.Low
            || AIBattle.Effects?.Play(EffectName.ClothBlood, point, -normal, true) is not { } stain
        )
            return null;
        Place(stain, Transform, point, normal);
        return stain;
    }

    private static EffectPlay? SplashBehind(Vector3 point, Vector3 velocity)
    {
        // The cheap tests come before the ray, and the effect is played only once a wall is found:
        // one 4 units behind the wound is splashed, one 12 units behind is not.
        if (
            Device.quality == Quality.Low
            || velocity == Vector3.Zero
            || !PhysicsQuery.Raycast(new Ray(point, velocity.Normalized()), out var wall, SplashReach, Util.BuildLayer)
            || AIBattle.Effects?.Play(Rng.Pick(Splashes), wall.Point, -wall.Normal, SplashScale) is not { } splash
        )
            return null;
        Place(splash, wall.Collider.Transform, wall.Point, wall.Normal);
        return splash;
    }
}
