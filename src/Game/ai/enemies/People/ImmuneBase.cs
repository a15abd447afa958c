namespace FrameWork;

/// <summary>A man in armour that only a head shot gets through, unless the player's arrows pierce armour.</summary>
public class ImmuneBase(AIInfo aiInfo, Transform? parent) : HumanAttacker(aiInfo, parent)
{
    // Any shot counts once the talent is owned; the hit box still says where it struck.
    private static bool Passes(HitMaterial part) =>
        part == HitMaterial.Head || Player.player.talent.CheckTalent(TalentName.BrokenArrow);

    /// <summary>Full or weak by how far the weapon falls short; a double arrow does not double it.</summary>
    public override float GetHurtDamage(HitMaterial part, IArrow? arrowBase) =>
        !Passes(part) ? 0
        : WeaponShortfall > HeadShotAllowance ? 0.65f
        : 1;

    // Plate may let a shot through, but never promises the last-shot cinematic.
    public override bool PreChangeHp(HitMaterial part, IArrow? arrowBase) =>
        (part == HitMaterial.Head || (Passes(part) && part != HitMaterial.Armor)) && base.PreChangeHp(part, arrowBase);

    public override void Hurt(
        float value,
        IHitObject? hitPartcal,
        IAttackObject? attacker,
        Vector3 velocity,
        RayHit? hitInfo = null
    )
    {
        if (!Passes(hitPartcal?.hitMaterial ?? HitMaterial.None))
        {
            AnnounceBlock(hitPartcal, attacker);
            return;
        }
        preHP = hp;
        base.Hurt(value, hitPartcal, attacker, velocity, hitInfo);
    }

    public override void PlayHurtBloodEffect(Collider? collider, Vector3 point, Vector3 dir, IRole? attacker) =>
        AIBattle.Effects?.Play(EffectName.Hit_Mummy, point, dir);
}
