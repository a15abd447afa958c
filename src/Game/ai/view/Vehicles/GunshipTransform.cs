/*
 * Gives an aircraft a repeating two-gun volley and a crash. FighterFireBullet starts the volley at
 * the subclass's interval, and StopFire ends it, as do a crash and destruction. DropCrash then
 * frees the hull from its animation before it lets the aircraft fall.
 */
using FrameWork.Art;

namespace FrameWork;

/// <summary>An aircraft with two guns, which level events fire for show.</summary>
public abstract class GunshipTransform : VehicleTransform
{
    private const float TracerSpeed = 50;
    private const float TracerSeconds = 2;

    private IDisposable? disposable;

    public Transform firePoint1 = null!,
        firePoint2 = null!;

    protected abstract float SecondsBetweenShots { get; }

    public static void FireBullet(Transform pos)
    {
        AudioManager.Instance.PlayBattle("AK47_sound");
        AIBattle.Effects?.Play(EffectName.Zidan_NPC, pos.Position, pos.Forward, TracerSpeed, TracerSeconds);
        AIBattle
            .Effects?.Play(EffectName.Muzzle_NPC_AK, pos.Position, pos.Forward, Vector3.Zero, pos, Vector3.One)
            ?.SetDispear(true);
    }

    public void FighterFireBullet()
    {
        // A repeated order replaces the running schedule; without this, two would fire at once and
        // the first could no longer be stopped.
        StopFire();
        disposable = Schedule.Every(
            SecondsBetweenShots,
            () =>
            {
                FireBullet(firePoint1);
                FireBullet(firePoint2);
            }
        );
    }

    /// <summary>
    /// May be called before the first volley, when there is nothing to dispose of, and again after
    /// a stop.
    /// </summary>
    public void StopFire() => disposable?.Dispose();

    public override void DropCrash()
    {
        StopFire();
        LeaveTheClip();
        SpinDown();
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        StopFire();
    }

    // A set piece's clip carries the hull far from the root, and it is the root that falls.
    private void LeaveTheClip()
    {
        // The animation goes first, or it could move the hull again. With the root at the origin
        // and the hull at (0, 30, 80), both unrotated, the root moves to (0, 30, 80) and carries
        // the hull to (0, 60, 160); the reset brings the hull back onto the root.
        parent.AiCtrl?.AnimCtrl?.DisableAnimCtrl();
        var hull = Transform.Children[0];
        Transform.SetPositionAndRotation(hull.Position, hull.Rotation);
        hull.ResetLocal();
    }
}
