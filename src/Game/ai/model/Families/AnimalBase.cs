/*
 * Sets how an animal is hurt and which clip it dies by. A death clip comes from DeathClip in
 * PlayDieAnim or from a HuntAnimalTransform view in PlayDeathClip, and without one each falls back
 * to AIBase.
 */
namespace FrameWork;

/// <summary>An animal: a head shot or two other hits kill it, and it dies by a clip.</summary>
public class AnimalBase(AIInfo aiInfo, Transform? parent) : AIBase(aiInfo, parent)
{
    /// <summary>
    /// From a health of 1, one such hit leaves 0.4 and a second goes past zero; below 0.5 two would
    /// no longer kill.
    /// </summary>
    private const float BodyHit = 0.6f;

    protected override bool LeavesVehicleOnDeath => false;

    protected virtual string? DeathClip => null;

    public override float GetHurtDamage(HitMaterial part) => part == HitMaterial.Head ? 1 : BodyHit;

    public override string? GetHurtAnim(HitMaterial hitMaterial) => aiView.hitAnimation;

    public override void PlayDieAnim(HitMaterial hitMaterial)
    {
        if (DeathClip is { } clip)
            AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Die, clip);
        else
            base.PlayDieAnim(hitMaterial);
    }

    public override bool IgnorePuppetDead() => true;

    public override bool CurrentAnimIgnoreDieAnim() => false;

    protected override void PlayDeathClip(HitMaterial part)
    {
        // Replaces the running clip with no blend.
        if (aiView is HuntAnimalTransform { die: { } clip })
            AiCtrl?.AnimCtrl?.PlayAnim(clip, replace: true, blendTime: 0);
        else
            base.PlayDeathClip(part);
    }
}
