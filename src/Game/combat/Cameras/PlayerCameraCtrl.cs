/*
 * Drives playerCamera and environCamera together. Started subscribes to the parent role's buffs,
 * and OnAddBuff and OnRemoveBuff turn these into zooms, shakes and the last-arrow view through
 * public methods that can also be called directly. Calls meant for the two cameras alike go
 * through Both. The sway is separate: two endless tweens on the camera transforms, held here so
 * that they can be stopped.
 */
namespace FrameWork;

/// <summary>The player's two cameras as one rig, which answers the role's buffs.</summary>
public sealed partial class PlayerCameraCtrl : Component
{
    private const float SwaySeconds = 0.6f;
    private static readonly Vector3 SwayAngles = new(-0.6f, -0.6f, 0);

    public PlayerCamera playerCamera = null!;
    public EnvironCamera environCamera = null!;
    public LastArrowCamera? lastArrowCamer;
    public CameraKick kick = null!;
    public Curve fovForward = null!,
        fovBackward = null!,
        fireCameraShake = null!,
        fullShakeCurve = null!;

    /// <summary>Keeps drawing and loosing a bow from zooming.</summary>
    public bool FixedFOV;

    /// <summary>How long the zoom-out after a shot takes, and waits first.</summary>
    public float fovBackTime = 0.3f,
        backDelay = 0.2f;

    /// <summary>
    /// Set together by StartMoveFireAnim and null while no sway runs. The tweens loop forever, so
    /// losing these references would leave nothing here able to end them.
    /// </summary>
    private Tween? tweener1,
        tweener2;

    public void ActiveCamera(bool active)
    {
        environCamera.Owner.SetActive(active);
        playerCamera.Owner.SetActive(active);
    }

    public void OpenEye(bool open) => ActiveCamera(open);

    /// <summary>Stops or resumes drawing, for a cinematic that has a camera of its own.</summary>
    public void EnableCameras(bool enabled) => playerCamera.camera.IsEnabled = environCamera.camera.IsEnabled = enabled;

    public void FovForward() => Both(static camera => camera.FovForward());

    public void FovForward(float timer) => Both(camera => camera.FovForward(timer));

    public void FovForwardTo(float timer) => FovForward(timer);

    /// <summary>
    /// The second argument is the environment camera's target, and the player camera is left alone.
    /// In the three-argument overload the second is the player camera's.
    /// </summary>
    public void FovForward(float timer, float environTarget) => environCamera.FovForward(timer, environTarget);

    public void FovForward(float timer, float playerTarget, float environTarget)
    {
        playerCamera.FovForward(timer, playerTarget);
        environCamera.FovForward(timer, environTarget);
    }

    public void FovForwardHunt(float timer, float environTarget, bool realTime) =>
        environCamera.FovForwardHunt(timer, environTarget, realTime);

    public void FovForwardRec() => Both(static camera => camera.FovForwardHoldbreath());

    /// <summary>
    /// A lone argument is the delay here but the timer in FovForward, so FovBackward(0) zooms out
    /// without waiting.
    /// </summary>
    public void FovBackward(float delay) => Both(camera => camera.FovBackward(delay));

    public void FovBackward(float timer, float delay) => Both(camera => camera.FovBackward(timer, delay));

    public void FovBackwardPause() => Both(static camera => camera.FovBackwardPause());

    public void FovBackwardToPlay() => Both(static camera => camera.FovBackwardToPlay());

    public void FireShake() => Both(static camera => camera.FireShake());

    public void FullShake() => Both(static camera => camera.FullShake());

    public void HurtShake() => Both(static camera => camera.PlayHurtShake());

    public void StartLastArrow()
    {
        EventCenter.Dispatch("LastArrow");
        Both(static camera => camera.LastArrow());
    }

    public void StopLastArrow() =>
        Both(static camera =>
        {
            // The LastArrow buff can end after a camera has been destroyed; such a camera is
            // skipped.
            if (camera.Exists())
                camera.RemoveLastArrow();
        });

    public void Reset()
    {
        Both(static camera => camera.Reset());
        StopMoveFireAnim();
        EnableCameras(true);
    }

    public void ExitGame() => Both(static camera => camera.ExitGame());

    /// <summary>Sways the view while the player is carried along and may fire.</summary>
    public void StartMoveFireAnim()
    {
        // Without this, a second call would overwrite the fields and leave the old tweens fighting
        // the new ones.
        StopMoveFireAnim();
        tweener1 = Sway(environCamera.Transform);
        tweener2 = Sway(playerCamera.Transform);
    }

    public void StopMoveFireAnim()
    {
        tweener1?.Kill();
        tweener2?.Kill();
        tweener1 = tweener2 = null;
    }

    protected override void Started()
    {
        // With no Role above it, the rig gets no buff events and reacts to direct calls alone.
        var role = GetInParent<Role>();
        role?.OnAddBuff(OnAddBuff);
        role?.OnRemoveBuff(OnRemoveBuff);
    }

    private static Tween Sway(Transform camera)
    {
        // Starting from identity makes the swing run between rest and SwayAngles, whatever
        // rotation a killed sway left behind. One way takes 0.6 seconds, so there and back takes
        // 1.2.
        camera.LocalRotation = Quaternion.Identity;
        return camera.TweenLocalRotate(SwayAngles, SwaySeconds).WithLoops(Tween.Forever, LoopMode.Yoyo);
    }

    private void Both(Action<BattleCamera> action)
    {
        action(playerCamera);
        action(environCamera);
    }

    private void OnAddBuff(Buff buff)
    {
        switch (buff.buffID)
        {
            case BuffID.DrawShot when !FixedFOV:
                FovForward();
                break;
            // Paired with the removal of the same buff, which lets the paused zoom-out go on.
            case BuffID.DrawPrepar:
                FovBackwardPause();
                break;
            case BuffID.Shot:
                // FixedFOV is tested inside the case rather than in a when clause, because the
                // shake has to play even when the zoom is held.
                if (!FixedFOV)
                    FovBackward(backDelay);
                FireShake();
                break;
            case BuffID.DrawFull:
                FullShake();
                break;
            case BuffID.DrawBreak when !FixedFOV:
                FovBackward(0);
                break;
            case BuffID.HoldBreath:
                FovForwardRec();
                break;
            case BuffID.LastArrow:
                StartLastArrow();
                break;
            case BuffID.HurtShake:
                HurtShake();
                break;
        }
    }

    private void OnRemoveBuff(Buff buff)
    {
        switch (buff.buffID)
        {
            case BuffID.DrawPrepar when !FixedFOV:
                FovBackwardToPlay();
                break;
            // The when clause covers the three buffs together, not just HoldBreath.
            case BuffID.Shot or BuffID.ShotExpend or BuffID.HoldBreath when !FixedFOV:
                FovBackward(0);
                break;
            case BuffID.LastArrow:
                StopLastArrow();
                break;
        }
    }
}
