using Game.Monster.AI;
using Windage.Engine.Animation;

namespace FrameWork;

/// <summary>
/// The flying eagle. The root stands on the target's head; the bird dives through it to one of two circling
/// points, circles, and dives again until its count is made, then climbs away and is gone.
/// </summary>
public sealed class GVESkillEagleAttack : Component
{
    public const string ReleaseState = "Base.Special.laoying";
    public const string FlyState = "Base.Idle.eagle_fly";
    public const string TargetLog = "鹰的目标切换了!";
    public const string DiveLog = "猎鹰攻击";

    private static readonly Vector3 DiveSwing = new(1.5f, 0, 0);
    private static readonly Vector3 ExitClimb = new(0, 30, 0);
    private const float DiveLead = 3;
    private const float ExitReach = 20;
    private const float BirdScale = 4;

    // Let go a hand's breadth from the player's eye, a bird of its flying size filled the view for a frame, and its
    // streak, laid that near, crossed the whole view as a white bar: a bird let go this near the eye keeps the size that
    // it seemed on the arm until it is far enough off to seem no larger at its own, and lays its streak only from here.
    private const float ClearOfTheEye = 4;

    // Its circle stood some 5 m round the target's head whatever the eye: over a monster at the crystal, a few metres
    // below the player, the bird swept past the eye at every turn, its wings across the top of the view. The circle
    // keeps this far from the player's eye: drawn in round the head as far as need be, down to a small circle, and
    // lifted over the eye when even that would pass too near. Only the strike itself comes as near as the head is.
    private const float KeepOffTheEye = 6;
    private const float LeastCircle = 1.5f;

    // How fast the circling bird closes in as the target walks towards the eye, so that it never jumps.
    private const float ClosingSpeed = 6;

    public Animator? animator;
    public Transform? eagle;
    public Transform? attackPoint,
        hoverPoint1,
        hoverPoint2;
    public float hoverDuration = 3;
    public float attackSpeed = 1;
    public float waitForAttack = 3;
    public float seekTargetDistance = 5;

    private Tween? _hover;
    private Tween? _dive;
    private Tween? _exitFlight;
    private Routine? _wait;
    private IDisposable? _exitTimer;
    private TrailRenderer? _streak;
    private float _armScale = BirdScale;
    private float _seemedOnTheArm;
    private bool _nearTheEye;

    // The monster that the bird waits on the arm to be let go at, and where its head was last seen: one that falls
    // meanwhile sinks away, and the bird still knows where to look for the next.
    private AIBase? _awaited;
    private Vector3? _awaitedAt;

    [RuntimeOnly]
    public AIBase? targetAI;

    [RuntimeOnly]
    public IRole? owner;

    public float attackNumber { get; private set; }
    public float damage { get; private set; }
    public int currentAttackNumber { get; private set; }
    public bool flag { get; private set; }
    public bool afterAttack { get; private set; }
    public bool isOnAttack { get; private set; }
    public bool isOnExit { get; private set; }

    private Transform Bird => eagle ?? Transform;

    // The streak is the flight's: a bird sitting on an arm lays none as the arm moves.
    protected override void Created()
    {
        _streak = Owner.GetInChildren<TrailRenderer>();
        _streak?.Emitting = false;
    }

    public void PlaySpawnAnim() => animator?.Play(ReleaseState);

    /// <summary>The monster that the bird is to be let go at, watched from the arm until then.</summary>
    public void Await(AIBase? target)
    {
        _awaited = target;
        _awaitedAt = null;
        WatchTheAwaited();
    }

    public void EagleMark(AIBase? target, IRole? owner, float attackNumber, float damage, float waitForAttack)
    {
        (targetAI, this.owner, this.attackNumber, this.damage, this.waitForAttack) = (
            target,
            owner,
            attackNumber,
            damage,
            waitForAttack
        );
        currentAttackNumber = 0;
        WatchTheAwaited();
        LetGo();
        Transform.Rotation = Quaternion.Identity;
        Vector3? fellAt = null;
        if (targetAI is null or { isDead: true })
        {
            fellAt = targetAI is { } fallen && HasHead(fallen) ? HeadOf(fallen) : _awaitedAt;
            targetAI = null;
            // Out of reach of the arm, the monsters are where the marked one fell: the bird takes the next of them
            // there, as it does when a target falls between two dives.
            if (!SeekTarget() && fellAt is { } spot)
            {
                StandOn(spot);
                SeekTarget();
            }
        }
        _awaited = null;
        afterAttack = true;
        animator?.Play(FlyState);
        if (targetAI is not null)
        {
            OnTargetChange();
            return;
        }
        if (fellAt is null)
        {
            // Let go with nothing in reach and nowhere to look, it would circle on its owner's arm, before the
            // player's eyes, until the skill filled again: it flies off instead.
            ToExit();
            return;
        }
        // None there yet: it swoops to the place, circles over it and takes the first to come within its reach.
        Attack();
    }

