/*
 * Moves the last shot's bullet from its start to its target while the timeline drives the game's
 * speed. Started fixes both ends of the path, StartMove launches the bullet, and LateUpdate
 * carries it on each frame until ShootingTarget or the extra flight ends it. The other public
 * steps place the bullet directly and depend on the same start, end and hit flag.
 */
namespace FrameWork;

/// <summary>The flying bullet of a last-shot scene. The scene's timeline calls its steps and sets the game's speed.</summary>
public sealed class TimelineMoveObjToTarget : Component
{
    private const float PhysicsStep = 0.02f;

    public SceneObject MoveTarget = null!;
    public SceneObject? EndTarget,
        ShutBullet,
        SniperBullet,
        tuowei;
    public Camera camera = null!;

    /// <summary>Its local x is the game's time scale for as long as this lives.</summary>
    public Transform timerObj = null!;

    /// <summary>Game seconds from the muzzle to the target.</summary>
    public float moveTime = 2.5f;

    /// <summary>When off, the bullet flies on for <see cref="moveOnTime"/> at <see cref="moveOnSpeed"/>.</summary>
    public bool MoveToTargetStop = true;
    public float moveOnSpeed = 1,
        moveOnTime;

    [RuntimeOnly]
    public Vector3 targetStartPos,
        endPoint;

    [RuntimeOnly]
    public Action? onStartMove,
        onArriveTarget,
        OnStopMoveCamera;

    private Vector3 endPos,
        dir;
    private bool isMoveToTarget,
        MoveToTargetStopReadOnly,
        CanMove;
    private float startTime,
        moveOnDelTime;

    private Transform Bullet => MoveTarget.Transform;
    /// <summary>
    /// One frame's share of the way: 50 units in a moveTime of 2.5 are 20 units a second, or 0.4 in
    /// a frame of 0.02 seconds. moveTime must not be zero.
    /// </summary>
    private float Step => Vector3.Distance(targetStartPos, endPos) / moveTime * Time.Delta;

    /// <summary>Shows pellets for a shotgun, and a bullet for any other gun.</summary>
    public void SwitchBullet()
    {
        // With no gun in hand the type is null, which counts as not Hidden and shows the bullet. A
        // crossbow leaves both models as they are.
        var type = Player.player.role?.gun?.WeaponInfo.type;
        if (ShutBullet == null || SniperBullet == null || type == WeaponType.Crossbow)
            return;
        ShutBullet.SetActive(type == WeaponType.Hidden);
        SniperBullet.SetActive(type != WeaponType.Hidden);
    }

    public void HideBullet()
    {
        ShutBullet?.SetActive(false);
        SniperBullet?.SetActive(false);
        tuowei?.SetActive(false);
    }

    public void StartMove()
    {
        GameDebug.Log("最后一击开始移动");
        onStartMove?.Invoke();
        Bullet.Position = targetStartPos;
        // The extra flight switches MoveToTargetStop on when it ends, so each launch restores the
        // value that Started saved.
        MoveToTargetStop = MoveToTargetStopReadOnly;
        dir = (endPos - targetStartPos).Normalized();
        startTime = Time.Elapsed;
        isMoveToTarget = false;
        SetFlying(true);
    }

    public void ShootingTarget()
    {
        // From here on the steps that place the bullet on its path do nothing, and the extra
        // flight may begin if stopping is off.
        isMoveToTarget = true;
        if (MoveToTargetStop)
            SetFlying(false);
        onArriveTarget?.Invoke();
    }

    public void StopMoveCamera() => OnStopMoveCamera?.Invoke();

    public void MoveToTheTargetPointAndContinueMoving()
    {
        // Each call moves the bullet by one frame, so it has to be called every frame. With
        // moveOnTime at 0.5 and frames of 0.25 seconds, the second call ends the flight and clears
        // the counter for the next launch.
        if (!isMoveToTarget || MoveToTargetStop || moveOnTime <= moveOnDelTime)
            return;
        Bullet.Position += Bullet.Forward * (Time.Delta * moveOnSpeed);
        moveOnDelTime += Time.Delta;
        if (moveOnDelTime < moveOnTime)
            return;
        (MoveToTargetStop, moveOnDelTime) = (true, 0);
        SetFlying(false);
    }

    public void TestSetPos()
    {
        if (!isMoveToTarget)
            Bullet.Position = Vectors.MoveTowards(Bullet.Position, endPos, Step);
    }

    public void MoveTargetSetPosition()
    {
        // Worked out from the time since launch, so skipped calls add no error: 1 second into a
        // moveTime of 2.5 is 0.4 of the way.
        if (!isMoveToTarget)
            Bullet.Position = Vector3.Lerp(
                targetStartPos,
                endPos,
                Maths.Clamp01((Time.Elapsed - startTime) / moveTime)
            );
    }

    protected override void Created() => SetGameSpeed(timerObj.LocalPosition.X);

    protected override void Started()
    {
        GameDebug.Log("最后一击初始化" + 1);
        MoveToTargetStopReadOnly = MoveToTargetStop;
        targetStartPos = Bullet.Position;
        // Without an EndTarget the end is endPoint, which must be set before this runs; later
        // changes to either are not followed.
        endPos = EndTarget?.Transform.Position ?? endPoint;
        Bullet.LookAt(endPos);
        GameDebug.Log("最后一击初始化" + 2);
    }

    protected override void LateUpdate()
    {
        if (CanMove)
            Bullet.Position += dir * Step;
        SetGameSpeed(timerObj.LocalPosition.X);
    }

    protected override void Destroyed() => SetGameSpeed(1);

    private static void SetGameSpeed(float scale)
    {
        Time.Scale = scale;
        // The physics step shrinks with the time scale, so the number of steps in a real second
        // stays the same: a scale of 0.1 gives steps of 0.002, still 50 a second.
        Time.FixedDelta = scale * PhysicsStep;
    }

    private void SetFlying(bool flying)
    {
        // Movement and visibility change together, so a bullet that has stopped is also unseen.
        CanMove = flying;
        MoveTarget.Get<MeshRenderer>()?.IsEnabled = flying;
    }
}
