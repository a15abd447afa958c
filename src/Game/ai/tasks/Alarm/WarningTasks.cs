/*
 * Holds the tasks by which an AI spreads or builds up alarm. They act on others through different
 * routes: a flag set in the tree data of each neighbour, a sound placed in the world, or events
 * sent through EventCenter. CallHelp is the one that takes time: OnStart ducks and announces the
 * call, and OnUpdate waits before it orders the fight.
 */
using AI.Perception;
using Game.Monster.AI;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Warns those who stand right beside it, and itself.</summary>
public sealed class AIWarning : MAction
{
    private const float Reach = 2;

    public override void OnStart()
    {
        // Members of the cast without a view are skipped, and one exactly 2 away is already out of
        // reach.
        foreach (var other in AIBattle.Cast)
            if (other.aiView.Exists() && Vector3.Distance(other.aiView.Transform.Position, Transform.Position) < Reach)
                other.AiCtrl?.BehavCtrl?.BTGlobalData.haveSeeWarning = true;
    }
}

/// <summary>Grows more alarmed.</summary>
public sealed class AddExceptionValue : MAction
{
    public int value;

    public override void OnStart() => Memory.exceptionValue += value;
}

/// <summary>Makes a sound for other AIs; the player does not hear it.</summary>
public sealed class MakeSound : MAction
{
    private const float Reach = 100;

    public AudioName name;
    public float radius = 5;
    public float lenth = 2;

    public override void OnStart()
    {
        // Constructing the object is all that is needed here to make the sound, so the result is
        // discarded.
        _ = new SoundInfo(name, AudioType.AI, Transform.Position, Reach, lenth);
        GameDebug.Log($"AI {ActionOwner.ID} : 发出了声音 ：{name}");
    }
}

/// <summary>Ducks and calls the others, who are ordered to fight if it lives to finish.</summary>
public sealed class CallHelp : MAction
{
    /// <summary>
    /// Stands in when the record gives no positive time: a callHelpTime of 0 makes the call last 3
    /// seconds.
    /// </summary>
    private const float UsualSeconds = 3;
    private float sTime,
        callHelpTime;

    public override void OnStart()
    {
        Legs.PauseMove();
        (sTime, callHelpTime) = (Time.Elapsed, Record.callHelpTime > 0 ? Record.callHelpTime : UsualSeconds);
        if (HeldWeapon is { Type: AIWeaponType.Gatling } gatling)
            gatling.StartFire();
        Play(
            AIAnimType.Special,
            HeldWeapon?.Type switch
            {
                AIWeaponType.Pistol => "Shouqiang_Dunxia_Xunzhao",
                AIWeaponType.AK47 => "Buqiang_Dunxia_Xunzhao",
                _ => "Dunxia_Duobi",
            }
        );
        // Listeners get the duration as well, the same one that OnUpdate waits out.
        EventCenter.Dispatch(ConstKey.Event_AICallHelp, ActionOwner, callHelpTime);
    }

    public override BehaviourStatus OnUpdate()
    {
        if (Time.Elapsed - sTime < callHelpTime)
            return Running;
        // Reached only when the full time has run, so a call that is interrupted gives no order to
        // fight.
        Legs.ResumeMove();
        EventCenter.Dispatch(ConstKey.Event_AI_Fight, ActionOwner);
        return Success;
    }
}
