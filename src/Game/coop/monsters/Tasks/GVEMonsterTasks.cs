using Game.Monster.AI;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Puts a new monster at its route's first point, scattered by the point's radius.</summary>
public sealed class GVE_AIBirth : MAction
{
    public override void OnStart()
    {
        if (ActionOwner is GVEAIBase { gveAIInfo.actionItem.points: [var first, ..] } && View.Exists())
            View.Transform.Position = first.Scattered();
    }

    public override BehaviourStatus OnUpdate() => Success;
}

/// <summary>Walks the monster's route from its second point on, and succeeds at the last.</summary>
public sealed class GVE_RouteMove : MAction
{
    public float StopDistance = 0.1f;

    private readonly List<Vector3> pathInfo = [];
    private int moveIndex;

    private GVEAIBase? Monster => ActionOwner as GVEAIBase;

    public override void OnStart()
    {
        pathInfo.Clear();
        moveIndex = 0;
        if (Monster?.gveAIInfo.actionItem is { } route)
            for (var i = 1; i < route.points.Count; i++)
                pathInfo.Add(route.points[i].Scattered());
        Memory.TargetPT = TargetPointType.Route;
        StartMove();
    }

    private void StartMove()
    {
        if (moveIndex >= pathInfo.Count || Monster is not { } monster)
            return;
        Memory.TargetPT = TargetPointType.Route;
        if (Legs.navMeshAgent is { } agent)
            agent.StoppingDistance = StopDistance;
        Legs.MoveTo(pathInfo[moveIndex]);
        Legs.SetSpeed(monster.Stats.GetMoveSpeed());
        var clip = Clips.PlayAnim(AIAnimType.Move, monster.GetMoveAnim(), replace: false, blendTime: 0.1f);
        clip?.Speed = monster.Stats.GetMoveScale();
    }

    public override BehaviourStatus OnUpdate()
    {
        if (moveIndex >= pathInfo.Count)
            return Success;
        if (!Legs.IsMoveEnd(0))
            return Running;
        if (moveIndex == pathInfo.Count - 1)
        {
            // No idle clip here: a co-op record names none, and the attack tree that follows plays the monster's own.
            Legs.StopMove();
            moveIndex++;
            return Success;
        }
        moveIndex++;
        StartMove();
        return Running;
    }
}

/// <summary>Strikes the target at the record's interval, the first blow at once, until the target is dead.</summary>
public sealed class GVE_Attack : MAction
{
    private float interval = 2;
    private float timer = float.MaxValue;
    private IRole? target;

    public override void OnStart()
    {
        if (AiCtrl.FightingCtrl?.Target is IRole role)
            target = role;
        interval = (ActionOwner as GVEAIBase)?.gveAIInfo.magickaMonsterData.attackInterval ?? interval;
        timer = float.MaxValue;
        if (ActionOwner is GVEAIBase { StandsToAttack: true })
            Legs.StopMove();
    }

    public override BehaviourStatus OnUpdate()
    {
        if (target is not { isDead: false })
            return Success;
        timer += Time.Delta;
        if (timer > interval)
        {
            timer = 0;
            (ActionOwner as GVEAIBase)?.Attack(target);
        }
        return target.isDead ? Success : Running;
    }

    public override void OnPause(bool paused)
    {
        if (!paused)
            return;
        (ActionOwner as GVEAIBase)?.StopAttack();
        timer = float.MaxValue;
    }

    public override void OnEnd() => (ActionOwner as GVEAIBase)?.StopAttack();
}

/// <summary>Sets a boss's kind of attack from its tree.</summary>
public sealed class GVE_BossSwitchAttackType : MAction
{
    public GVEAIBossBase.BossAttackType type;

    public override void OnStart() => (ActionOwner as GVEAIBossBase)?.SwitchAttackType(type);

    public override BehaviourStatus OnUpdate() => Success;
}

/// <summary>A boss's skill choice; the bosses make it in their own tasks.</summary>
public sealed class GVE_Boss_JudgeSkill : MAction
{
    public override BehaviourStatus OnUpdate() => Success;
}

/// <summary>A living monster turns to its attack tree.</summary>
public sealed class GVE_SwitchAttackBehavior : MAction
{
    public override void OnStart()
    {
        if (ActionOwner.hp > 0)
            Mind.SwitchBT(ActionOwner.GetAttackBehaviorName());
    }

    public override BehaviourStatus OnUpdate() => Success;
}
