/*
 * Drives a war machine's attack and its walks between attack points. JiJiaAttack turns the body by
 * a tween while OnUpdate aims the arms and fires bursts. JiJiaMoveByRouteBase walks to the point
 * at moveIndex, runs that point's events one after another in a routine, and then asks
 * OnAfterPointerMove what comes next. JiJiaPatrol answers by standing a while, stepping moveIndex
 * and calling StartMove again. The index is kept in Memory, while the events and points come from
 * the record.
 */
using Game.Monster.AI;
using Windage.Engine.Behaviours;
using Windage.Engine.Tweening;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>
/// Turns a war machine to face its target, then fires both arm guns in bursts. From the round its record names,
/// each round also starts the kill timer. It ends only once the target is gone.
/// </summary>
public sealed class JiJiaAttack : TimeActionBase
{
    private const string LeftGun = "Dummy004/Dummy005";
    private const string RightGun = "Dummy007/Dummy008";
    private const float AimHeight = 1.5f;
    private const float TracerSpeed = 50;
    private const float TracerLife = 2;
    private const float TurnSeconds = 1;
    private const float LeastTurn = 0.1f;

    public int FixedFireCount = 3;
    public float FixedFireInterval = 0.2f;
    public float shotDelay = 1;

    private float lastShotTime,
        LastFixedFireTime;
    private int count;
    private Transform? gunPosLeft,
        gunPosRight;
    private List<AIPointInfo>? pathInfo;

    // Kept for the trees' sake: whether a machine with a single post has walked there already.
    private bool runing { get; set; }
    private BOSS_JiJia? jiJia;
    private float stayTime;
    private float rote;
    /// <summary>
    /// Set once the opening turn is complete; a target lost during the turn does not end the attack
    /// before then.
    /// </summary>
    private bool roteDone;
    /// <summary>
    /// Holds the body's forward direction from the last update, not a place; SetBlend compares it
    /// with the present one.
    /// </summary>
    private Vector3 lastPos;
    private Tween? tweener;

    private bool IsFoeGone => Foe is null or { isDead: true };

    public override void OnStart()
    {
        base.OnStart();
        gunPosLeft = View.LeftHandPoint?.Find(LeftGun);
        gunPosRight = View.RightHandPoint?.Find(RightGun);
        roteDone = false;
        jiJia = ActionOwner as BOSS_JiJia;
        (FixedFireCount, FixedFireInterval) = (Record.fixedFireCount, Record.shotSpeed);
        stayTime = Util.ToFloat(Record.moveToAttackAnim.param2);
        pathInfo = Record.attackPoints;
        if (IsFoeGone || FoeBody is not { } foe || jiJia is null)
            return;
        // The round is counted on the boss, so the number carries over from one attack to the
        // next. With param1 at 3, a machine whose count stood at 1 goes to 2 and starts no timer;
        // the next round makes it 3 and does.
        if (++jiJia.moveNumber >= Util.ToInt(Record.moveToAttackAnim.param1))
        {
            if (Record.attackPoints is [_] && jiJia.isMove)
                runing = true;
            AiCtrl.FightingCtrl?.StartRunTimer();
        }
        // Takes the machine's own height, so that it turns upright instead of tilting towards a
        // higher or lower target.
        var facing = new Vector3(foe.Position.X, View.Transform.Position.Y, foe.Position.Z);
        // Unscaled, so slow motion does not stretch the turn. The guns do not wait for it:
        // OnUpdate may fire while the body is still turning.
        tweener = View.Transform.TweenLookAt(facing, TurnSeconds).Unscaled().OnComplete(() => roteDone = true);
    }

