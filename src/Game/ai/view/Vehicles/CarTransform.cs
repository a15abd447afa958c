/*
 * Runs a road vehicle's wheel animation and the two ways it can end. ChangeAnimationState starts
 * and freezes the wheels, and Die freezes them for some vehicles before the usual death.
 * TrafficCollision is the other end: it marks the vehicle dead by itself, throws the wreck and
 * hurts whoever is near, without passing through Die.
 */
using FrameWork.Art;
using Game.Monster.AI;
using Windage.Engine.Animation;

namespace FrameWork;

/// <summary>The view of a road vehicle.</summary>
public class CarTransform : VehicleTransform
{
    private const float BlastDamage = 200;
    private const float BlastPush = 400;
    private const float LiftPerSpeed = 10;
    private static readonly Vector3 Flip = new(400, 0, 600);

    private ClipPlayer? clipPlayerComponent;
    private bool _hasSetOff;

    /// <summary>Turns the wheels. The first child plays it.</summary>
    public AnimationClip? animation;

    /// <summary>How far the blast of a collision kills.</summary>
    public float hitFloat = 10;

    [RuntimeOnly]
    public bool isBoom;

    public void ChangeAnimationState(bool isMove)
    {
        // The player is looked up on first use and then kept. While none is found, each call looks
        // again and does nothing more.
        clipPlayerComponent ??= Transform.Children is [var hull, ..] ? hull.Get<ClipPlayer>() : null;
        if (clipPlayerComponent is null)
            return;
        clipPlayerComponent.Speed = isMove ? 1 : 0;
        // The flag is set only if PlayAnim returns something, so a failed start is tried again at
        // the next move. After a success, stopping and starting only change the speed.
        if (isMove && !_hasSetOff && animation is not null)
            _hasSetOff = parent.AiCtrl.AnimCtrl.PlayAnim(AIAnimType.Move, animation.Name) is not null;
    }

    public override void Die(IHitObject? hitPartcal, IAttackObject? attacker, Vector3 velocity, bool haveDelay)
    {
        // A motorbike has a fall to play.
        if (parent.CurrentAnimIgnoreDieAnim())
            ChangeAnimationState(isMove: false);
        base.Die(hitPartcal, attacker, velocity, haveDelay);
    }

    /// <summary>Blows it up and over. That is an accident, so nobody is told of its death.</summary>
    public void TrafficCollision(float speed)
    {
        // The flags are set before the blast, so a second collision cannot set it off again.
        if (parent.isDead || isBoom)
            return;
        (isBoom, parent.hp, parent.isDead) = (true, 0, true);
        AIBattle.Effects?.Play(EffectName.Exp_che, Transform.Position, Vector3.Forward);
        AudioManager.Instance.PlayAt(EAudioChannel.Effect, EAudioLayer.Bomb, Transform, "can");
        AIBattle.Effects?.Play(EffectName.FanChe_Huo, Transform);

        // The order matters: enabling every collider last would switch the mesh collider back on.
        Owner.GetAll<Collider>().ForEach(collider => collider.IsEnabled = true);
        GetInChildren<MeshCollider>()?.IsEnabled = false;
        // A collision at speed 12 gives a lift of 120. The zero adds no forward speed.
        Throw(speed * LiftPerSpeed, Flip, speed: 0);
        AIBattle.ForEachNear(
            Transform.Position,
            hitFloat,
            ai =>
            {
                // Other cars are passed over, so one blast does not set off the next. Distance
                // weakens neither damage nor push: the direction is normalized, so the push is 400
                // anywhere within hitFloat.
                if (ai is not Car && !ai.AiInfo.isCollisionExplosionGod)
                    ai.Hurt(
                        BlastDamage,
                        null,
                        null,
                        (ai.aiView.Transform.Position - Transform.Position).Normalized() * BlastPush
                    );
            }
        );
    }
}
