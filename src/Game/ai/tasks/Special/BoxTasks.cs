using Game.Monster.AI;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Hands its box to its partner.</summary>
public sealed class SendBox : TimeActionBase
{
    public AIAnimType animType;
    public string? anim;
    private float endTime;

    public override void OnStart()
    {
        base.OnStart();
        endTime = Play(AIAnimType.Special, "TakeBox_Man", blend: 0.2f);
    }

    public override BehaviourStatus OnUpdate()
    {
        if (Elapsed <= endTime)
            return Running;
        (ActionOwner as PropSender)?.SendBox();
        return Success;
    }
}

/// <summary>Waits until the one who is to take the box has arrived.</summary>
public sealed class WaitPropReciverReady : MAction
{
    [RuntimeOnly]
    public PropReciver? propReciver;

    public override BehaviourStatus OnUpdate() => DoneWhen(propReciver is { IsReady: true });
}

/// <summary>Waits until the one who brings the box has arrived.</summary>
public sealed class WaitPropSenderReady : MAction
{
    [RuntimeOnly]
    public PropSender? propSender;

    public override BehaviourStatus OnUpdate() => DoneWhen(propSender is { IsReady: true });
}
