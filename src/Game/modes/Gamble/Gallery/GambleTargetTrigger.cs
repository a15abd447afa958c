/*
 * Receives shots on a board's collider, leaves arrows stuck in it, plays the impact and hands the
 * hit to the parent GambleTarget, which flips and has the round decided.
 */
using FrameWork.Battle;

namespace FrameWork;

/// <summary>The board's collider: a shot that strikes it while hits count is the round's shot.</summary>
public sealed class GambleTargetTrigger : Component, IHitObject
{
    public HitMaterial hitMaterial => HitMaterial.Wall;
    public SceneObject gameObject => Owner;

    [RuntimeOnly]
    public Collider? hitCollider { get; private set; }

    protected override void Created() => hitCollider = Get<Collider>();

    public void OnHit(IAttackObject attackObject, RayHit hitInfo, Vector3? localPositon = null)
    {
        // Anything but an IArrow, or a hit while EffectiveHit is off, leaves no mark and decides
        // nothing.
        if (attackObject is not IArrow shot || !GambleSystem.Instance.EffectiveHit)
            return;
        // A local position is converted to world space; without one the ray's own point serves.
        var point = localPositon is { } local ? Transform.TransformPoint(local) : hitInfo.Point;
        if (shot is ArrowBase arrow)
        {
            arrow.isTarget = true;
            arrow.OnAttack(hitInfo, [this]);
            arrow.Insert(point, Transform, true);
        }
        BattleController.Instance.GetCtrl<BattleEffectCtrl>()?.Play(EffectName.Hit_Concrete, point, Vector3.Zero);
        GetInParent<GambleTarget>()?.OnHit();
        // No AI was struck, so only the shot is passed.
        EventCenter.Dispatch<IHitObject?, AIBase?, IAttackObject?>(ConstKey.Event_AiBeHurt, null, null, shot);
    }
}
