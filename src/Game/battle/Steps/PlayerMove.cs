/*
 * Moves the player's body through the node's points as a coroutine, with footsteps running beside
 * it. RunC either readies the weapon for firing, which calls Done early, or puts it away, then
 * walks the points through Walking and finally drops the movement buffs, calls Done and brings the
 * weapon out. Each turn and move goes through Follow, which stores the tween in the player
 * controller's MoveTweener and reports through wasStopped whether it was cut short. That flag ends
 * the walk but not the clean-up after it.
 */
using Windage.Engine.Animation;

namespace FrameWork;

/// <summary>
/// Walks the player along the node's path. The weapon is put away for it, unless the node lets the player shoot
/// on the move; then the step is done at once and the walk goes on under the HUD.
/// </summary>
public sealed class PlayerMove : BattleProcess
{
    private const float rotateSpeed = 0.5f;
    private const float FullTurnAngle = 45;
    private const float DefaultSpeed = 5;
    private const float ArmClipTime = 0.5f;
    private const float ZoomTime = 0.1f;

    private static readonly AudioName[] Footsteps =
    [
        AudioName.Play_move_1,
        AudioName.Play_move_2,
        AudioName.Play_move_3,
    ];

    private bool playAudio;
    private int audioNum = 1;
    private bool wasStopped;

    private static BattlePlayerCtrl Aim => Battle.GetCtrl<BattlePlayerCtrl>()!;

    public override BattleProcess Run(NodeInfo nodeInfo)
    {
        PlayerRole?.AddBuff(BuffID.PlayerMove);
        Windows.LiftLoading(0);
        StartForThisAttempt(RunC(nodeInfo));
        return this;
    }

    public IEnumerator RunC(NodeInfo nodeInfo)
    {
        if (PlayerRole is not { gun: { } gun } role)
        {
            Done();
            yield break;
        }

        var canFire = nodeInfo.playerInfo.isMoveFire;
        if (canFire)
            ReadyToFire(role);
        else
            yield return PuttingWeaponAway(role, gun);

        // Starts on the last sound: index 3 - 1 plays Play_move_3, then 3 % 3 + 1 gives 1, so the
        // cycle goes on with Play_move_1 and Play_move_2.
        audioNum = Footsteps.Length;
        playAudio = true;
        StartForThisAttempt(RunAudio());
        var path = nodeInfo.playerInfo.playerMoveItems ?? [];
        // An empty or missing path skips straight to the clean-up, and so does a stopped tween.
        for (var index = 0; index < path.Count && !wasStopped; index++)
            yield return Walking(role, path[index], canFire, isLast: index == path.Count - 1);

        // RunAudio sees this only after its current sound's length has passed, and then plays no
        // more.
        playAudio = false;
        role.RemoveBuff(BuffID.NodeMoving);
        role.RemoveBuff(BuffID.PlayerMove);
        Done();
        // A battle that was decided on the way keeps its result window, and a dead player keeps falling.
        if (Battle.CurrentController!.IsPVEEnd)
            role.camera.StopMoveFireAnim();
        else
            yield return TakingWeaponOut(role, gun, canFire);
    }

    public IEnumerator RunAudio()
    {
        while (playAudio)
        {
            var length = AudioController.Instance.Play(Footsteps[audioNum - 1], AudioType.Effect, false);
            audioNum = audioNum % Footsteps.Length + 1;
            yield return Wait.Seconds(length);
        }
    }

    private void ReadyToFire(Role role)
    {
        role.AddBuff(BuffID.NodeMoving);
        role.ShowSelf(true);
        role.weapon?.animatorCtrl?.Play(RoleAnimType.FightMove, "Idle", true);
        role.camera.StopMoveFireAnim();
        role.camera.StartMoveFireAnim();
        role.RemoveBuff(BuffID.NodeMoving);
        Done();
    }