    public override BehaviourStatus OnUpdate()
    {
        SetBlend();
        if (IsFoeGone && roteDone)
            return Success;
        if (FoeBody is { } foe)
        {
            var aim = foe.Position + Vector3.UnitY * AimHeight;
            View.LeftHandPoint?.LookAt(aim);
            View.RightHandPoint?.LookAt(aim);
        }
        if (count < FixedFireCount)
        {
            if (Time.Elapsed - LastFixedFireTime > FixedFireInterval)
                Fire();
        }
        else if (Time.Elapsed - lastShotTime > shotDelay)
        {
            count = 0;
            Fire();
        }
        return Running;
    }

    // Tells the clips how fast the machine is turning, so that its feet shuffle round.
    private void SetBlend()
    {
        var forward = View.Transform.Forward;
        // The angle in degrees between two updates, so it depends on the frame rate: a turn of 90
        // degrees in one second at 60 frames averages 1.5. The first update has nothing to compare
        // with and gives 0. The clamp is needed because rounding can push the dot product just
        // past 1, where Acos returns NaN.
        var angle =
            lastPos == Vector3.Zero || forward == Vector3.Zero
                ? 0
                : float.RadiansToDegrees(
                    MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(lastPos), Vector3.Normalize(forward)), -1, 1))
                );
        rote = angle < LeastTurn ? 0 : angle;
        Clips.animator?.SetFloat("rote", rote);
        lastPos = forward;
    }

    private void Fire()
    {
        AudioController.Instance.PlayOneShot(AudioName.jijiasheji, AudioType.Effect);
        foreach (var gun in (ReadOnlySpan<Transform?>)[gunPosLeft, gunPosRight])
        {
            if (gun is null)
                continue;
            // The barrel points along the gun's negative up axis, which serves both the muzzle
            // flash and the tracer. Both are effects only; nothing in this method hurts the
            // target.
            var down = -gun.Up;
            AIBattle.Effects?.Play(EffectName.Muzzle_jijia, gun.Position, down);
            AIBattle.Effects?.Play(EffectName.AiShot, gun.Position, down, TracerSpeed, TracerLife);
        }
        count++;
        LastFixedFireTime = Time.Elapsed;
        if (count == FixedFireCount)
            lastShotTime = Time.Elapsed;
    }

    public override void OnEnd()
    {
        base.OnEnd();
        AiCtrl.FightingCtrl?.OnTargetChanged();
        // A turn left running would go on rotating the body under the next task and could set
        // roteDone in a later round.
        tweener?.Kill();
        tweener = null;
    }
}

/// <summary>Walks a war machine along its record's attack points, running the level's events at each.</summary>
public class JiJiaMoveByRouteBase : MoveActionBase
{
    private const string StandClip = "JiJia_DaiJi";

    protected List<AIPointInfo>? pathInfo;
    protected float stayTime = 1;
    /// <summary>
    /// True once the arrival at the present point has been dealt with, so its events start once;
    /// StartMove clears it for the next leg.
    /// </summary>
    private new bool flag;
    private bool onPlayPointerEvent;
    public bool hasPatrolPoints;
    private Routine? _doActions;
    private PointEvent? currentPoint;

    protected int moveIndex
    {
        // Kept in Memory rather than in the task, so a walk that is broken off resumes towards the
        // same point.
        get => Memory.moveIndex;
        set => Memory.moveIndex = value;
    }

    protected bool HasArrived => Legs.IsMoveEnd(0);

    public override void OnStart()
    {
        hasPatrolPoints = Record.attackPoints is { Count: > 0 };
        pathInfo = Record.attackPoints;
        Memory.TargetPT = TargetPointType.Route;
        stayTime = 1;
        StartMove();
        if (!string.IsNullOrWhiteSpace(Record.patrolAnim.param1))
            stayTime = Util.ToFloat(Record.patrolAnim.param1);
    }

