/*
 * Returns a fully blocked hit as new damage. The constructor subscribes to the full-block event;
 * the handler finds a target, works out the damage and deals it in the wearer's name; Dispose ends
 * the subscription. A player's target comes from a ray along the camera, a bot's from its fight
 * controller.
 */
namespace FrameWork.BattleSeal;

/// <summary>
/// A hit stopped by a full block flies back: at the fighter under the player's crosshair, or at the bot's own target.
/// </summary>
public sealed class PassiveSkill_Block : PassiveSkillBase
{
    private const float Reach = 1000;
    private static readonly LayerMask Aimed = LayerMask.Of(Layers.PVPAnimCollider, Layers.Building);

    private readonly List<RayHit> hits = [];

    public PassiveSkill_Block(IRole owner, EquipmentSkillInfo skillInfo)
        : base(owner, skillInfo) =>
        EventCenter.Register<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_BlockFullSuccess, OnFullBlock);

    public override void Dispose()
    {
        base.Dispose();
        // Key, argument types and handler must match the registration, or the event would go on
        // reaching a disposed skill.
        EventCenter.Unregister<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_BlockFullSuccess, OnFullBlock);
    }

    private void OnFullBlock(IRole sufferer, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        // The search stands last, so a ray is cast only for a living wearer's own block.
        if (sufferer != owner || owner.isDead || FindTarget() is not { } target)
            return;
        if (owner.battleRoleInfo is not PVPBattleRoleInfo stats)
            return;
        var damage = stats.GetHurtDamage(attacker, arrow, hitMaterial);
        // The blocked hit's material is kept, so a blocked head hit goes back as a head hit.
        target.Hurt(owner, hitMaterial, new DamageArrow(owner, damage));
        RuneLooks.Show(owner, RuneLooks.BlockMark, RuneLooks.BlockSound, 1.4f);
    }

    private IRole? FindTarget()
    {
        if (owner is not Role player)
            return (owner as AIBase)?.AiCtrl?.PVPFightCtrl?.target is { isDead: false } aimed ? aimed : null;
        var eye = player.camera.Transform;
        RayHit? nearest = null;
        // Hits are compared by distance rather than trusted to come in order: 12, 5, 9 leaves 5.
        foreach (var hit in PhysicsQuery.RaycastAll(new Ray(eye.Position, eye.Forward), Reach, Aimed, into: hits))
            if (nearest is not { } kept || hit.Distance < kept.Distance)
                nearest = hit;
        // A wall in front of the crosshair takes the hit back.
        if (nearest is not { } found || found.Collider.Owner.Layer != Layers.PVPAnimCollider)
            return null;
        return found.Collider.GetInParent<AITransform>()?.parent is { isDead: false } ai ? ai : null;
    }
}