    /// <summary>The live monster nearest the eagle within its reach; answers whether it has a target now.</summary>
    public bool SeekTarget()
    {
        var best = targetAI is { } current && HasHead(current) ? Distance(current) : float.MaxValue;
        foreach (var ai in BattleController.Instance?.GetCtrl<BattleGVEAIController>()?.curAIList ?? [])
        {
            if (ai.isDead || !ai.aiView.Exists())
                continue;
            var distance = Distance(ai);
            if (distance <= seekTargetDistance && distance <= best)
                (targetAI, best) = (ai, distance);
        }
        return targetAI is not null;
    }

    public void EagleExit()
    {
        targetAI = null;
        if (!isOnExit)
            ToExit();
    }

    protected override void Update()
    {
        if (BattleGVEController.Mode?.gameIsEnd == true)
        {
            Owner.Destroy();
            return;
        }
        DrawAwayFromTheArm();
        if (!afterAttack)
            WatchTheAwaited();
        if (!afterAttack || isOnExit || targetAI is null)
            return;
        if (targetAI.isDead)
        {
            targetAI = null;
            return;
        }
        // Follows a walking target: a share of the way each frame.
        var head = HeadOf(targetAI);
        Transform.Position += (head - Transform.Position) * Math.Clamp(Time.Delta, 0, 1);
        KeepTheCircleOffTheEye();
    }

    private void KeepTheCircleOffTheEye()
    {
        if (isOnAttack || isOnExit || _hover is null)
            return;
        // The bird circles at the point that its last dive ended at.
        var at = Bird.LocalPosition;
        var fit = ClearOfTheEyeOf(at, CirclingPoint(!flag));
        var step = ClosingSpeed * Math.Clamp(Time.Delta, 0, 1);
        var gap = Vector3.Distance(at, fit);
        if (gap > 1e-4f)
            Bird.LocalPosition = gap <= step ? fit : at + (fit - at) * (step / gap);
    }

    // The dive swings out to one side as it falls on the head: to the side away from the eye, so that a dive from a
    // circle lifted over a near target does not swing through the player's face.
    private Vector3 SwingOffTheEye()
    {
        if (Camera.Main is not { } camera)
            return DiveSwing;
        var side = Vector3.Transform(DiveSwing, Transform.Rotation);
        var toEye = camera.Transform.Position - Transform.Position;
        return side.X * toEye.X + side.Z * toEye.Z > 0 ? -DiveSwing : DiveSwing;
    }

    private Vector3 CirclingPoint(bool first) =>
        (first ? hoverPoint1 : hoverPoint2)?.LocalPosition ?? new Vector3(0, 3, -3);

    // A point on the circle, in the root's own space (turned about its up axis only, so heights and radii are the
    // world's), at the bearing of `point` and on the template's circle through `circling`, drawn in and lifted so that
    // the circle passes no nearer the eye than KeepOffTheEye.
    private Vector3 ClearOfTheEyeOf(Vector3 point, Vector3 circling)
    {
        if (Camera.Main is not { } camera)
            return point;
        var eye = camera.Transform.Position;
        var centre = Transform.Position;
        var off = eye - centre;
        var across = MathF.Sqrt(off.X * off.X + off.Z * off.Z);
        var flat = point with { Y = 0 };
        var radius = flat.Length();
        var rim = (circling with { Y = 0 }).Length();
        var above = circling.Y - off.Y;
        var wanted = MathF.Sqrt(Math.Max(0, KeepOffTheEye * KeepOffTheEye - above * above));
        var drawn = Math.Clamp(across - wanted, Math.Min(LeastCircle, rim), rim);
        var passes = across - drawn;
        var height = circling.Y;
        if (passes < KeepOffTheEye)
            height = Math.Max(height, off.Y + MathF.Sqrt(KeepOffTheEye * KeepOffTheEye - passes * passes));
        var way = radius > 1e-5f ? flat / radius : Vector3.UnitX;
        return way * drawn + new Vector3(0, height, 0);
    }

    protected override void Destroyed()
    {
        _hover?.Kill();
        _dive?.Kill();
        _exitFlight?.Kill();
        _wait?.Stop();
        _exitTimer?.Dispose();
    }

    private void LetGo()
    {
        _armScale = Math.Min(Bird.LocalScale.X, BirdScale);
        var fromTheEye = FromTheEye();
        _nearTheEye = fromTheEye < ClearOfTheEye;
        if (_nearTheEye)
        {
            _seemedOnTheArm = _armScale / Math.Max(fromTheEye, 0.01f);
            Bird.LocalScale = new Vector3(_armScale);
            return;
        }
        Bird.LocalScale = new Vector3(BirdScale);
        LayStreak();
    }

