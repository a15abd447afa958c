/*
 * Turns an attack into a timed self-destruction. Attack starts the Charging routine, which plays
 * the wind-up, waits chargeTime, hurts the target it was given and then forces the monster's own
 * death. The selfDestruct field links the two ways this can end: BeDead and Dispose stop whatever
 * it holds, and Charging empties it just before it forces the death.
 */
using Windage.Engine.Rendering;

namespace Game.Monster.AI;

/// <summary>A swollen hound that glows as it reaches its target and bursts against it, dying in its own blast.</summary>
public sealed class SelfDestructFelhunter(AIInfo aiInfo, Transform? parent) : GVEWaveMonster(aiInfo, parent)
{
    private const float AfterBlast = 4;
    private const string FlashColour = "_Bianse_color";
    private const string FlashPower = "_Power";

    /// <summary>
    /// Used as it stands when the record has no first skill row; otherwise AfterInitData replaces
    /// it.
    /// </summary>
    public float chargeTime = 2.7f;
    private Routine? selfDestruct;
    private Material? material;
    private Tween? colorTween;

    protected override string MoveClip => "DYLQ_Run";
    protected override string ParalysisClip => "DYLQ_mb";
    protected override string AttackClip => "DYLQ_XL_1";
    protected override string DeathClip => "DYLQ_SiWang";

    public override void AfterInitData()
    {
        if (gveAIInfo.monsterSkillDatas1 is [{ } charge, ..])
            chargeTime = charge.property1;
    }

    public override void OnLoadView()
    {
        base.OnLoadView();
        if (aiView.Exists())
            material = aiView.material;
    }

    public override void Attack(IRole? role)
    {
        // The attack task calls again at every interval, and a charge in progress must not start
        // over or run twice.
        if (selfDestruct is { IsDone: false })
            return;
        selfDestruct = GamePlay.Instance.StartRoutine(Charging(role));
    }

    private IEnumerator Charging(IRole? role)
    {
        // Stays in force after the charge, as nothing here takes it back.
        GetElement<SpecialStateElement>()?.AddIgnoreState(SpecialStateID.Shock);
        AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Special, AttackClip, replace: true, blendTime: 0.1f);
        effectPlay?.ActiveExpXL(true, chargeTime);
        yield return Wait.Seconds(chargeTime);
        if (isDead)
            yield break;
        effectPlay?.Explode(true);
        effectPlay?.ActiveExpXL(false, 0);
        role?.Hurt(this, HitMaterial.Body, new DamageArrow(this, Stats.GetDamage()));
        aiView.Render?.IsEnabled = false;
        // Cleared before ForceDie because BeDead stops whatever is held here. Still set, it would
        // let the death stop this very routine, and the clean-up after the wait would not run.
        selfDestruct = null;
        ForceDie();
        // Its own death takes the body away; only an AI that outlived its blast clears up here.
        yield return Wait.Seconds(AfterBlast);
        if (!isDead && aiView.Exists())
        {
            effectPlay?.ActiveExpXL(false, 0);
            aiView.Owner.Destroy();
        }
    }

    /// <summary>Reddens the hide and turns its glow up over the seconds.</summary>
    public void Flash(float duration)
    {
        // Without a loaded view there is no material, and the call does nothing.
        if (material is not { } skin)
            return;
        skin.SetColor(FlashColour, new Color(197 / 255f, 0, 0, 1));
        // An earlier flash still running would write the same power value and fight the new one.
        colorTween?.Kill();
        colorTween = Tweens.Value(0, 1, duration, power => skin.SetFloat(FlashPower, power));
    }

    public override void OnBeforeDie()
    {
        base.OnBeforeDie();
        effectPlay?.ActiveExpXL(false, 0);
    }

    public override void BeDead(IHitObject? hitPartcal, IAttackObject? attacker, Vector3 velocity)
    {
        // Shot dead while it charges, it never bursts.
        selfDestruct?.Stop();
        selfDestruct = null;
        base.BeDead(hitPartcal, attacker, velocity);
        effectPlay?.ActiveFire(false);
    }

    /// <summary>
    /// The charge runs on GamePlay and not on the monster, so it has to be stopped here or it could
    /// still hurt the target afterwards.
    /// </summary>
    public override void Dispose()
    {
        selfDestruct?.Stop();
        colorTween?.Kill();
        base.Dispose();
    }
}
