using Windage.Engine.Animation;

namespace FrameWork.Battle.Gun;

public partial class GunBase
{
    private const float UnzoomedFov = 45;
    private const float FovAtUnitZoom = 90;
    private const float ZoomSeconds = 0.1f;

    /// <summary>How long before the end of the raising clip the scope takes over the picture.</summary>
    private const float ScopeLead = 0.2f;

    private bool forceCloseAim;
    private IDisposable? _scopeMove;

    /// <summary>From 0, no zoom, to 1.</summary>
    public float sliderFovValue { get; set; }

    /// <summary>The field of view at full zoom, and at none.</summary>
    public Vector2 fovRange { get; protected set; }

    /// <summary>Degrees that holding one's breath takes off the field of view.</summary>
    public float holdFovChangeValue { get; protected set; }

    public float CameraRealFov => (forceCloseAim ? fovRange.Y : GetFov(1 - sliderFovValue)) - holdFovChangeValue;

    protected bool IsScopeUp => role.ContainAnyBuff(BuffID.GunAim, BuffID.GunOpenAim);

    public float GetFov(float value) => float.Lerp(fovRange.X, fovRange.Y, Maths.Clamp01(value));

    /// <summary>Sets the zoom, raising or lowering the scope. During a reload the value is kept for its end.</summary>
    public virtual void ChangeAimFOV(float value, float changeTimer)
    {
        sliderFovValue = value;
        if (!forceCloseAim && role.ContainBuff(BuffID.GunReload))
            return;
        if (forceCloseAim || value <= 0)
            CloseAim();
        else
            OpenAim();
        role.camera.FovForward(changeTimer, CameraRealFov);
    }

    public void ChangeToCurrentAimFov() => ChangeAimFOV(sliderFovValue, ZoomSeconds);

    public virtual void OpenAim()
    {
        if (role.AddBuff(BuffID.GunOpenAim) == null)
            return;
        role.RemoveBuff(BuffID.GunCloseAim);
        // Timed rather than left to the clip's end, which any other clip would cancel.
        MoveScope(
            "kaijing",
            Clips.FP_Open,
            Clips.FP_Open.Length - ScopeLead,
            () =>
            {
                if (!role.RemoveBuff(BuffID.GunOpenAim))
                    return;
                role.AddBuff(BuffID.GunAim);
                ChangeToCurrentAimFov();
            }
        );
    }

    public virtual void CloseAim()
    {
        if (!IsScopeUp || role.AddBuff(BuffID.GunCloseAim) == null)
            return;
        role.RemoveBuff(BuffID.GunOpenAim);
        role.RemoveBuff(BuffID.GunAim);
        MoveScope(
            "guanjing",
            Clips.FP_Close,
            Clips.FP_Close.Length,
            () =>
            {
                if (!role.RemoveBuff(BuffID.GunCloseAim) || roleClipPlayer.Current?.Clip != Clips.FP_Close)
                    return;
                PlayIdle();
                ChangeToCurrentAimFov();
            }
        );
    }

    /// <summary>Lowers the scope at once, without its animation.</summary>
    public void ForceClose()
    {
        sliderFovValue = 0;
        role.RemoveBuff(BuffID.GunCloseAim);
        role.RemoveBuff(BuffID.GunOpenAim);
        role.RemoveBuff(BuffID.GunAim);
        ChangeAimFOV(0, ZoomSeconds);
        ActiveWeapon(true);
        ShowInHands(true);
    }

    private void MoveScope(string sound, AnimationClip clip, float seconds, Action done)
    {
        ActiveWeapon(true);
        AudioManager.Instance.PlayUi(sound);
        PlayArms(clip);
        _scopeMove?.Dispose();
        _scopeMove = After(seconds, done);
    }

    private void ResetFovRange()
    {
        var zoom = WeaponInfo.GetTrueZoom();
        fovRange = new Vector2(zoom > 0 ? FovAtUnitZoom / zoom : UnzoomedFov, UnzoomedFov);
    }
}
