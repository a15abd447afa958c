/*
 * Runs a tank's last stand as a timed routine. Two track events, or one attack event, lead to
 * TankTracksCannotBeAttacked, which stops listening, closes the tracks to attack and starts the
 * routine. That turns the turret, raises the barrel, exposes the hatch for ten seconds and then
 * fires. Die cuts the sequence short at any stage.
 */
using FrameWork.Art;
using Waits = Windage.Engine.Wait;

namespace FrameWork;

/// <summary>A tank. Stopped by the loss of both tracks, or ordered to, it aims at the player, who has ten seconds to hit its hatch.</summary>
public sealed class TankTransform : CarTransform
{
    private const int TrackCount = 2;
    private const float TrackDamage = 0.4f;
    private const float AimSeconds = 3;
    private const float LoadSeconds = 10;
    private const float ShellSeconds = 0.2f;
    private const float ShellDamage = 100;

    private Routine? coroutine;

    public TankTracks[] Trackses = [];
    public TankTurret TankTurret = null!;

    /// <summary>Points along its -Y.</summary>
    public Transform turret = null!;

    /// <summary>Points along its -X.</summary>
    public Transform gunBarrel = null!;
    public Transform bulletPos = null!;

    public int TankTracksBombCount { get; private set; }

    /// <summary>
    /// Without a player the muzzle stands in, so the aim still has a point to turn to.
    /// </summary>
    private Vector3 PlayerPosition => (AIBattle.PlayerRole?.Transform ?? bulletPos).Position;

    public override void Init(AIBase parent)
    {
        base.Init(parent);
        EventCenter.Register(ConstKey.Event_TankTracksBomb, TankTracksBomb);
        EventCenter.Register(ConstKey.Event_TankAttack, TankTracksCannotBeAttacked);
        TankTracksBombCount = 0;
    }

    public void TankTracksBomb()
    {
        // The first track only hurts the tank; the second also starts the attack. The attack
        // starts before the hurt, so if that leads to Die, the routine is already there to be
        // stopped.
        if (++TankTracksBombCount == TrackCount)
            TankTracksCannotBeAttacked();
        parent.Hurt(TrackDamage, null, null, Vector3.Zero);
    }

    public void TankTracksCannotBeAttacked()
    {
        // Listening ends first, so no later track or attack event can start the sequence over.
        StopListening();
        foreach (var track in Trackses)
            track.CannotBeAttacked();
        TankAttakePlayer();
    }

    public void TankAttakePlayer()
    {
        parent.AiCtrl?.BehavCtrl?.PauseBehavior();
        parent.AiCtrl?.MoveCtrl?.DisableNavMesh();
        // Only one routine may turn the turret at a time, so a repeated call starts again from the
        // beginning.
        coroutine?.Stop();
        coroutine = StartRoutine(RotateTurretAttackPlayer());
    }

    public IEnumerator RotateTurretAttackPlayer()
    {
        // The player's position is read as each swing begins and is not followed during it. The
        // swings take 3 seconds each, the hatch 10 and the shell 0.2, so the player's health
        // changes after about 16.2 seconds.
        yield return Swing(turret, -turret.Up, (PlayerPosition - turret.Position).Flat());
        yield return Swing(gunBarrel, -gunBarrel.Right, PlayerPosition - gunBarrel.Position);
        TankTurret.Owner.SetActive(true);
        EventCenter.Dispatch(ConstKey.Event_WillThrowGrenade, parent, GrenadeName.Tank, LoadSeconds);
        yield return Waits.Seconds(LoadSeconds);

        TankTurret.CannotBeAttacked();
        AIBattle.Effects?.Play(EffectName.Tank_KaiHuo, changeAngle: true, bulletPos.Position, bulletPos.EulerAngles);
        PlayBlast("can");
        yield return Waits.Seconds(ShellSeconds);
        // This depends on the timer alone; nothing checks where the player stands or whether the
        // shell arrives.
        AIBattle.PlayerRole?.ChangeHp(ShellDamage);
    }

    public override void Die(IHitObject? hitPartcal, IAttackObject? attacker, Vector3 velocity, bool haveDelay)
    {
        base.Die(hitPartcal, attacker, velocity, haveDelay);
        intact?.SetActive(false);
        debris?.SetActive(true);
        PlayBlast("can");
        // The tweens run apart from the routine, so stopping it would leave a swing under way.
        // Each is killed as well.
        coroutine?.Stop();
        turret.KillTweens();
        gunBarrel.KillTweens();
        StopListening();
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        StopListening();
    }

    private static IWaitable Swing(Transform part, Vector3 axis, Vector3 towards)
    {
        // The turn is applied in world space, on top of the present rotation. The wait matches the
        // tween's length, so the routine resumes as the swing ends.
        part.TweenRotate(Rotations.Between(axis, towards) * part.Rotation, AimSeconds);
        return Waits.Seconds(AimSeconds);
    }

    /// <summary>
    /// Reached when the attack starts, at death and on destruction, so the handlers may already be
    /// gone.
    /// </summary>
    private void StopListening()
    {
        EventCenter.Unregister(ConstKey.Event_TankTracksBomb, TankTracksBomb);
        EventCenter.Unregister(ConstKey.Event_TankAttack, TankTracksCannotBeAttacked);
    }
}
