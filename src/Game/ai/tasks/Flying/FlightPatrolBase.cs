/*
 * Flies an AI along its patrol points in legs that end where events must run. OnStart takes the
 * body off the navigation mesh and starts the Fly routine, or waits for the mission's start event
 * to do so. Fly asks GetPath for each leg, rides it by Move or PathMove, then runs the end point's
 * events. On a path the body is not tweened itself: two invisible guides fly the same curve half a
 * second apart, and KeepUp copies the rear one and banks by the gap. The current tween is kept in
 * Legs.moveTweener, where pausing and ending reach it.
 */
using Game.Monster.AI;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>
/// Carries an AI along its route through the air: one smooth, banking path as far as the next point that has events, or a
/// turn and a straight leg when that point is the very next.
/// </summary>
public abstract class FlightPatrolBase : MAction
{
    private const float LeadSeconds = 0.5f;
    private const float FullBank = -45;
    private const float BankPerMetre = 3;

    private readonly PointEventRun _events;
    private Vector3[] points = [];
    private float rotateMaxAngle,
        _bank;
    private bool arriveTarget,
        _isPaused;
    private Routine? moveCoroutine;
    private Tween? _leading;

    // The leader runs ahead of the follower, so that its offset tells of a bend before the AI is in it.
    private Transform? _leader,
        _follower;

    protected FlightPatrolBase() => _events = new(this);

    /// <summary>
    /// Not reset on start, so a subclass can set it beforehand or keep it elsewhere, and the flight
    /// sets off from that point.
    /// </summary>
    protected virtual int index { get; set; }

    /// <summary>False for one who keeps his attitude all the way.</summary>
    protected virtual bool Steers => true;
    protected virtual Ease StraightEase => Ease.OutQuad;

    public override void OnStart()
    {
        (points, arriveTarget, _isPaused) = (Steering.Positions(Record.patrolPoints), false, false);
        rotateMaxAngle = Record.BTParam(0, Steering.DefaultTurnPerFrame);
        Legs.useTweenerMove = true;
        Legs.DisableNavMesh();
        PlayFlightClip();
        if (AIBattle.Registry is { BattleStartFlag: true })
            OnTaskStart();
        else
            EventCenter.Register(ConstKey.StartTask, OnTaskStart);
    }

    public override BehaviourStatus OnUpdate() => DoneWhen(arriveTarget);

    public override void OnPause(bool paused)
    {
        _isPaused = paused;
        Steering.Hold(Legs.moveTweener, paused);
        Steering.Hold(_leading, paused);
    }

    public override void OnEnd()
    {
        // The task may end before the mission has begun, and a handler left behind would then
        // start a flight for a task that is over.
        EventCenter.Unregister(ConstKey.StartTask, OnTaskStart);
        moveCoroutine?.Stop();
        _events.Stop();
        Legs?.moveTweener?.Kill();
        RemoveGuides();
        if (View.Exists())
            View.HelicoptersEffectObj?.SetActive(false);
    }

    protected virtual float GetSpeed() => Record.runSpeed;

    protected virtual void PlayFlightClip() => Play(AIAnimType.Move, Record.patrolAnim?.Anim);

    protected virtual void OnTaskStart()
    {
        EventCenter.Unregister(ConstKey.StartTask, OnTaskStart);
        moveCoroutine = ActionOwner.StartRoutine(Fly());
    }

    protected virtual void OnSettingOff(bool isStraight) { }

    protected virtual void OnArrival() => Transform.EulerAngles = Transform.EulerAngles with { Z = 0 };

    private IEnumerator Fly()
    {
        // GetPath moves the index to the leg's end, so the increment here begins the next leg at
        // the point after it.
        for (; index < points.Length; index++)
        {
            // Leaving here skips arriveTarget, so a flight cut short is not reported as an
            // arrival.
            if (AIBattle.PlayerRole is { isDead: true })
                yield break;
            var (start, end) = GetPath();
            ShowWash();
            yield return start == end ? Move(points[start]) : PathMove(points[start..(end + 1)]);
            if (Legs.moveTweener is not { IsComplete: true })
                yield break;
            OnArrival();
            _events.Begin(Record.EventsAt(index));
            while (!_events.Step())
                yield return null;
        }
        arriveTarget = true;
    }

    // Moves the index on to the leg's end.
    private (int Start, int End) GetPath()
    {
        var start = index;
        // With 5 points and events at 2 only, the first leg is (0, 2) and the next (3, 4), as the
        // last point ends a leg even without events. If 3 had events too, the leg (3, 3) would
        // have equal ends and be flown straight.
        while (index < points.Length - 1 && Record.EventsAt(index).Count == 0)
            index++;
        return (start, index);
    }

    private void ShowWash()
    {
        if (View.HelicoptersEffectObj is not { ActiveSelf: false } wash)
            return;
        wash.SetActive(true);
        wash.GetInChildren<ParticleSystem>()?.Play();
    }

    private IEnumerator Move(Vector3 point)
    {
        if (Steers)
            yield return Steering.TurnLevel(Transform, point, rotateMaxAngle);
        OnSettingOff(isStraight: true);
        yield return Ride(Steering.Straight(Transform, point, GetSpeed()).WithEase(StraightEase));
    }

    private IEnumerator PathMove(Vector3[] path)
    {
        (_leader, _follower, _bank) = (Guide("flyMoveTools1"), Guide("flyMoveTools2"), 0);
        // The leader must set off before the wait below, because its head start is what shows a
        // bend early.
        _leading = Steering.Follow(_leader, path, GetSpeed());
        yield return Wait.Seconds(LeadSeconds);
        OnSettingOff(isStraight: false);
        yield return Ride(Steering.Follow(_follower, path, GetSpeed()).OnUpdate(KeepUp));
        RemoveGuides();
    }

    private Tween Ride(Tween leg)
    {
        // A leg can be created while the task is paused, after OnPause has dealt with the tweens
        // of that moment, so it has to be held here.
        Steering.Hold(leg, _isPaused);
        return Legs.moveTweener = leg;
    }

    private Transform Guide(string name)
    {
        var guide = new SceneObject(name, AIBattle.Root).Transform;
        guide.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        return guide;
    }

    private void RemoveGuides()
    {
        _leader?.Owner.Destroy();
        _follower?.Owner.Destroy();
        // Clearing both makes a second call harmless: this runs at the end of a path and again
        // from OnEnd.
        _leader = _follower = null;
    }

    private void KeepUp()
    {
        if (_leader is null || _follower is null)
            return;
        Transform.Position = _follower.Position;
        if (!Steers)
            return;
        // The leader's sideways offset, seen from the follower, sets the bank: 0.2 gives 3 × 0.2 =
        // 0.6 of the full bank, or -27 degrees, and from a third of a unit on it stays at -45.
        var wanted = FullBank * Maths.Clamp01(BankPerMetre * _follower.InverseTransformPoint(_leader.Position).X);
        // Eased by the frame's time, so a frame of 0.02 seconds closes 2% of the gap and the body
        // rolls into a bend without a jerk.
        _bank = Maths.Lerp(_bank, wanted, Time.Delta);
        Transform.Rotation = Rotations.Slerp(
            Transform.Rotation,
            Rotations.FromEuler(0, _follower.EulerAngles.Y, _bank),
            Time.Delta
        );
    }
}
