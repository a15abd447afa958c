/*
 * Times a throw by two countdowns taken from one clip: half of it to the release, all of it to
 * success. OnStart puts the grenade in the left hand, and OnUpdate keeps the thrower turned to the
 * point and lets go. The throwObject field marks what is still held, so OnEnd destroys only a
 * grenade that never left the hand.
 */
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Lobs the record's grenade at the record's point. It leaves the hand half-way through the clip.</summary>
public sealed class ThrowGrenade : TimeActionBase
{
    private float animTimer,
        animTimer2;
    private AIThrowingItem? throwObject;

    public override void OnStart()
    {
        base.OnStart();
        if (ActionOwner.hp <= 0)
            return;
        animTimer = Play(AIAnimType.Attack, "Reng_ShanGuangDan");
        animTimer2 = animTimer / 2;
        throwObject = LiveResMgr
            .Instance.LoadAssetsAutoRelease<Template>($"AIGoods/ThrowItem/{Record.grenade}")
            ?.Instantiate<AIThrowingItem>();
        // Without a grenade the clip still plays to its end and the task succeeds.
        if (throwObject is null)
            Log.Warning($"AI {Record.UID} has no {Record.grenade} to throw.");
        else
            Util.SetParentZero(throwObject.Transform, View.LeftHandPoint);
    }

    public override BehaviourStatus OnUpdate()
    {
        if (ActionOwner.hp <= 0)
            return Failure;
        Transform.Rotation = Facing(Record.throwTargetPoint);
        // A clip of 2 seconds releases after 1. The countdown stays below zero from then on, so
        // clearing throwObject is what prevents a second throw.
        if ((animTimer2 -= Time.Delta) <= 0 && throwObject.Exists())
        {
            // Detached first, so that the grenade no longer moves with the hand.
            throwObject.Transform.SetParent(null);
            throwObject.Throw(Record.throwTargetPoint);
            AIBattle.Drop(throwObject.Owner);
            throwObject = null;
        }
        if ((animTimer -= Time.Delta) > 0)
            return Running;
        Memory.isOnThrowGrenade = false;
        return Success;
    }

    public override void OnEnd()
    {
        if (throwObject.Exists())
            throwObject.Owner.Destroy();
        throwObject = null;
    }
}
