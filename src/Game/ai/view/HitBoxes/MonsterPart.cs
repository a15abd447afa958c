namespace FrameWork;

/// <summary>A monster's hit box, which may belong to a piece that breaks off.</summary>
public class MonsterPart : HumanParticalBase
{
    public MonsterPartGroup? group;

    public void HurtPart(float value) => group?.HurtPart(value);

    public override void OnHit(IAttackObject attackObject, RayHit hitInfo, Vector3? localPositon = null)
    {
        if (attackObject is not Bullet bullet || Vulnerable() is not { } monster)
            return;
        monster.PlayHurtBloodEffect(hitInfo.Collider, hitInfo.PointNow(localPositon), bullet.velocity, bullet.owner);
        bullet.OnAttack(hitInfo, [this]);
        monster.Hurt(bullet.owner, this, bullet, bullet.velocity, hitInfo);
    }
}
