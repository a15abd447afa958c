namespace FrameWork;

/// <summary>A helicopter that strafes when the level says so.</summary>
public sealed class ArmedHelicopterTransform : GunshipTransform
{
    protected override float SecondsBetweenShots => 0.1f;

    public override void Init(AIBase parent)
    {
        base.Init(parent);
        EventCenter.Register(ConstKey.Event_HelicopterFire, FighterFireBullet);
        EventCenter.Register(ConstKey.Event_HelicopterFireStope, StopFire);
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        EventCenter.Unregister(ConstKey.Event_HelicopterFire, FighterFireBullet);
        EventCenter.Unregister(ConstKey.Event_HelicopterFireStope, StopFire);
    }
}
