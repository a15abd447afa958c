/*
 * Times and fires the automatic shot, and mutes the player's own fire to suit. When a round
 * begins, OnNextEvent starts a 2.5 s wait that sets canAutoAttack; the shot needs both that flag
 * and autoAttack, so whichever comes second calls AttackRandom. That picks a board from
 * GambleTargetController and starts a routine that turns the player frame by frame, then fires.
 * State events from BattleGambleController clear the flag once the round stops running, and OnExit
 * drops the subscription, the wait and the routine.
 */
using static FrameWork.Battle.BattleGambleController;

namespace FrameWork.Battle;

/// <summary>The gallery's fire control: dragging aims, and the automatic attack turns to a random target and fires.</summary>
public sealed class GambleBattleFireCtrl : BattleFireCtrl
{
    private const float AutoAttackDelay = 2.5f;
    private const float AimAbove = 1.2f;
    private const float OnTarget = 20;
    private const float TurnGain = 10;
    private const float TurnSensitivity = 0.25f;

    public bool autoAttack { get; private set; }

    /// <summary>The round has run long enough for an automatic shot.</summary>
    public bool canAutoAttack { get; private set; }

    private IDisposable? disposable;
    private Routine? autoShot;

    private static BattleController Battle => BattleController.Instance;

    public override void BattlePrepare() =>
        EventCenter.Register<BattleGambleState>(ConstKey.Event_Gamble_BattleStateChanged, OnBattleGambleStateChange);

    /// <summary>
    /// Starts the wait in the same pass that has GambleTargetController raise its boards after 1.5
    /// s, so the automatic shot begins about 1 s after they start to rise.
    /// </summary>
    public override void OnNextEvent(NodeInfo? lastNodeInfo, NodeInfo? nodeInfo) =>
        disposable = Schedule.After(
            AutoAttackDelay,
            () =>
            {
                canAutoAttack = true;
                if (autoAttack)
                    AttackRandom();
            }
        );

    public void OnBattleGambleStateChange(BattleGambleState state)
    {
        if (state == BattleGambleState.RoundRuning)
        {
            if (!autoAttack)
                MutePlayerFire = false;
            return;
        }
        MutePlayerFire = false;
        canAutoAttack = false;
    }

    public void SwitchAutoAttack(bool on)
    {
        // The event carries the new value because autoAttack still holds the old one here.
        EventCenter.Dispatch(ConstKey.Event_Gamble_GambleEnd, on);
        autoAttack = on;
        if (on)
        {
            // Switched on late in the wait, the shot goes off at once; switched on before it ends,
            // the callback in OnNextEvent fires instead.
            if (canAutoAttack)
                AttackRandom();
            MutePlayerFire = true;
            return;
        }
        if (BattleGambleController.Mode.battleGambleState == BattleGambleState.RoundRuning)
            MutePlayerFire = false;
        StopAutoAttack();
    }

    public void AttackRandom()
    {
        // Ends an earlier turn first, so that two routines never pull the view towards different
        // boards.
        StopAutoAttack();
        if (Battle.GetCtrl<GambleTargetController>()?.targets is not { Length: > 0 } targets)
            return;
        // An empty slot or a destroyed board means no shot from this call; no other board is
        // tried.
        if (targets[Rng.Range(0, targets.Length)] is not { } target || !target.Exists())
            return;
        AutoAnimAndFire(target.Transform.Position + new Vector3(0, AimAbove, 0));
    }

    public void AutoAnimAndFire(Vector3 aim) => autoShot = GamePlay.Instance.StartRoutine(AimingAndFiring(aim));

    public void StopAutoAttack()
    {
        autoShot?.Stop();
        autoShot = null;
    }

    public override void OnExit(OutGameStation station)
    {
        base.OnExit(station);
        EventCenter.Unregister<BattleGambleState>(ConstKey.Event_Gamble_BattleStateChanged, OnBattleGambleStateChange);
        disposable?.Dispose();
        StopAutoAttack();
    }

    private IEnumerator AimingAndFiring(Vector3 aim)
    {
        yield return RotateToTarget(aim);
        if (Player.player.role?.gun is not { } gun)
            yield break;
        // Firing at the screen's centre hits the board because RotateToTarget has just brought the
        // aim point there.
        gun.Fire(Windage.Engine.Screen.Centre);
        gun.StopFire();
    }

    /// <summary>Turns the player, a frame at a time, until the aim point is within reach of the middle of the view.</summary>
    public static IEnumerator RotateToTarget(Vector3 aim)
    {
        while (true)
        {
            var camera = Player.player.role?.camera.environCamera.camera;
            var seen = UIUtility.Convert3DToUI(camera, aim);
            // Both offsets from the centre must be within 20; (15, 25) still turns.
            if (MathF.Abs(seen.X) <= OnTarget && MathF.Abs(seen.Y) <= OnTarget)
                yield break;
            // Only the direction is kept, so the turn has the same strength at any distance: an
            // offset of (300, 400) gives (0.6, 0.8), passed on as (6, 8).
            var direction = seen.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(seen);
            Battle
                .GetCtrl<BattlePlayerCtrl>()
                ?.RotateRoleNotdpi(new Vector3(direction.X * TurnGain, direction.Y * TurnGain, 0), TurnSensitivity);
            yield return null;
        }
    }
}
