/*
 * These four waits share no state. One ends on a death event, and the other three compare the time
 * now with the time noted at their start. The two conditionals answer Running while they wait, not
 * failure, so they hold the tree at their place.
 */
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Idles until the character whom the first tree parameter names has died.</summary>
public sealed class KidnapperDieHostageEscape : Idle
{
    private int KeyAIId;
    private bool startTask;

    public override void OnStart()
    {
        base.OnStart();
        KeyAIId = Util.ToInt(TreeParameter(0));
        EventCenter.Register<AIBase, IHitObject?, KillWayInfo[]>(ConstKey.Event_AiDead, OnAiDead);
    }

    public override BehaviourStatus OnUpdate() => DoneWhen(startTask);

    /// <summary>
    /// The type arguments and handler must match those in OnStart, or the subscription would
    /// outlive the task.
    /// </summary>
    public override void OnEnd() =>
        EventCenter.Unregister<AIBase, IHitObject?, KillWayInfo[]>(ConstKey.Event_AiDead, OnAiDead);

    /// <summary>
    /// The flag is only ever added to, so another character's later death can't clear it before the
    /// next update reads it.
    /// </summary>
    private void OnAiDead(AIBase ai, IHitObject? part, KillWayInfo[] ways) => startTask |= ai.AiInfo.UID == KeyAIId;
}

/// <summary>Waits for the seconds in the idle clip's first parameter.</summary>
public sealed class WaitForTime : MAction
{
    private float waitTime,
        sTime;

    public override void OnStart() => (waitTime, sTime) = (Util.ToFloat(Record.idleAnim?.param1), Time.Elapsed);

    public override BehaviourStatus OnUpdate() => DoneWhen(Time.Elapsed - sTime >= waitTime);
}

/// <summary>Runs until its time is up.</summary>
public sealed class IfTimeUp : MConditional
{
    public float WaitTime = 2;
    private float StartTime;

    public override void OnStart() => StartTime = Time.Elapsed;

    /// <summary>
    /// With the default of 2 it is still Running at exactly 2 s, and succeeds just after.
    /// </summary>
    public override BehaviourStatus OnUpdate() => Time.Elapsed - StartTime > WaitTime ? Success : Running;
}

/// <summary>Gets up, if it is lying down.</summary>
public sealed class WaitLieUp : MConditional
{
    private float waitTime,
        sTime;
    private bool isPlayLie;

    public override void OnStart()
    {
        // If no lying clip is playing there is nothing to wait for, and the first update succeeds.
        if (!AiCtrl.AnimCtrl.IsPlayingAnimFullName.Contains("Idle_Lie"))
            return;
        (isPlayLie, sTime) = (true, Time.Elapsed);
        // Should no clip come back, the wait is 0 and ends on the next update.
        waitTime = AiCtrl.AnimCtrl.PlayAnim(AIAnimType.Idle, "Idle_LieUp")?.Length ?? 0;
    }

    public override BehaviourStatus OnUpdate() => !isPlayLie || Time.Elapsed - sTime >= waitTime ? Success : Running;
}