    public void StartMove()
    {
        if (pathInfo is null)
            return;
        // Past the last point there is nowhere to go: with 3 points an index of 3 marks the
        // arrival as handled, so no walk and no events are started.
        if (moveIndex >= pathInfo.Count)
        {
            flag = true;
            return;
        }
        Clips.PlayAnim(AIAnimType.Move, Record.patrolAnim.Anim, blendTime: 0.1f);
        Memory.TargetPT = TargetPointType.Route;
        flag = false;
        MoveTo(pathInfo[moveIndex].pos);
    }

    public void PlayIdleAnim() => Clips.PlayAnim(AIAnimType.Idle, StandClip, blendTime: 0.1f);

    public override BehaviourStatus OnUpdate()
    {
        if (pathInfo is null)
            return Success;
        if (HasArrived && !flag)
        {
            flag = true;
            // Events are matched to points by index, and a point with no entry goes straight on to
            // the check below.
            if (Record.pointEvents is { } events && events.ElementAtOrDefault(moveIndex) is { } list)
            {
                Legs.PauseMove();
                PlayIdleAnim();
                onPlayPointerEvent = true;
                _doActions = GamePlay.Instance.StartRoutine(DoActions(list));
            }
        }
        else if (!HasArrived)
            return Running;
        // Reached only on arrival. The events and any interaction must both be over before the
        // subclass may choose the next step.
        return onPlayPointerEvent || IsInteracting ? Running : OnAfterPointerMove();
    }

    private IEnumerator DoActions(List<PointEvent> events)
    {
        foreach (var next in events)
        {
            // Cleared first because the same event objects come round again when a point is
            // revisited, and an old true would let the wait below pass at once.
            next.IsComplete = false;
            next.DoAction(ActionOwner);
            currentPoint = next;
            yield return Wait.Until(() => next.IsComplete && !IsInteracting);
        }
        Legs.ResumeMove();
        onPlayPointerEvent = false;
    }

    /// <summary>What it does once a point's events have run; by default it waits there.</summary>
    public virtual BehaviourStatus OnAfterPointerMove() => Running;

    public override void OnEnd()
    {
        base.OnEnd();
        _doActions?.Stop();
        _doActions = null;
        currentPoint?.Dispose();
        currentPoint = null;
        // The stopped routine can no longer lower this itself, and left up it would hold a later
        // walk at Running on a point without events.
        onPlayPointerEvent = false;
    }
}

/// <summary>Walks a war machine to and fro along its attack points, pausing at each.</summary>
public sealed class JiJiaPatrol : JiJiaMoveByRouteBase
{
    private const string StandClip = "JiJia_DaiJi";

    /// <summary>
    /// The direction of travel, true for a rising index. It is separate from the base's field of
    /// the same name, which the base's methods go on using for arrivals.
    /// </summary>
    private new bool flag;
    private bool gotTime;
    private float sTime;

    public JiJiaPatrol() => stayTime = 1;

    public override void OnStart()
    {
        ActionOwner.ChangeStation(AIState.Patrol);
        base.OnStart();
        stayTime = Util.ToFloat(Record.patrolAnim.param1);
    }

    public override BehaviourStatus OnAfterPointerMove()
    {
        if (!hasPatrolPoints || pathInfo is null)
            return Failure;
        if (!HasArrived)
            return Running;
        // Stamps the time once per stop, as this method is called on each update while the machine
        // stands; it is reset when the next leg starts.
        if (!gotTime)
        {
            (sTime, gotTime) = (Time.Elapsed, true);
            Legs.PauseMove();
            Clips.PlayAnim(AIAnimType.Idle, StandClip, blendTime: 0.1f);
        }
        if (Time.Elapsed - sTime <= stayTime)
            return Running;
        // Turns round at either end before stepping. From index 0 of 3 points the flag goes from
        // false to true, and the walk runs 0, 1, 2; at 2 it flips back, giving 1, 0 and so on.
        if (moveIndex == 0 || moveIndex == pathInfo.Count - 1)
            flag = !flag;
        moveIndex += flag ? 1 : -1;
        StartMove();
        gotTime = false;
        return Running;
    }
}