    /// <summary>
    /// Takes 0.5 seconds, or 1 when aiming, since FP_Close is given its time before FP_Back starts;
    /// the gun is hidden after the wait so that the clip is seen.
    /// </summary>
    private static IEnumerator PuttingWeaponAway(Role role, GunBase gun)
    {
        ShowWeaponUnzoomed(role, gun);
        if (role.ContainBuff(BuffID.GunAim))
        {
            PlayArms(gun, gun.gunView.firstGunAnim.FP_Close);
            yield return Wait.Seconds(ArmClipTime);
        }
        PlayArms(gun, gun.gunView.firstGunAnim.FP_Back);
        yield return Wait.Seconds(ArmClipTime);
        gun.ActiveRenderer(false);
        gun.ActiveWeapon(false);
        EventCenter.Dispatch(ConstKey.Event_RestSniperGunSlider);
        Windows.CloseWin(WinName.HudUI);
    }

    private static IEnumerator TakingWeaponOut(Role role, GunBase gun, bool canFire)
    {
        gun.roleClipPlayer.Stop();
        Windows.OpenWin(WinName.HudUI);
        if (!canFire)
            gun.ChangeAimFOV(0, ZoomTime);
        gun.ActiveWeapon(false);
        ShowWeaponUnzoomed(role, gun);
        yield return Wait.Seconds(PlayArms(gun, gun.gunView.firstGunAnim.FP_Take));
        gun.blockIdleAnim = false;
    }

    private static void ShowWeaponUnzoomed(Role role, GunBase gun)
    {
        role.camera.StopMoveFireAnim();
        gun.ActiveWeapon(true);
        role.ActiveRenderer(true);
        gun.ActiveRenderer(true);
        Aim.StopPlayerShake();
        gun.sliderFovValue = 0;
        role.camera.FovForward(ZoomTime, gun.CameraRealFov);
    }

    /// <summary>Returns the clip's length.</summary>
    private static float PlayArms(GunBase gun, AnimationClip? clip)
    {
        if (clip == null)
            return 0;
        gun.roleClipPlayer.Play(clip);
        return clip.Length;
    }

    private IEnumerator Walking(Role role, PlayerMoveItem item, bool canFire, bool isLast)
    {
        var body = role.Transform;
        var point = BattlePlayerCtrl.EyeAbove(item.pointData);
        var direction = Util.ToVector3(item.pointDir);
        var way = point - body.Position;
        // Standing on the point already leaves no direction to look in, so the current rotation is
        // kept.
        yield return Follow(body.TweenRotate(way == Vector3.Zero ? body.Rotation : Rotations.Look(way), rotateSpeed));
        if (wasStopped)
            yield break;

        if (!canFire && item.moveAnim == PlayerMoveAnim.Run)
            PlayArms(role.gun!, role.gun!.Player_Run);
        // Time is distance over speed: 10 units at a speed of 0 take 10 / 5 = 2 seconds.
        var speed = Util.ToFloat(item.moveSpeed);
        yield return Follow(
            body.TweenMove(point, way.Length() / (speed > 0 ? speed : DefaultSpeed)).WithEase(Ease.Linear)
        );

        if (isLast && !wasStopped)
        {
            // Small turns take less time: 9 degrees gives 0.5 * 9 / 45 = 0.1 seconds, and anything
            // from 45 up takes the full 0.5.
            var facing = Rotations.FromEuler(direction);
            yield return Follow(
                body.TweenRotate(
                    facing,
                    rotateSpeed * Math.Min(1, Rotations.Angle(body.Rotation, facing) / FullTurnAngle)
                )
            );
        }
        // A player who can fire gets a new reference line at each point reached, others just at
        // the last.
        if ((isLast || canFire) && !wasStopped)
            Aim.SetReferenceLine(direction);
    }

    private IEnumerator Follow(Tween move)
    {
        // An earlier node's walk may still be under way.
        Aim.DisposeTween();
        Aim.MoveTweener = move;
        yield return Wait.While(() => move.IsAlive);
        // A tween that is no longer alive yet not complete was cut short, and the rest of the walk
        // is given up.
        wasStopped = !move.IsComplete;
    }
}
