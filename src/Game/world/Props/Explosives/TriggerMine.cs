namespace FrameWork;

/// <summary>A charge that sets off the explosives round it. Its parameter is RADIUS_UID.</summary>
public class TriggerMine : ExplosiveObject
{
    public int ignoreUID = -1;

    public override void CreatSound() => PropShow.Boom();

    protected override void Started()
    {
        base.Started();
        if (Parameter1?.Split('_') is [var radius, var uid, ..])
            (DamageRadius, ignoreUID) = (Util.ToFloat(radius), Util.ToInt(uid));
    }

    protected override void Detonate(IAttackObject? attackObject, RayHit hitInfo)
    {
        SetOffNeighbours(attackObject, hitInfo);
        base.Detonate(attackObject, hitInfo);
    }
}
