using Windage.Engine.Behaviours;

namespace Game.AIBehaviorTree;

/// <summary>Base of the frights, which last as long as their clip, or a second without one.</summary>
public abstract class FrightBase(AIState state) : MAction
{
    private float startTime,
        lenth;

    public override void OnStart()
    {
        Legs.PauseMove();
        PlayFright();
        (startTime, lenth) = (Time.Elapsed, Clips.GetCurrentAnimLength() is > 0 and var length ? length : 1);
        ActionOwner.ChangeStation(Mind.CurrentState = state);
    }

    public override BehaviourStatus OnUpdate() => DoneWhen(Time.Elapsed - startTime > lenth);

    protected abstract void PlayFright();
}

/// <summary>Starts with fright.</summary>
public sealed class Scare() : FrightBase(AIState.Scare)
{
    protected override void PlayFright() => Clips.OnScare("Default", replace: true, blendTime: 0);
}
