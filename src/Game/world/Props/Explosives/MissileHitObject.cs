/*
 * ShowTip marks the target, and Detonate takes the mark away, sweeps the violent blast and hides
 * the object instead of destroying it.
 */
namespace FrameWork;

/// <summary>The explosive target of a missile patrol.</summary>
public sealed class MissileHitObject : ExplosiveObject
{
    public void ShowTip() => BreakableTipIconController.RegistTipIcon(Transform, Vector3.Zero);

    protected override void Detonate(IAttackObject? attackObject, RayHit hitInfo)
    {
        BreakableTipIconController.UnRegistTipIcon(Transform);
        PropShow.Boom();
        PropShow.Fireball(EffectName.Exp_jianzhu, Transform.Position, DamageRadius);
        CountAsBroken();
        // Sweep does the damage here, so it must stay even if the log goes.
        GameDebug.Log("油桶炸到的人数" + ViolentBlast.Sweep());
        Owner.SetActive(false);
    }
}
