/*
 * Runs the fight as a chain in which each good hit starts the next step. UnFreeze enters it once
 * through StartFight; from then on Hurt moves it along, from LeftAttack to RightAttack to OpenEye,
 * and a shot eye goes back through CloseEye to LeftAttack. When Hurt finds both eyes gone it calls
 * QTE, and Slain and Die finish. The flags below say which part counts at the moment, while the
 * player's deadline is the run timer of the fighting controller, stopped and started afresh as the
 * steps change.
 */
namespace Game.Monster.AI;

/// <summary>
/// The sea monster, beaten part by part in a fixed rhythm: the left claw strikes and must be shot, then the right,
/// then the eyes open and one of them must be shot; again until both eyes are gone. Each strike runs the kill timer.
/// Health plays no part.
/// </summary>
public class BOSS_haiguai(AIInfo aiInfo, Transform? parent) : AnimalAttacker(aiInfo, parent)
{
    private const float EyeSeconds = 5;
    private const float SinkDepth = 9;
    private const float SinkSeconds = 3;
    private const string Strike = "Attack";
    private const string Hit = "Hit";
    private const string LeftEye = "LeftEye";
    private const string RightEye = "RightEye";

    public HaiGuaiTransform? haiGuai;
    /// <summary>
    /// The eye flags only ever go from true to false, and the fight ends when both are false. The
    /// arm flags are set again by each strike, so a claw counts once per strike.
    /// </summary>
    public bool hasLEye = true,
        hasREye = true,
        hasLArm = true,
        hasRArm = true;
    public bool eyeOpen;
    public bool isAlive = true;
    public bool isAttack;

    /// <summary>
    /// The running WaitTime, kept so that a shot eye or Dispose can stop it before the laser
    /// sounds.
    /// </summary>
    private Routine? _eyes;

    /// <summary>The closing cut-scene once both eyes are gone, if one could be made.</summary>
    public AnimatorObject? Finale { get; private set; }

    public override bool PreChangeHp(HitMaterial part, IArrow? arrowBase) => false;

    public override bool IgnorePuppetDead() => true;

    public override void PlayDieAnim(HitMaterial hitMaterial) { }

    public override void PlayHurtBloodEffect(Collider? collider, Vector3 point, Vector3 dir, IRole? attacker) =>
        AIBattle.Effects?.Play(EffectName.Blood, point, dir, new Vector3(4));

    public override void UnFreeze()
    {
        base.UnFreeze();
        // A later unfreeze must not restart the rhythm from the left claw, so the fight is taken
        // up only while isAttack is still false.
        if (!isAttack)
            StartFight();
    }

    /// <summary>Takes up the fight: the left claw strikes first.</summary>
    public void StartFight()
    {
        haiGuai = aiView.Exists() ? aiView.GetInChildren<HaiGuaiTransform>() : null;
        haiGuai?.animator?.SetBool(LeftEye, true);
        haiGuai?.animator?.SetBool(RightEye, true);
        // The target is set before the first strike, because LeftAttack starts the kill timer on
        // this same controller.
        if (AiCtrl?.FightingCtrl is { } fighting)
            fighting.Target = AIBattle.PlayerRole;
        LeftAttack();
        isAttack = true;
    }

    public override void Dispose()
    {
        StopEyes();
        base.Dispose();
    }

    public void LeftAttack()
    {
        if (!isAlive || haiGuai is not { } parts)
            return;
        StrikeSound(parts.LeftSound);
        // Arms the claw for one hit: Hurt clears this flag, so a second arrow in the same claw
        // does not start another right strike.
        hasLArm = true;
        parts.LArmTip?.SetActive(true);
        parts.animator_L?.SetTrigger(Strike);
        parts.LeftAttack = true;
        StartKillTimer(AiInfo.killTime);
    }

    public void RightAttack()
    {
        if (!isAlive || haiGuai is not { } parts)
            return;
        StrikeSound(parts.RightSound);
        hasRArm = true;
        parts.RArmTip?.SetActive(true);
        parts.animator_R?.SetTrigger(Strike);
        parts.RightAttack = true;
        StartKillTimer(AiInfo.killTime);
    }

    public void OpenEye()
    {
        if (haiGuai is not { } parts)
            return;
        parts.EyeSound?.IsEnabled = true;
        parts.animator?.SetTrigger("OpenEye");
        eyeOpen = true;
        // Only the eyes still left get a tip. With the left eye already shot, hasLEye is false and
        // just the right tip shows.
        parts.LEyeTip?.SetActive(hasLEye);
        parts.REyeTip?.SetActive(hasREye);
        StartKillTimer(EyeSeconds);
        StopEyes();
        // Runs beside the kill timer started above with the same EyeSeconds, so the laser sounds
        // as those 5 seconds run out.
        _eyes = StartRoutine(WaitTime());
    }

    public void CloseEye()
    {
        // Stopped first, so that the laser cannot sound once the eyes are shut.
        StopEyes();
        if (haiGuai is { } parts)
        {
            parts.EyeSound?.IsEnabled = false;
            CancelKillTimer();
            parts.LEyeTip?.SetActive(false);
            parts.REyeTip?.SetActive(false);
            parts.animator?.SetTrigger("CloseEye");
        }
        eyeOpen = false;
        LeftAttack();
    }

