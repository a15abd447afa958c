using Game.Monster.AI;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Is the player dead, or not there?</summary>
public sealed class IfPlayerDie : MConditional
{
    public override BehaviourStatus OnUpdate() => Answer(AIBattle.PlayerRole is not { isDead: false });
}

/// <summary>Stops, and asks whether it has a target.</summary>
public sealed class ifAttackTarget : MConditional
{
    public override void OnStart()
    {
        flag = AiCtrl.FightingCtrl?.Target is not null;
        AiCtrl.MoveCtrl.StopMove();
    }

    public override BehaviourStatus OnUpdate() => Answer(flag);
}

/// <summary>Runs for as long as its target lives.</summary>
public sealed class IfTargetDead : MConditional
{
    public override BehaviourStatus OnUpdate() => AiCtrl.FightingCtrl?.Target is { isDead: false } ? Running : Success;
}

/// <summary>Is this defender out of ammunition?</summary>
public sealed class GVE_IfNeedReload : MConditional
{
    public override BehaviourStatus OnUpdate() => Answer(ConditionalOwner is RoleAIBase { weapon.NeedReload: true });
}

/// <summary>Does "it has no living target" equal <see cref="result"/>?</summary>
public sealed class GVE_IfNeedSearch : MConditional
{
    public bool result;

    public override BehaviourStatus OnUpdate() =>
        Answer((AiCtrl.FightingCtrl?.Target is not { isDead: false }) == result);
}

/// <summary>Has something that this monster attacks come within its reach? That becomes its target.</summary>
public sealed class GVE_IfTargetInDistance : MConditional
{
    // Asked every frame by every walking monster: the hits go into one list of its own, and a wave's monsters take
    // turns to look, each on one frame in so many, which is still well within one step of a walk.
    private const int FramesBetweenLooks = 3;
    private static readonly LayerMask Targets = LayerMask.Of(Layers.GVE_AI_Target);
    private readonly List<RayHit> hits = [];
    private IRole? target;
    private int turn = -1;

    public override void OnStart() => target = null;

    public override BehaviourStatus OnUpdate()
    {
        if (target is not null || ConditionalOwner is not GVEAIBase monster)
            return Answer(target is not null);
        if (turn < 0)
            turn = Runtime.Get<Turns>().Next++ % FramesBetweenLooks;
        if ((Time.Frame + turn) % FramesBetweenLooks != 0)
            return Failure;
        foreach (
            var hit in PhysicsQuery.SphereCastAll(
                new Ray(Transform.Position, Vector3.Up),
                monster.gveAIInfo.attackDistance,
                1,
                Targets,
                into: hits
            )
        )
        {
            if (hit.Collider.GetInParent<GVETargetView>()?.parent is not { isDead: false } role)
                continue;
            target = role;
            AiCtrl.FightingCtrl?.Target = role;
            return Success;
        }
        return Failure;
    }

    private sealed class Turns
    {
        public int Next;
    }
}
