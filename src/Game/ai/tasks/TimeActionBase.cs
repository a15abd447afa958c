using Windage.Engine.Behaviours;

namespace Game.AIBehaviorTree;

/// <summary>Base of the tasks that last <see cref="CastTime"/> seconds of game time.</summary>
public class TimeActionBase : MAction
{
    public float CastTime = 3;
    protected float startTime;

    protected float Elapsed => Time.Elapsed - startTime;

    public override void OnStart() => startTime = Time.Elapsed;

    public override BehaviourStatus OnUpdate() => DoneWhen(Elapsed > CastTime);
}
