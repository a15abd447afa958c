namespace FrameWork;

/// <summary>
/// The glow inside a boss's weak point. An arrow that strikes it has entered the point, however fast it flew; a
/// bullet is taken as a hit on the boss.
/// </summary>
public sealed class WeakPointPart : MonsterPart
{
    public override void OnHit(IAttackObject attackObject, RayHit hitInfo, Vector3? localPositon = null)
    {
        if (attackObject is ArrowBase arrow)
            GetInParent<AttackPoint>()?.TakeArrow(arrow);
        base.OnHit(attackObject, hitInfo, localPositon);
    }
}
