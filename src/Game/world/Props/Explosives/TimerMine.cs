namespace FrameWork;

/// <summary>A charge that also goes off by itself. Its parameter is SECONDS_RADIUS; without one it has no timer.</summary>
public sealed class TimerMine : ExplosiveObject
{
    public override void CreatSound() => PropShow.Boom();

    protected override void Started()
    {
        base.Started();
        if (string.IsNullOrEmpty(Parameter1))
            return;
        var parts = Parameter1.Split('_');
        if (parts.Length > 1)
            DamageRadius = Util.ToFloat(parts[1]);
        Own(Schedule.After(Util.ToFloat(parts[0]), () => Explode(null, default)));
    }

    protected override void Detonate(IAttackObject? attackObject, RayHit hitInfo)
    {
        SetOffNeighbours(attackObject, hitInfo);
        base.Detonate(attackObject, hitInfo);
        if (OwnBlast.ReachesPlayer(atRim: false))
            Blast.HurtPlayer();
    }
}
