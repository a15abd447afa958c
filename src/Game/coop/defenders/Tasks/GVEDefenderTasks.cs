using FrameWork.Battle;
using Game.Monster.AI;
using Windage.Engine.Behaviours;
using Windage.Engine.Physics;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Shows or hides the arrow on the string.</summary>
public sealed class GVE_Defender_ActiveArrow : GVEAction
{
    public bool activeArrow;

    public override void OnStart()
    {
        base.OnStart();
        gveAIDefender.aiWeapon.SetArrowBowActive(activeArrow);
    }

    public override BehaviourStatus OnUpdate() => Success;
}

/// <summary>Stands easy and looks for the most urgent monster: succeeds while there is none, fails once there is.</summary>
public sealed class GVE_Defender_Search : GVEAction
{
    public override void OnStart()
    {
        base.OnStart();
        gveAIDefender.PlayRoleAnim(RoleAIAnimName.Idle, 1);
        LookForTarget();
    }

    public override BehaviourStatus OnUpdate() => AiCtrl.FightingCtrl?.Target is null ? Success : Failure;
}

/// <summary>The knife-thrower's search: the same, without the stance.</summary>
public sealed class GVE_Defender_KnifeSearch : GVEAction
{
    public override void OnStart()
    {
        base.OnStart();
        LookForTarget();
    }

    public override BehaviourStatus OnUpdate() => AiCtrl.FightingCtrl?.Target is null ? Success : Failure;
}

/// <summary>Draws the bow for the team-mate's draw time.</summary>
public sealed class GVE_DrawFull : GVEAction
{
    private Timer? timer;

    public override void OnStart()
    {
        base.OnStart();
        flag = false;
        gveAIDefender.aiWeapon.SetArrowBowActive(true);
        gveAIDefender.PlayRoleAnim(RoleAIAnimName.Aim, 1);
        timer?.Dispose();
        timer = new Timer(gveAIDefender.matchData?.shootSpeed ?? 1);
        timer.OnComplete += () => flag = true;
        timer.Start();
    }

    public override BehaviourStatus OnUpdate() => DoneWhen(flag);

    public override void OnEnd()
    {
        flag = false;
        timer?.Dispose();
        timer = null;
    }
}

/// <summary>
/// Looses at the target: a shot that the team-mate's aim and the monster's accuracy ratio let hit goes for the head
/// or the chest; any other goes wide by up to ten degrees. A dart thrower looses five.
/// </summary>
public sealed class GVE_Defender_Attack : GVEAction
{
    public const float ArrowSpeed = 100;
    public const float RayLength = 1000;
    public const float Wide = 10;
    private const float Lifetime = 3;

    // The monsters' hit boxes and the buildings that stop a shot short of them.
    private static readonly LayerMask Stops = LayerMask.Of(Layers.NPC, Layers.Building);

    public bool isHit;
    public HitMaterial hitMaterial = HitMaterial.Body;

    private readonly List<RayHit> hits = [];
    private Timer? timer;

    public override void OnStart()
    {
        base.OnStart();
        flag = false;
        var defender = gveAIDefender;
        var length = defender.PlayRoleAnim(RoleAIAnimName.Attack, 1);
        timer?.Dispose();
        timer = new Timer(length);
        timer.OnComplete += () => flag = true;
        timer.Start();
        defender.aiWeapon.SetArrowBowActive(false);
        if (Quarry is { aiView: { } body } target && body.Exists() && defender.matchData is { } match)
            Shoot(defender, target, body, match);
        defender.aiWeapon.OnFire();
        EventCenter.Dispatch<IRole>(ConstKey.Event_GVE_AfterArrowFire, defender);
    }

    public override BehaviourStatus OnUpdate() => DoneWhen(flag);

    public override void OnEnd()
    {
        timer?.Dispose();
        timer = null;
    }

    private void Shoot(GVEAIDefender defender, GVEAIBase target, AITransform body, GVEMatchDefenderInfo match)
    {
        var (point, deviation) = AimAt(target.gveAIInfo.magickaMonsterData.accuracyRatio, match, body);
        var directions = defender.aiWeapon.GetFireDirector(point, deviation);
        if (directions is null)
        {
            // An empty string still looses: the hit is worked out along the way from the chest.
            var from = body.Transform.Position;
            if (defender.aiView.Exists())
                from = defender.aiView.GetChestPoint().Position;
            Loose(defender, hits, null, from, Vector3.Normalize(point - from));
            return;
        }
        foreach (var direction in directions)
        {
            var arrow = defender.aiWeapon.SpawnArrow();
            var from = arrow?.Transform.Position ?? defender.aiView.GetChestPoint().Position;
            Loose(defender, hits, arrow, from, direction);
        }
    }

