using R3;

namespace FrameWork;

/// <summary>Zooms and shakes one of the player's two cameras.</summary>
public class BattleCamera : Component
{
    private const string ZoomInLog = "_____开始拉近摄像机";

    public Camera camera = null!;

    /// <summary>The field of view at rest, and with a bow fully drawn.</summary>
    public float normalFov = 45,
        targetFov = 30;
    public Curve hurtShakeAC = Curve.Linear(Vector2.Zero, Vector2.One);
    public Vector3 shakeAffect = new(2, 1, 3);
    public float shakeTime = 0.35f;

    private Tween? fovForward,
        fovBackward,
        fullShake;

    /// <summary>The scope's field of view, which the HUD's rulers follow.</summary>
    public ReactiveProperty<float> cameraFov { get; } = new(45);

    private PlayerCameraCtrl ctrl => field ??= GetInParent<PlayerCameraCtrl>()!;
    private static Role? PlayerRole => Player.player.role;

    public virtual void FovForward(float time, float target)
    {
        KillZooms();
        fovForward = Zoom(target, time, ctrl.fovForward).OnUpdate(ReportFov);
    }

    public virtual void FovForwardHunt(float time, float target, bool realTime)
    {
        if (time > Time.Delta)
        {
            FovForward(time, target);
            fovForward!.Unscaled(realTime);
            return;
        }
        KillZooms();
        camera.FieldOfView = target;
        ReportFov();
    }

    public virtual void FovForward(float time)
    {
        GameDebug.Log(ZoomInLog);
        fovBackward?.Kill();
        fovForward = Zoom(targetFov, time, ctrl.fovForward);
    }

    /// <summary>Zooms in over what is left of a bow's draw.</summary>
    public virtual void FovForward()
    {
        if (PlayerRole?.weapon?.info is not { } bow)
            return;
        fovForward?.Kill();
        FovForward(bow.GetDrawFullTime() - bow.CancelTime());
    }

    public virtual void FovForwardHoldbreath()
    {
        if (PlayerRole?.weapon?.info is not { } bow)
            return;
        fovForward?.Kill();
        fovForward = Zoom(targetFov, bow.GetDrawFullTime(), ctrl.fovForward);
    }

    public virtual void FovBackward(float time, float delay)
    {
        fovForward?.Kill();
        fovBackward = Zoom(normalFov, time, ctrl.fovBackward).WithDelay(delay);
    }

    public virtual void FovBackward(float delay)
    {
        fovBackward?.Kill();
        FovBackward(ctrl.fovBackTime, delay);
    }

    /// <summary>Despite its name, lets the zoom-out run.</summary>
    public virtual void FovBackwardPause() => fovBackward?.Play();

    /// <summary>Despite its name, holds the zoom-out.</summary>
    public virtual void FovBackwardToPlay() => fovBackward?.Pause();

    public virtual void FireShake() => fullShake = Zoom(normalFov, 0.2f, ctrl.fireCameraShake);

    public virtual void FullShake()
    {
        fullShake = Zoom(camera.FieldOfView * 1.1f, 0.1f, ctrl.fullShakeCurve);
        PlayerRole?.weapon?.PlayDrawWait();
    }

    public void PlayHurtShake() =>
        Transform
            .PunchRotation(shakeAffect, shakeTime)
            .WithEase(hurtShakeAC)
            .OnComplete(static () => PlayerRole?.RemoveBuff(BuffID.HurtShake));

    public virtual void Reset()
    {
        fullShake?.Kill();
        KillZooms();
        camera.FieldOfView = normalFov;
        ReportFov();
        GameDebug.Log("_____重置摄像机");
    }

    public void ExitGame() => KillZooms();

    public void LastArrow() => Owner.SetActive(false);

    public void RemoveLastArrow() => Owner.SetActive(true);

    private Tween Zoom(float target, float time, Curve ease) =>
        Tweens.To(() => camera.FieldOfView, fov => camera.FieldOfView = fov, target, time).WithEase(ease);

    private void ReportFov() => cameraFov.Value = camera.FieldOfView;

    private void KillZooms()
    {
        fovBackward?.Kill();
        fovForward?.Kill();
    }
}

/// <summary>The camera that sees the world; the scope zooms this one alone.</summary>
public sealed class EnvironCamera : BattleCamera;

/// <summary>The camera that sees the player's arms and weapon.</summary>
public sealed class PlayerCamera : BattleCamera;