    /// <summary>The laser fires when the eyes have been open for their time.</summary>
    public IEnumerator WaitTime()
    {
        yield return Wait.Seconds(EyeSeconds);
        haiGuai?.EyeSound?.IsEnabled = false;
        AudioController.Instance.PlayOneShot(AudioName.BOSS9EyeFire);
    }

    /// <summary>
    /// The value is not read: what a hit does depends on the part struck and on the flags, and a
    /// hit on a part that is not due is only announced.
    /// </summary>
    public override void Hurt(
        float value,
        IHitObject? hitPartcal,
        IAttackObject? attacker,
        Vector3 velocity,
        RayHit? hitInfo = null
    )
    {
        // Cleared once both eyes are gone, which keeps later arrows from starting the cut-scene a
        // second time.
        if (!isAlive)
            return;
        AnnounceHurt(hitPartcal, attacker);
        if (haiGuai is not { } parts)
            return;
        var part = hitPartcal?.hitMaterial;
        if (part == HitMaterial.ArmL && hasLArm)
        {
            ClawShot(parts.LeftSound, parts.LArmTip, parts.animator_L);
            (parts.LeftAttack, parts.LeftHit, hasLArm) = (false, true, false);
            RightAttack();
        }
        if (part == HitMaterial.ArmR && hasRArm)
        {
            ClawShot(parts.RightSound, parts.RArmTip, parts.animator_R);
            (parts.RightAttack, parts.RightHit, hasRArm) = (false, true, false);
            OpenEye();
        }
        if (eyeOpen)
        {
            if (part == HitMaterial.EyeL && hasLEye)
            {
                hasLEye = false;
                EyeShot(parts, parts.LEyeTip, LeftEye);
            }
            if (eyeOpen && part == HitMaterial.EyeR && hasREye)
            {
                hasREye = false;
                EyeShot(parts, parts.REyeTip, RightEye);
            }
        }
        // Say the left eye went in an earlier round: EyeShot then saw hasREye still true and
        // closed the eyes for another round. When the right eye goes too, EyeShot leaves them open
        // and the fight ends here.
        if (!hasLEye && !hasREye)
        {
            isAlive = false;
            QTE();
        }
    }

    /// <summary>The closing cut-scene, played with the player's own knife.</summary>
    public void QTE()
    {
        haiGuai?.EyeSound?.IsEnabled = false;
        StopEyes();
        CancelKillTimer();
        UIController.Instance.CloseWin(WinName.HudUI);
        // With no scene to play, BossFinale.Play calls Slain before it returns, so Finale is still
        // null inside Slain. That is how Slain tells the two endings apart.
        Finale = BossFinale.Play("HYBZ_QTE", "KnifeHolder", 3, aiView, Slain);
    }

    // The cut-scene is his end: the mission is won when it is over. Without one, the blinded beast sinks.
    private void Slain()
    {
        if (Finale == null && aiView.Exists())
        {
            // Die waits for the tween to finish. A beast at height 2 goes down to -7 in 3 seconds,
            // and only then is the death reported.
            aiView
                .Transform.TweenMoveY(aiView.Transform.Position.Y - SinkDepth, SinkSeconds)
                .WithEase(Ease.InQuad)
                .OnComplete(Die);
            return;
        }
        CutScenes.Remove(Finale);
        Die();
    }

    private void Die()
    {
        // Brings back the HUD that QTE closed, on either ending.
        UIController.Instance.OpenWin(WinName.HudUI);
        if (!isDead)
            BeDead();
    }

    private void ClawShot(LoopAudioCtrl? sound, SceneObject? tip, Windage.Engine.Animation.Animator? claw)
    {
        sound?.IsEnabled = false;
        AudioController.Instance.PlayOneShot(AudioName.BOSS9Hurt);
        CancelKillTimer();
        tip?.SetActive(false);
        claw?.SetTrigger(Hit);
    }

    private void EyeShot(HaiGuaiTransform parts, SceneObject? tip, string layer)
    {
        CancelKillTimer();
        tip?.SetActive(false);
        // The eye's animator layer has the same name as its bool. A missing animator gives null
        // and an unknown layer a negative index; both are passed over. Weight 0 takes the layer
        // out of the pose, so the shot eye no longer shows its movement.
        if (parts.animator?.GetLayerIndex(layer) is { } index and >= 0)
            parts.animator.SetLayerWeight(index, 0);
        // With the last eye gone no new round may start, so CloseEye is left out and Hurt goes on
        // to QTE.
        if (hasLEye || hasREye)
            CloseEye();
    }

    private static void StrikeSound(LoopAudioCtrl? sound)
    {
        if (sound == null)
            return;
        sound.IsEnabled = true;
        sound.SetLoop(false);
    }

    private void StartKillTimer(float seconds)
    {
        if (AiCtrl?.FightingCtrl is not { } fighting)
            return;
        // The same call that CancelKillTimer makes: it drops the countdown still running, so each
        // step gets its full time.
        fighting.OnTargetChanged();
        fighting.StartRunTimer(seconds);
    }

    private void CancelKillTimer() => AiCtrl?.FightingCtrl?.OnTargetChanged();

    private void StopEyes()
    {
        _eyes?.Stop();
        _eyes = null;
    }
}
