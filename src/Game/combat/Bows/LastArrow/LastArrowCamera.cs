using CameraEffect;
using FrameWork.CameraScript;

namespace FrameWork;

/// <summary>
/// Follows the arrow of a filmed last shot in slow motion with a radial blur, then, at the hit, lets time run again
/// and turns to the target's chest.
/// </summary>
public class LastArrowCamera : Component
{
    private const float SlowMotion = 0.1f;
    private const float SettleAngle = 0.1f;
    private const float DriverTurn = 7;
    private const float Turn = 1.5f;
    private const float FollowGrip = 0.6f;

    // How long after the strike the battle has to end before the shot is taken for one that did not end it.
    private const float ResultPatience = 1.5f;

    public Vector3 offset;
    public float followTime = 8;
    public float moveSpeed = 50;
    public float dir = 1;
    public float smoothTimeFactor = 1;
    public float blurFactor = 1;
    public Vector2 blurCenter = new(0.5f, 0.5f);
    public float maxSmoothTime = 1000;
    public float minSmoothTime = 120;
    public float lerpSmooth = 0.1f;

    /// <summary>Eases the smooth time's fall from slack to close; a quadratic ease-out without one.</summary>
    public Curve? followCurve;

    [RuntimeOnly]
    public ArrowBase_LastArrow? arrow;

    [RuntimeOnly]
    public bool isFollow;

    [RuntimeOnly]
    public bool isTarget;

    [RuntimeOnly]
    public bool StopTweening;

    [RuntimeOnly]
    public float smoothTime;

    private Vector3 tempPos;
    private Vector3 tempScale;
    private Vector3 attackPos;
    private Transform? parent;
    private bool _placed;
    private Tween? tween;
    private Routine? _timeOut;
    private Routine? _opener;
    private Routine? _turn;
    private Routine? _giveBack;

    private static BattleTimerCtrl? Clock => BattleController.Instance.GetCtrl<BattleTimerCtrl>();

    /// <summary>Ends the slow motion and lets the frozen enemies go, whoever films the shot.</summary>
    public static void EndSlowMotion()
    {
        Clock?.UnFreezeEnvironment(BattleTimerCtrl.LastShotOrder);
        BattleController.Instance.GetCtrl<BattleAICtrl>()?.UnFreezeAllAIOnLastArrow();
    }

    public void StartFllow(ArrowBase_LastArrow followed)
    {
        // A talent deepens the slow motion of a filmed dart.
        var scale = followed.weapon is Hidden { info: var darts } ? SlowMotion * darts.GetBullteTime() : SlowMotion;
        Clock?.FreezeEnvironment(scale, BattleTimerCtrl.LastShotOrder, false, null, 0, null);
        BattleController.Instance.GetCtrl<BattleAICtrl>()?.FreezeAllAIOnLastArrow();
        tween?.Kill();
        tween = Tweens.Value(smoothTime, minSmoothTime, lerpSmooth, value => smoothTime = value).Unscaled();
        if (followCurve != null)
            tween.WithEase(followCurve);
        arrow = followed;
        Remember();
        Transform.SetParent(null);
        Owner.SetActive(true);
        LookAtArrow();
        isFollow = true;
        CameraController.Instance.Play("LastArrowCamera", PostProcessID.RadiaBlur, blurFactor, blurCenter);
        _timeOut = StartRoutine(TimeOut());
        _opener = StartRoutine(OpenEffectLater());
    }

    /// <summary>The arrow struck: time runs again and the camera turns to the target.</summary>
    public void Attack(AIBase? target)
    {
        _timeOut?.Stop();
        _opener?.Stop();
        CameraController.Instance.Stop();
        isFollow = false;
        isTarget = true;
        attackPos = Transform.Position;
        EndSlowMotion();
        _turn?.Stop();
        if (Owner.IsActive)
            _turn = StartRoutine(TurnTo(target));
        _giveBack?.Stop();
        _giveBack = GamePlay.Instance.StartRoutine(GiveBackUnlessItEnded(target));
    }

    public void StopFollow()
    {
        tween?.Kill();
        isFollow = false;
        GameDebug.LogError("FollowCoutine StopFollow");
        ResetCamera();
        isTarget = false;
        Owner.SetActive(false);
        Player.player.role?.RemoveBuff(BuffID.LastArrow);
    }

