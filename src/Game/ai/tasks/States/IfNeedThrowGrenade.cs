/*
 * Runs a countdown across updates and raises Memory.isOnThrowGrenade when it expires, which is
 * also the answer that the tree gets.
 */
using Windage.Engine.Behaviours;

namespace Game.AIBehaviorTree;

/// <summary>Counts down to the tree's one grenade, warning the player shortly before; yes until it has been thrown.</summary>
public sealed class IfNeedThrowGrenade : MConditional
{
    private bool haveThrow,
        haveTipThrow;
    private float timer;
    private float timeRemainTime = 3;

    public override void OnAwake()
    {
        // With no grenade to throw, haveThrow starts as true and the countdown never runs.
        base.OnAwake();
        (haveThrow, timer) = (!Record.throwGrenade, (float)Record.grenadeDelay);
        timeRemainTime = Record.grenade switch
        {
            GrenadeName.Grenades => 4,
            GrenadeName.FlashGrenade => 3,
            _ => 1,
        };
    }

    public override BehaviourStatus OnUpdate()
    {
        if (!Memory.isOnThrowGrenade && !haveThrow)
            CountDown();
        return Answer(Memory.isOnThrowGrenade);
    }

    private void CountDown()
    {
        // With a delay of 10 and GrenadeName.Grenades, the warning goes out once when timer
        // reaches 4 or less, and the throw is due once it drops below 0.
        if ((timer -= Time.Delta) < 0)
            haveThrow = Memory.isOnThrowGrenade = true;
        else if (timer <= timeRemainTime && !haveTipThrow)
        {
            haveTipThrow = true;
            EventCenter.Dispatch(ConstKey.Event_WillThrowGrenade, ConditionalOwner, Record.grenade, timer);
        }
    }
}
