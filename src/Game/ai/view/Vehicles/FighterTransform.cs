/*
 * Turns level events into a jet's attacks and counts the loss of its missiles. Init registers the
 * handlers listed in Orders, and Destroyed removes the same list. The guns are those of
 * GunshipTransform; the missiles are separate items that are fired once, when the hanging models
 * are hidden. The second missile-bomb event opens the cockpit glass to attack.
 */
namespace FrameWork;

/// <summary>A jet that attacks on level events. Shooting down both its missiles lays its cockpit open.</summary>
public sealed class FighterTransform : GunshipTransform
{
    private const float MissileSpeed = 20;
    private const int MissileCount = 2;
    private const float MarkerDelay = 10;
    private static readonly Vector3 MarkerOffset = new(0, 0.9f, 0);

    public FighterMissileItem FighterMissileItem1 = null!,
        FighterMissileItem2 = null!;

    /// <summary>The missiles as they hang under the wings.</summary>
    public SceneObject daodan1 = null!,
        daodan2 = null!;
    public Transform glassRedBoxPoint = null!;
    public SceneObject[] Glass = [];
    public GlassShattered[] GlassShattereds = [];

    public int FighterMissileBombCount { get; private set; }

    protected override float SecondsBetweenShots => 0.3f;

    private FighterMissileItem[] Missiles => [FighterMissileItem1, FighterMissileItem2];

    /// <summary>
    /// The list is built anew at each read. Removal still works, because delegates for the same
    /// method on the same object compare equal.
    /// </summary>
    private (string Id, Action Handler)[] Orders =>
        [
            (ConstKey.Event_FighterFireMissile, StartLaunchMissile),
            (ConstKey.Event_FighterFireBullet, FighterFireBullet),
            (ConstKey.Event_FighterKillPlayer, FighterKillPlayer),
            (ConstKey.Event_FighterMissileBomb, PilotCanAttack),
        ];

    public override void Init(AIBase parent)
    {
        base.Init(parent);
        foreach (var (id, handler) in Orders)
            EventCenter.Register(id, handler);
    }

    public void StartLaunchMissile()
    {
        daodan1.SetActive(false);
        daodan2.SetActive(false);
        foreach (var missile in Missiles)
        {
            missile.speed = MissileSpeed;
            missile.Fire();
        }
        // The missiles can be launched only once, so later orders of this kind are no longer
        // heard.
        EventCenter.Unregister(ConstKey.Event_FighterFireMissile, StartLaunchMissile);
    }

    public void FighterKillPlayer()
    {
        AIBattle.KillPlayer(parent);
        StopFire();
    }

    public void PilotCanAttack()
    {
        // The test is for equality, so the glass opens once: a count of 1 returns, 2 goes on, and
        // 3 would return again.
        if (++FighterMissileBombCount != MissileCount)
            return;
        // Only the marker waits ten seconds. The panes below change at once.
        Own(
            Schedule.After(MarkerDelay, () => BreakableTipIconController.RegistTipIcon(glassRedBoxPoint, MarkerOffset))
        );
        foreach (var pane in Glass)
            pane.Layer = Layers.Default;
        foreach (var pane in GlassShattereds)
            pane.IsEnabled = true;
    }

    public override void DropCrash()
    {
        // This comes before the base call, which goes on to hand the aircraft to physics.
        foreach (var hull in GetAllInChildren<MeshCollider>())
            hull.IsConvex = true;
        base.DropCrash();
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        // A missile may already be gone, or may have left the jet's hierarchy. Only those that
        // exist outside it are destroyed one by one here.
        foreach (var missile in Missiles.Where(missile => missile.Exists() && !missile.Transform.IsWithin(Transform)))
            missile.Owner.Destroy();
        foreach (var (id, handler) in Orders)
            EventCenter.Unregister(id, handler);
    }
}