    /// <summary>Where a shot is aimed and how far it goes wide: a hit has no deviation.</summary>
    public static (Vector3 Point, Quaternion Deviation) AimAt(
        float accuracyRatio,
        GVEMatchDefenderInfo match,
        AITransform body
    )
    {
        if (Rng.Value < accuracyRatio * match.isHit)
            return (
                Rng.Value < match.isHitHead ? body.GetHeadPoint().Position : body.GetChestPoint().Position,
                Quaternion.Identity
            );
        var wide = Rotations.FromEuler(Rng.Range(-Wide, Wide), Rng.Range(-Wide, Wide), 0);
        return (body.GetChestPoint().Position, wide);
    }

    /// <summary>The nearest thing along the shot that is not the team-mate's own body.</summary>
    private static bool FirstHit(
        GVEAIDefender defender,
        List<RayHit> hits,
        Vector3 from,
        Vector3 direction,
        out RayHit hit
    )
    {
        PhysicsQuery.RaycastAll(new Ray(from, direction), RayLength, Stops, triggers: true, into: hits);
        var self = defender.aiView.Exists() ? defender.aiView.Transform : null;
        foreach (var each in hits)
            if (self is null || !each.Collider.Transform.IsWithin(self))
            {
                hit = each;
                return true;
            }
        hit = default;
        return false;
    }

    private static void Loose(
        GVEAIDefender defender,
        List<RayHit> hits,
        ArrowBase? arrow,
        Vector3 from,
        Vector3 direction
    )
    {
        var found = FirstHit(defender, hits, from, direction, out var hit);
        var part = found
            ? hit.Collider.Get<HumanParticalBase>() ?? hit.Collider.GetInParent<HumanParticalBase>()
            : null;
        var end = found ? hit.Point : from + ArrowSpeed * direction;
        var seconds = found ? Vector3.Distance(from, hit.Point) / ArrowSpeed : 1;
        if (arrow is null)
        {
            if (part is { aiBase: GVEAIBase monster })
                Schedule.After(seconds, () => Strike(defender, monster, part.hitMaterial, null));
            return;
        }
        arrow.Transform.SetParent(null);
        arrow.Fire(defender, from, direction, ArrowSpeed, 0);
        arrow.isTarget = true;
        arrow.isFire = false;
        arrow.Freeze();
        arrow.owner = defender;
        var flight = arrow.Owner.GetOrAdd<DefenderArrowFlight>().Begin();
        arrow
            .Transform.TweenMove(end, seconds)
            .OnComplete(() =>
            {
                flight.Land(arrow);
                if (part is { aiBase: GVEAIBase monster })
                    Strike(defender, monster, part.hitMaterial, arrow);
            });
        // Whatever became of the flight, the arrow is back in its pool after a while; a later shot's is left alone.
        Schedule.After(Lifetime, () => flight.Land(arrow));
    }

    private static void Strike(GVEAIDefender defender, GVEAIBase monster, HitMaterial part, ArrowBase? arrow)
    {
        if (monster.isDead || BattleGVEController.Mode.gameIsEnd)
            return;
        monster.Hurt(defender, part, (IArrow?)arrow ?? new DefenderShot(defender));
    }
}

/// <summary>Draws the next arrows for the length of the reload clip, then fills the weapon.</summary>
public sealed class GVE_Defender_Reload : GVEAction
{
    private Timer? timer;

    public override void OnStart()
    {
        base.OnStart();
        flag = false;
        var weapon = gveAIDefender.aiWeapon;
        var length = gveAIDefender.PlayRoleAnim(RoleAIAnimName.Reload, 1);
        timer?.Dispose();
        timer = new Timer(length);
        weapon.OnStartPlayRealodAnim(length);
        timer.OnComplete += () =>
        {
            weapon.OnRealod();
            weapon.Filling();
            weapon.SetArrow2Bow();
            flag = true;
        };
        timer.Start();
    }

    public override BehaviourStatus OnUpdate() => DoneWhen(flag);

    public override void OnEnd()
    {
        flag = false;
        timer?.Dispose();
        timer = null;
    }
}

/// <summary>The knife skill's throw at the target.</summary>
public sealed class GVE_Defender_KnifeAttack : GVEAction
{
    public bool isHit;
    public HitMaterial hitMaterial = HitMaterial.Body;

