/*
 * Behaviour-tree tasks for flying and firing, tied together by a patrol route and a shared index
 * into it. KravokFindNextMovePoint advances Memory.moveIndex, and KravokMove reads it as it starts
 * and tweens the body to that point of Record.patrolPoints. KravokAttack ignores the route and
 * does its work in a coroutine. In both longer tasks OnUpdate only reports a flag that a callback
 * or the coroutine sets.
 */
using Game.Monster.AI;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>The flying boss flies to his current point, turning towards it as he goes.</summary>
public sealed class KravokMove : MAction
{
    private const string FlyClip = "BOSS_Fei";
    private const float TurnPerUpdate = 10;

    private List<AIPointInfo>? points;
    private bool onMove;

    public override void OnStart()
    {
        points = Record.patrolPoints;
        Legs.useTweenerMove = true;
        Legs.DisableNavMesh();
        // Must come before Fly, which clears the flag when there is no point to fly to; the other
        // way round the task would stay Running with no tween to end it.
        onMove = true;
        Fly();
        Clips.PlayAnim(FlyClip, blendTime: 0.2f);
    }

    public override BehaviourStatus OnUpdate() => onMove ? Running : Success;

    public override void OnPause(bool paused)
    {
        if (paused)
        {
            Legs.moveTweener?.Pause();
            return;
        }
        Clips.PlayAnim(FlyClip, blendTime: 0.2f);
        Legs.moveTweener?.Play();
    }

    public override void OnEnd()
    {
        base.OnEnd();
        // Without this an interrupted flight would go on moving and turning the body after the
        // task has ended.
        Legs?.moveTweener?.Kill();
    }

    private void Fly()
    {
        // With no route, or an index outside it, the task succeeds on its next update.
        if (points is not { Count: > 0 } route || Memory.moveIndex < 0 || Memory.moveIndex >= route.Count)
        {
            onMove = false;
            return;
        }
        var body = View.Transform;
        var target = route[Memory.moveIndex].pos;
        // A constant average speed: 30 m at a runSpeed of 6 takes 5 seconds. A speed of zero gives
        // no duration instead of a division by zero.
        var seconds = Record.runSpeed > 0 ? Vector3.Distance(body.Position, target) / Record.runSpeed : 0;
        Legs.moveTweener = body.TweenMove(target, seconds)
            .OnUpdate(() =>
            {
                if (target - body.Position is var way && way != Vector3.Zero)
                    body.Rotation = Rotations.TurnTowards(body.Rotation, Rotations.Look(way), TurnPerUpdate);
            })
            .OnComplete(() => onMove = false);
    }
}

/// <summary>The flying boss hovers, turns to face the player and, two seconds in at the least, fires a missile.</summary>
public sealed class KravokAttack : MAction
{
    private const string HoverClip = "BOSS_DaiJi";
    private const string AttackClip = "BOSS_Gongji_01";
    private const float TurnPerFrame = 10;
    private const float FacedWithin = 0.1f;
    private const float LeastWait = 2;

    private bool complete;
    private Routine? attacking;
    private float timer;

    public override void OnStart()
    {
        complete = false;
        timer = 0;
        attacking = StartRoutine(Attack());
    }

    public override BehaviourStatus OnUpdate()
    {
        timer += Time.Delta;
        return complete ? Success : Running;
    }

    public override void OnPause(bool paused)
    {
        attacking?.Stop();
        // Resuming plays the whole sequence again from the hover clip, but the timer is not reset,
        // so waiting already done still counts.
        attacking = paused ? null : StartRoutine(Attack());
    }

    public override void OnEnd()
    {
        base.OnEnd();
        attacking?.Stop();
        attacking = null;
    }

    private IEnumerator Attack()
    {
        Clips.PlayAnim(HoverClip, blendTime: 0.2f);
        yield return null;
        var body = View.Transform;
        if (
            AIBattle.PlayerRole is { } player
            && player.Transform.Position - body.Position is var way
            && way != Vector3.Zero
        )
        {
            // Taken once, so the turn does not follow a player who moves meanwhile. A turn of 90
            // takes nine frames at 10 a frame.
            var wanted = Rotations.Look(way);
            while (Rotations.Angle(body.Rotation, wanted) > FacedWithin)
            {
                body.Rotation = Rotations.TurnTowards(body.Rotation, wanted, TurnPerFrame);
                yield return null;
            }
        }
        // The timer has run since OnStart, so the turn counts too: after half a second of turning,
        // about 1.5 seconds remain.
        while (timer <= LeastWait)
            yield return null;
        var length = Clips.PlayAnim(AttackClip, blendTime: 0.2f)?.Length ?? 0;
        yield return Wait.Seconds(length);
        (View as KravokBossTransform)?.FireMission();
        complete = true;
    }
}

/// <summary>The flying boss takes the next of his points, round and round.</summary>
public sealed class KravokFindNextMovePoint : MAction
{
    private List<AIPointInfo>? pathInfo;

    public override void OnStart() => pathInfo = Record.patrolPoints;

    public override BehaviourStatus OnUpdate()
    {
        // With three points the index goes 0, 1, 2, 0. Without a route it only grows, and
        // KravokMove then ends at once.
        Memory.moveIndex++;
        if (pathInfo is { Count: > 0 } route)
            Memory.moveIndex %= route.Count;
        return Success;
    }
}
