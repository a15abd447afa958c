/*
 * The plain task halts the legs, plays the idle clip and answers Running until the tree ends it.
 * The timed one builds on that start, reads its seconds from the chosen parameter and adds up
 * frame time until they are exceeded.
 */
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Stands in the record's idle clip until the tree moves on.</summary>
public class Idle : MAction
{
    public bool ignoreBlend;

    public override void OnStart()
    {
        Legs.StopMove();
        // ignoreBlend works twice here: it is passed to Play as a flag and also cuts the blend
        // time to 0.
        Play(AIAnimType.Idle, Record.idleAnim?.Anim, ignoreBlend, ignoreBlend ? 0 : AnimController.DefaultBlend);
    }

    public override BehaviourStatus OnUpdate() => Running;
}

/// <summary>Idles for the seconds in one of the idle clip's parameters.</summary>
public sealed class IdleNSecend : Idle
{
    public enum Param
    {
        param1,
        param2,
        param3,
    }

    public Param param;
    private float stayTime,
        currentStayTime;

    public override void OnStart()
    {
        base.OnStart();
        var idle = Record.idleAnim;
        stayTime = Util.ToFloat(
            param switch
            {
                Param.param1 => idle?.param1,
                Param.param2 => idle?.param2,
                _ => idle?.param3,
            }
        );
        // Cleared at each start, so that a repeated run waits the full time again.
        currentStayTime = 0;
    }

    public override BehaviourStatus OnUpdate() => DoneWhen((currentStayTime += Time.Delta) > stayTime);
}
