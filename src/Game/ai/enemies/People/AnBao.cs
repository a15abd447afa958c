namespace Game.Monster.AI;

/// <summary>An armoured guard: everything but a head shot glances off.</summary>
public class AnBao(AIInfo aiInfo, Transform? parent) : HumanAttacker(aiInfo, parent)
{
    private static readonly Vector3 GlowScale = new(1.5f);

    /// <summary>What a hit takes from something tough, by how far the player's weapon falls short of the mission.</summary>
    public static float ToughDamage(HitMaterial part) =>
        part == HitMaterial.Head
            ? (WeaponShortfall > HeadShotAllowance ? 0.65f : 1)
            : (WeaponShortfall > 0 ? 0.35f : 0.65f);

    public override float GetHurtDamage(HitMaterial part) => ToughDamage(part);

    // Booking a shot that will be blocked would promise a kill, and a last-shot cinematic, that never comes.
    public override bool PreChangeHp(HitMaterial part, IArrow? arrowBase) =>
        part == HitMaterial.Head && base.PreChangeHp(part, arrowBase);

    public override void Hurt(
        float value,
        IHitObject? hitPartcal,
        IAttackObject? attacker,
        Vector3 velocity,
        RayHit? hitInfo = null
    )
    {
        if (hitPartcal?.hitMaterial != HitMaterial.Head)
        {
            AudioController.Instance.PlayOneShot(AudioName.Hit_metal);
            AnnounceBlock(hitPartcal, attacker);
            EventCenter.Dispatch<IHitObject?, AIBase>(ConstKey.Event_AiHurt, hitPartcal, this);
            return;
        }
        base.Hurt(value, hitPartcal, attacker, velocity, hitInfo);
        if (hp <= 0)
            BreakVisor(attacker as IArrow);
        else
            AudioController.Instance.PlayOneShot(AudioName.Hit_metal);
    }

    public override void PlayHurtBloodEffect(Collider? collider, Vector3 point, Vector3 dir, IRole? attacker) =>
        AIBattle.Effects?.Play(EffectName.Hit_Glow, point, dir, GlowScale);

    public override void PlayBloodEffect(Vector3 point, Collider? collider) { }

    private void BreakVisor(IArrow? arrow)
    {
        if (aiView?.needHideObj is [var whole, var broken, ..])
        {
            whole.SetActive(false);
            broken.SetActive(true);
        }
        arrow?.Container?.ReturnArrow(arrow);
        AudioController.Instance.PlayOneShot(AudioName.biandianxiangbaozha);
    }
}
