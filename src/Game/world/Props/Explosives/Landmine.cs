/*
 * Treading on it feeds the ordinary OnHit, with the mine itself as the attacker, so shots and
 * steps share one guard and one explosion. Detonate sets off the neighbours first, then shows the
 * fireball, sweeps its own radius and destroys the mine.
 */
namespace FrameWork;

/// <summary>A mine that goes off when shot, or trodden on.</summary>
public sealed class Landmine : ExplosiveObject, ITriggerListener
{
    public SceneObject complete = null!;

    /// <summary>Whether the HUD marks it.</summary>
    public bool showRead;
    public bool isCollisionExplosion;
    public bool isExplosion;
    public EffectName explosionEffectName;

    public void OnTriggerEnter(Collider other)
    {
        if (
            isCollisionExplosion
            && (other.Get<AITransform>() != null || other.Owner.Layer is Layers.NPC or Layers.RagDoll)
        )
            OnHit(this, default);
    }

    /// <summary>
    /// OnHit still starts this routine, but it does nothing, as Detonate removes the mine itself.
    /// </summary>
    public override IEnumerator DestroySelf()
    {
        yield break;
    }

    protected override void Created()
    {
        if (showRead)
            BreakableTipIconController.RegistTipIcon(Transform, new(0, 0.1f, 0));
    }

    protected override void Detonate(IAttackObject? attackObject, RayHit hitInfo)
    {
        // Mirrors Created, so showRead must not change in between or the icon and its removal no
        // longer match.
        if (showRead)
            BreakableTipIconController.UnRegistTipIcon(Transform);
        SetOffNeighbours(attackObject, hitInfo);
        complete.SetActive(false);
        GameDebug.Log(PropShow.BlastLog);
        PropShow.Boom();
        PropShow.Fireball(explosionEffectName, Transform.Position, DamageRadius);
        CountAsBroken();
        // The sweep is the blast itself and only its count is logged, so removing this line would
        // leave the mine harmless.
        GameDebug.Log("地雷炸到的人数" + ViolentBlast.Sweep());
        Owner.Destroy();
    }
}