    public void ResetCamera()
    {
        Transform.SetParent(parent, keepWorldPlacement: false);
        Transform.LocalPosition = tempPos;
        Transform.LocalScale = tempScale;
        isTarget = false;
        arrow = null;
        smoothTime = maxSmoothTime;
    }

    public void OnScrollDrag(Vector2 delta) => arrow?.OnScrollDrag(new Vector3(delta.Y * -0.005f, delta.X * 0.005f, 0));

    protected override void Created()
    {
        Remember();
        smoothTime = maxSmoothTime;
    }

    // Where it rests on the rig, taken before it first leaves; an idle camera is created only as it starts.
    private void Remember()
    {
        if (_placed)
            return;
        _placed = true;
        tempPos = Transform.LocalPosition;
        tempScale = Transform.LocalScale;
        parent = Transform.Parent;
    }

    protected override void FixedUpdate()
    {
        if (isFollow && arrow.Exists())
        {
            LookAtArrow();
            var a = arrow.Transform;
            var goal = a.Position + a.Right * offset.X + a.Forward * offset.Z + a.Up * offset.Y;
            // The camera starts slack and, as the smooth time falls to its least, closes in to ride just behind.
            var t = Math.Clamp(minSmoothTime / Math.Max(1, smoothTime), 0.05f, 1) * FollowGrip;
            Transform.Position = Vector3.Lerp(Transform.Position, goal, t);
        }
        else if (isTarget)
            Transform.Position = attackPos + Transform.Forward * dir * moveSpeed * 0.002f;
    }

    protected override void Destroyed()
    {
        StopTweening = true;
        tween?.Kill();
    }

    private void LookAtArrow()
    {
        if ((arrow?.lookPoint ?? arrow?.Transform) is { } point && point.Position != Transform.Position)
            Transform.Rotation = Rotations.Look(point.Position - Transform.Position);
    }

    private IEnumerator OpenEffectLater()
    {
        yield return Wait.RealSeconds(lerpSmooth * smoothTimeFactor);
        arrow?.OpenEffect(true);
    }

    // A shot that never strikes must still give the time back, at the order that took it.
    private IEnumerator TimeOut()
    {
        yield return Wait.RealSeconds(followTime);
        isFollow = false;
        yield return Wait.RealSeconds(1);
        arrow?.Freeze();
        EndSlowMotion();
        // Nothing struck, so nothing else ends the blur of the chase.
        CameraController.Instance.Stop();
        var target = arrow?.targetLastArrow;
        if (arrow.Exists())
            arrow.Owner.Destroy();
        _giveBack?.Stop();
        _giveBack = GamePlay.Instance.StartRoutine(GiveBackUnlessItEnded(target));
    }

    // A filmed shot whose target lived, or that struck nothing, leaves a battle going on: the player gets it back, with
    // the HUD that the shot put away, or nothing would be left on screen.
    private IEnumerator GiveBackUnlessItEnded(AIBase? target)
    {
        yield return Wait.RealSeconds(ResultPatience);
        if (AIBattle.Story is not { IsLastShotSpent: true } story)
            yield break;
        Log.Info("A filmed shot did not end the battle, which goes on.");
        story.EndLastShot(target);
        StopFollow();
        // The composite bow closed the HUD's window; the crossbows and darts only put the HUD away, and its window,
        // still the current one, would not open again.
        var windows = UIController.Instance;
        if (windows.currentUI?.winName == WinName.HudUI && windows.View<UIHud>(WinName.HudUI) is { } hud)
            hud.OpenAll();
        else
            windows.OpenWin(WinName.HudUI, OpenFlag.Ignore, true);
    }

    private IEnumerator TurnTo(AIBase? target)
    {
        while (!StopTweening && target?.aiView?.GetChestPoint() is { } chest && chest.Exists())
        {
            var wanted = Rotations.Look(chest.Position - Transform.Position);
            var q = Transform.Rotation;
            var d = Math.Min(Math.Abs(Quaternion.Dot(q, wanted)), 1);
            if (d > 0.999999f || 2 * MathF.Acos(d) * 57.29578f <= SettleAngle)
                yield break;
            Transform.Rotation = Quaternion.Slerp(q, wanted, Time.Delta * (target.isDriver ? DriverTurn : Turn));
            yield return null;
        }
    }
}
