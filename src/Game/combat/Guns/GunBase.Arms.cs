/*
 * Plays the first-person arms: an idle that sways with turning, and one-off clips such as drawing
 * the gun, dying or handling the phone. InitAnimation must run first, since it creates mixState.
 * OnGameUpdate then feeds the last sway value back through SetMixStateParameter so that it dies
 * away. PlayAction and PlayPlayerAnim set blockIdleAnim, and RaiseGun clears it when its clip
 * ends. They share _actionEnd, so a new action cancels the old one's follow-up.
 */
using Windage.Engine.Animation;

namespace FrameWork.Battle.Gun;

public partial class GunBase
{
    /// <summary>The phone's clips, which the arms load as a gun is first handed over.</summary>
    public const string PutDownPhoneClip = "Chapter1/Ani/Phone/Idle_iphone_down",
        TakePhoneClip = "Chapter1/Ani/Phone/Idle_iphone_up";

    private const float ClipFade = 0.08f;
    private const float SwayDecay = 0.6f;
    private const float SwayNearRest = 0.05f;
    private const float SwayAtRest = 0.001f;
    private const float SwayReturnRate = 3;

    private MixerState mixState = null!;
    private Vector2 currentMixValue;
    private AnimationClip? takePhone,
        putDownPhone,
        die1,
        die2,
        wurenji;
    private IDisposable? _actionEnd;

    public AnimationClip? Player_Run { get; private set; }

    /// <summary>Keeps the idle sway from interrupting a one-off clip.</summary>
    public bool blockIdleAnim { get; set; }

    protected FirstGunAnim Clips => gunView.firstGunAnim;

    /// <summary>
    /// The recoil clip does not set blockIdleAnim, so it is checked by itself: the sway would
    /// otherwise replace it before it had finished.
    /// </summary>
    private bool CanSway =>
        !blockIdleAnim
        && !(roleClipPlayer.Current is { IsFinished: false } playing && playing.Clip == Clips.FP_IdleFire)
        && !role.ContainAnyBuff(
            BuffID.GunReload,
            BuffID.GunOpenAim,
            BuffID.GunCloseAim,
            BuffID.GunAim,
            BuffID.GunHoldFire,
            BuffID.GunFire,
            BuffID.PlayerMove
        );

    public static Vector2 LimitVector2(Vector2 value) => Vector2.Clamp(value, -Vector2.One, Vector2.One);

    public void PlayIdle() => roleClipPlayer.Play(Clips.FP_Idle, ClipFade);

    public void PlayMixState() => roleClipPlayer.Play(mixState, ClipFade);

    /// <summary>Leans the arms with the player's turning; they settle by themselves.</summary>
    public void SetMixStateParameter(Vector2 value)
    {
        if (!CanSway)
            return;
        // Fed back by OnGameUpdate, an input of 1 shrinks to 0.6, 0.36, 0.216, 0.13, 0.078 and
        // 0.047. There, under 0.05, the lean follows three times as fast: at a delta of 0.02 it
        // covers 6% of the gap instead of 2%.
        currentMixValue = LimitVector2(value * SwayDecay);
        var rate = currentMixValue.Length() < SwayNearRest ? SwayReturnRate : 1;
        var lean = Vector2.Lerp(mixState.Parameter, currentMixValue, Maths.Clamp01(Time.Delta * rate));
        if (lean.Length() < SwayAtRest)
            PlayIdle();
        else
            PlayMixState();
        mixState.Parameter = lean;
    }

    public void PlayTakeGun()
    {
        ShowInHands(true);
        ActiveWeapon(true);
        RaiseGun(HidePhone);
    }

    public void PlayDead(PlayerDead dead) => PlayAction(dead == PlayerDead.Dead2 ? die2 : die1);

    /// <summary>The sway stays blocked afterwards, until the gun is taken up.</summary>
    public void PlayPlayerAnim(AnimationClip? clip, Action? OnComplete)
    {
        // Without a clip nothing changes and OnComplete is not called.
        if (clip == null)
            return;
        // Drops the follow-up of an earlier action, which could otherwise fire in the middle of
        // this clip.
        _actionEnd?.Dispose();
        blockIdleAnim = true;
        ResetAnimator();
        roleClipPlayer.Play(clip, restart: true).OnEnd = () =>
        {
            OnComplete?.Invoke();
            ActiveRenderer(true);
        };
    }

    public void ResetAnimator() => roleClipPlayer.Animator.Rebind();

    /// <summary>Jolts the gun in the hands, where it can be seen.</summary>
    protected void PlayRecoil(float speed)
    {
        // A battle without a story passes the second test, since null does not match the pattern.
        if (!IsScopeUp && Story is not { IsLastArrow: true })
            roleClipPlayer.Play(Clips.FP_IdleFire, restart: true).Speed = speed;
    }

    private static AnimationClip? LoadClip(string path) =>
        LiveResMgr.Instance.LoadAssetsAutoRelease<AnimationClip>(path);

    private AnimationState PlayArms(AnimationClip clip) => roleClipPlayer.Play(clip, ClipFade, restart: true);

    /// <summary>Plays a one-off clip. What follows it is timed, so that a shot or the scope cannot cancel it.</summary>
    private void PlayAction(AnimationClip? clip, Action? then = null)
    {
        blockIdleAnim = true;
        _actionEnd?.Dispose();
        if (clip != null)
            roleClipPlayer.Play(clip, restart: true);
        // A missing clip counts as length 0, so the follow-up still runs and a chain such as the
        // drone launch does not stall. The timer takes the clip player's choice of clock, so that
        // the two stay in step when game time is slowed.
        if (then != null)
            _actionEnd = After(clip?.Length ?? 0, then, roleClipPlayer.UsesUnscaledTime);
    }

    private void RaiseGun(Action then)
    {
        PlaySound("taiqiwuqi");
        PlayAction(
            Clips.FP_Take,
            () =>
            {
                // Unblocked before the follow-up runs, so that one which starts another action can
                // block the sway again.
                blockIdleAnim = false;
                then();
            }
        );
    }

    private void InitAnimation()
    {
        putDownPhone = LoadClip(PutDownPhoneClip);
        takePhone = LoadClip(TakePhoneClip);
        die1 = LoadClip("Chapter1/Ani/Other/player_die");
        die2 = LoadClip("Chapter1/Ani/Other/player_die2");
        wurenji = LoadClip("Chapter1/Ani/Other/Player_wurenji");
        Player_Run = LoadClip("PlayerEnterAnim/Player_Run");
        CreateIdleMixstate();
        ResetAnimator();
        PlayIdle();
    }

    /// <summary>
    /// The y axis is reversed: negative y leans towards the Up clip, positive y towards Down.
    /// </summary>
    private void CreateIdleMixstate() =>
        mixState = new MixerState(
            (Clips.FP_Idle_Mid, Vector2.Zero),
            (Clips.FP_Idle_Up, -Vector2.UnitY),
            (Clips.FP_Idle_Down, Vector2.UnitY),
            (Clips.FP_Idle_Left, -Vector2.UnitX),
            (Clips.FP_Idle_Right, Vector2.UnitX)
        );

    private void OnGameUpdate()
    {
        if (!IsDisposed && gunView.Owner.IsActive)
            SetMixStateParameter(currentMixValue);
    }
}
