/*
 * Fires both guns every 0.1 seconds between the level's fire and stop events, listening from Init
 * until it is destroyed.
 */
namespace FrameWork;

/// <summary>A helicopter that strafes when the level says so.</summary>
public sealed class ArmedHelicopterTransform : GunshipTransform
{
    protected override float SecondsBetweenShots => 0.1f;

    public override void Init(AIBase parent)
    {
        base.Init(parent);
        Listen(true);
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        Listen(false);
    }

    /// <summary>
    /// One list serves both directions, so a handler added here is also removed.
    /// </summary>
    private void Listen(bool on)
    {
        EventCenter.Listen(on, ConstKey.Event_HelicopterFire, FighterFireBullet);
        EventCenter.Listen(on, ConstKey.Event_HelicopterFireStope, StopFire);
    }
}
