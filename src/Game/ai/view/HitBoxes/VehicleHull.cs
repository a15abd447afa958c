namespace FrameWork;

/// <summary>The bodywork of a vehicle that gunfire can destroy. It sparks instead of bleeding.</summary>
public sealed class VehicleHull : HumanBody
{
    public override bool ignoreBlood => true;

    public override void OnHit(IAttackObject attackObject, RayHit hitInfo, Vector3? localPositon = null)
    {
        AIBattle.Effects?.Play(EffectName.Hit_JinShu, hitInfo.PointNow(localPositon), hitInfo.Normal)?.SetDispear(true);
        base.OnHit(attackObject, hitInfo, localPositon);
    }
}