    public override void OnStart()
    {
        base.OnStart();
        gveAIDefender.GetElement<GVESkillElement_Knife>()?.AIAttack();
    }

    public override BehaviourStatus OnUpdate() => Success;
}

/// <summary>Uses the team-mate's role skill when it says it is worth it now, and waits while it runs.</summary>
public sealed class GVE_Defender_UseSkill : GVEAction
{
    private GVESkillElementBase? skill;

    public override void OnStart()
    {
        base.OnStart();
        skill = gveAIDefender.GetElement<GVESkillElementBase>();
        if (skill is not null && skill.NPCJudgeCanUseSkill())
            skill.NPCUseSkill();
    }

    public override BehaviourStatus OnUpdate() => skill is { isUsingSkill: true } ? Running : Success;
}

/// <summary>Waits until the team-mate faces its living target, within half a degree on the level.</summary>
public sealed class GVE_Defender_WaitRotate : GVEAction
{
    private const float FacingWithin = 0.5f;

    public override BehaviourStatus OnUpdate()
    {
        if (Quarry is not { isDead: false, aiView: { } body } || !body.Exists())
            return Running;
        return GVERotation.FlatAngle(Transform, body.Transform.Position) <= FacingWithin ? Success : Running;
    }
}

/// <summary>Turns the team-mate towards its target on the level, at the tuned turning speed.</summary>
public sealed class GVE_RotateToTarget : GVEAction
{
    public float rotationEpsilon = 0.1f;
    public float rotationSpeed = 60;

    private string legs = "";

    public override void OnStart()
    {
        base.OnStart();
        rotationSpeed = GVERotation.TurningSpeed(rotationSpeed);
        legs = gveAIDefender.GetLegAnimName();
    }

    public override BehaviourStatus OnUpdate() =>
        GVERotation.Turn(this, Transform, Quarry, legs, rotationEpsilon, rotationSpeed);

    public override void OnEnd() => Clips?.animator?.SetBool(legs, false);
}

/// <summary>The knife-thrower's turn, with the hand crossbow's turning flag.</summary>
public sealed class GVE_KnifeRotateToTarget : GVEAction
{
    public float rotationEpsilon = 0.1f;
    public float rotationSpeed = 60;

    private string legs = "";

    public override void OnStart()
    {
        base.OnStart();
        rotationSpeed = GVERotation.TurningSpeed(rotationSpeed);
        legs = gveAIDefender.GetLegAnimName(WeaponType.HandArch);
    }

    public override BehaviourStatus OnUpdate() =>
        GVERotation.Turn(this, Transform, Quarry, legs, rotationEpsilon, rotationSpeed);

    public override void OnEnd() => Clips?.animator?.SetBool(legs, false);
}

/// <summary>The turning that the two turning tasks share.</summary>
internal static class GVERotation
{
    /// <summary>The tuned turning speed of the team-mates, or the given one when the table has none.</summary>
    public static float TurningSpeed(float fallback) =>
        GVEDefenderBattleRoleInfo.ConstantData is { value9: { Length: > 0 } text } ? Util.ToFloat(text) : fallback;

    public static float FlatAngle(Transform self, Vector3 target)
    {
        var way = (target - self.Position).Flat();
        if (way.LengthSquared() < 1e-10f)
            return 0;
        return Angle(self.Rotation, Rotations.Look(Vector3.Normalize(way)));
    }

    public static float Angle(Quaternion a, Quaternion b)
    {
        var dot = MathF.Abs(Quaternion.Dot(a, b));
        return dot > 0.999999f ? 0 : 2 * MathF.Acos(MathF.Min(1, dot)) * (180 / MathF.PI);
    }

    public static BehaviourStatus Turn(
        GVEAction task,
        Transform self,
        GVEAIBase? target,
        string legs,
        float epsilon,
        float speed
    )
    {
        if (target is null || target.isDead)
            return Failure;
        if (!task.CanSeeGVETarget() || task.JudgeHigh() || !target.aiView.Exists())
        {
            task.AiCtrl.FightingCtrl?.Target = null;
            return Failure;
        }
        var way = (target.aiView.Transform.Position - self.Position).Flat();
        var wanted = way.LengthSquared() < 1e-10f ? self.Rotation : Rotations.Look(Vector3.Normalize(way));
        var angle = Angle(self.Rotation, wanted);
        task.AiCtrl.AnimCtrl?.animator?.SetBool(legs, angle >= epsilon);
        self.Rotation = Rotations.TurnTowards(self.Rotation, wanted, speed * Time.Delta);
        return Running;
    }
}
