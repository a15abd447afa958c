/*
 * Holds an AI in a pose by setting its clip, and for screaming and vigilance its state as well.
 * Only vigilance keeps time here.
 */
using Windage.Engine.Behaviours;

namespace Game.AIBehaviorTree.DemoTwo;

/// <summary>Stands and screams.</summary>
public sealed class Scream() : FrightBase(AIState.Scream)
{
    protected override void PlayFright() => Clips.OnScream("Default", replace: true, blendTime: 0);
}

/// <summary>Stands on its guard for a while.</summary>
public sealed class Vigilance : MAction
{
    private float VigilanceTime = 1,
        StartTime;

    /// <summary>
    /// The length is read from the record on each start, so the field's initial 1 is replaced
    /// before the first update looks at it.
    /// </summary>
    public override void OnStart()
    {
        (VigilanceTime, StartTime, Mind.CurrentState) = (Record.vigilanceTime, Time.Elapsed, AIState.Vigilance);
        Legs.StopMove();
        Clips.OnVigilance("Default");
    }

    public override BehaviourStatus OnUpdate() => DoneWhen(Time.Elapsed - StartTime > VigilanceTime);
}

/// <summary>Takes up an aiming pose.</summary>
public sealed class HeldAiming : MAction
{
    public override void OnStart() => Clips.OnAiming("HeldAiming");
}
