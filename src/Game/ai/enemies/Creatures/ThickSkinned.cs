/*
 * Filters hits before AnimalAttacker handles them: Hurt announces a block and returns unless the
 * hit pierces, and otherwise runs the OnPierced hook ahead of the inherited damage. PreChangeHp
 * asks the same question, so a blocked hit does not pass for the last one.
 */
namespace Game.Monster.AI;

/// <summary>A creature that only a head shot hurts, until the player has the armour-piercing talent.</summary>
public abstract class ThickSkinned(AIInfo aiInfo, Transform? parent) : AnimalAttacker(aiInfo, parent)
{
    public override bool PreChangeHp(HitMaterial part, IArrow? arrowBase) =>
        Pierces(part) && base.PreChangeHp(part, arrowBase);

    public override void Hurt(
        float value,
        IHitObject? hitPartcal,
        IAttackObject? attacker,
        Vector3 velocity,
        RayHit? hitInfo = null
    )
    {
        // A hit that names no part counts as None, which needs the talent to get through.
        if (!Pierces(hitPartcal?.hitMaterial ?? HitMaterial.None))
        {
            AnnounceBlock(hitPartcal, attacker);
            return;
        }
        OnPierced(hitInfo);
        base.Hurt(value, hitPartcal, attacker, velocity, hitInfo);
    }

    protected static bool Pierces(HitMaterial part) =>
        part == HitMaterial.Head || Player.player.talent.CheckTalent(TalentName.BrokenArrow);

    protected virtual void OnPierced(RayHit? hitInfo) { }
}