    private void LayStreak()
    {
        if (_streak is not { Emitting: false } streak)
            return;
        streak.Restart();
        streak.Emitting = true;
    }

    private void DrawAwayFromTheArm()
    {
        if (!_nearTheEye)
            return;
        var fromTheEye = FromTheEye();
        var size = Math.Clamp(_seemedOnTheArm * fromTheEye, _armScale, BirdScale);
        Bird.LocalScale = new Vector3(size);
        if (fromTheEye >= ClearOfTheEye)
            LayStreak();
        _nearTheEye = size < BirdScale || _streak is { Emitting: false };
    }

    private void WatchTheAwaited()
    {
        if (_awaited is { } awaited && HasHead(awaited))
            _awaitedAt = HeadOf(awaited);
    }

    private float FromTheEye() =>
        Camera.Main is { } eye ? Vector3.Distance(eye.Transform.Position, Bird.Position) : float.PositiveInfinity;

    private void OnTargetChange()
    {
        GameDebug.LogError(TargetLog + targetAI);
        _hover?.Kill();
        flag = false;
        if (targetAI is null)
            return;
        StandOn(HeadOf(targetAI));
        Attack();
    }

    // The root goes to the head that the bird dives through, turned towards the bird, which stays where it is.
    private void StandOn(Vector3 head)
    {
        var bird = Bird.Position;
        Transform.Position = head;
        var level = bird with { Y = Transform.Position.Y };
        if ((level - Transform.Position).LengthSquared() > 1e-8f)
            Transform.LookAt(level);
        Bird.Position = bird;
    }

    private void Attack()
    {
        _hover?.Kill();
        _dive?.Kill();
        isOnAttack = true;
        var circling = CirclingPoint(flag);
        var end = ClearOfTheEyeOf(circling, circling);
        var start = Bird.LocalPosition;
        var toHead = start.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(-start);
        Vector3[] path = [start + DiveLead * toHead + SwingOffTheEye(), Vector3.Zero, end];
        var seconds = Vector3.Distance(start, end) / Math.Max(attackSpeed, 0.01f);
        _dive = Bird.TweenLocalPath(path, seconds, PathShape.CatmullRom)
            .FacingAhead(0)
            .OnWaypoint(OnDivePoint)
            .WithEase(Ease.Linear)
            .OnComplete(EndDive);
    }

    // Waypoint 2 is the target's head: the moment of the strike.
    private void OnDivePoint(int point)
    {
        if (point != 2)
            return;
        if (targetAI is not null)
            targetAI.Hurt(owner, HitMaterial.Body, new DamageArrow(owner, damage));
        AddAttackNumber();
    }

    private void EndDive()
    {
        isOnAttack = false;
        flag = !flag;
        Hover();
    }

    private void Hover()
    {
        animator?.Play(FlyState);
        Bird.LocalEulerAngles = new Vector3(0, Bird.LocalPosition.Z > 0 ? 90 : -90, 0);
        _hover?.Kill();
        _hover = Transform
            .TweenSpin(new Vector3(0, 360, 0), hoverDuration)
            .WithEase(Ease.Linear)
            .WithLoops(Tween.Forever);
        if (_wait is null or { IsDone: true })
            _wait = StartRoutine(WaitForTarget());
    }

    private IEnumerator WaitForTarget()
    {
        while (targetAI is null)
        {
            if (!isOnAttack && SeekTarget())
                OnTargetChange();
            yield return null;
        }
        yield return Wait.Seconds(waitForAttack);
        _wait = null;
        Attack();
    }

    private void AddAttackNumber()
    {
        currentAttackNumber++;
        GameDebug.Log(DiveLog);
        if (currentAttackNumber < attackNumber)
            return;
        targetAI = null;
        if (!isOnExit)
            ToExit();
    }

    private void ToExit()
    {
        EventCenter.Dispatch(ConstKey.Event_GVE_EagleLeave);
        _hover?.Kill();
        _dive?.Kill();
        _wait?.Stop();
        _wait = null;
        _exitTimer?.Dispose();
        isOnExit = true;
        var exit = Transform.Position + ExitClimb + ExitReach * Bird.Forward;
        Bird.LookAt(exit);
        var seconds =
            hoverPoint1 is not null && attackPoint is not null
                ? Vector3.Distance(hoverPoint1.Position, attackPoint.Position) / Math.Max(attackSpeed, 0.01f)
                : 2;
        _exitFlight = Bird.TweenMove(exit, seconds).WithEase(Ease.Linear);
        _exitTimer = Schedule.After(seconds, Owner.Destroy);
    }

    private float Distance(AIBase ai) => Vector3.Distance(ai.aiView.Transform.Position, Transform.Position);

    private static bool HasHead(AIBase ai) => ai.aiView.Exists();

    private static Vector3 HeadOf(AIBase ai) => ai.aiView.Exists() ? ai.aiView.GetHeadPoint().Position : Vector3.Zero;
}
