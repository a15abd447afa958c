using Game.Monster.AI;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>The flight of a parachutist or a drone, with the drone's sound.</summary>
public class ParachuteFlyPatrol : FlightPatrolBase
{
    public override void OnEnd()
    {
        base.OnEnd();
        FlightSounds.StopRotors();
    }

    protected override void OnSettingOff(bool isStraight)
    {
        if (isStraight || Record.subType == AISubType.UAV)
            FlightSounds.PlayRotors(AudioName.UAV_flight);
    }
}

/// <summary>An aircraft's flight, at an even speed.</summary>
public class FlyPatrol : ParachuteFlyPatrol
{
    private readonly FlightSounds _sounds = new();

    protected override Ease StraightEase => Ease.Linear;

    public override void OnPause(bool paused)
    {
        base.OnPause(paused);
        if (paused)
            _sounds.StopJets();
        else
            _sounds.PlayJets(View);
    }

    public override void OnEnd()
    {
        base.OnEnd();
        _sounds.StopJets();
    }

    protected override void OnTaskStart()
    {
        _sounds.PlayJets(View);
        base.OnTaskStart();
    }
}

/// <summary>Glides on from the point of the route where the AI jumped.</summary>
public sealed class ParagliderFlyPatrol : FlightPatrolBase
{
    public override void OnStart()
    {
        index = Memory.moveIndex;
        base.OnStart();
    }

    protected override void PlayFlightClip() => Play(AIAnimType.Move, "WingsuitLoop_Man");
}

/// <summary>Rides a zip line, and leaves the route's progress for the tree that walks on.</summary>
public class ZiplineFlyPatrol : FlightPatrolBase
{
    protected override int index
    {
        get => Memory.moveIndex;
        set => Memory.moveIndex = value;
    }

    protected override void PlayFlightClip() => Play(AIAnimType.Move, "ZipLineLoop_Man");
}

/// <summary>Slides down a pipe, facing it.</summary>
public sealed class PipelineGlidePatrol : ZiplineFlyPatrol
{
    protected override bool Steers => false;

    protected override void PlayFlightClip() => Play(AIAnimType.Move, "Pipeline_Down_Man", replace: true, blend: 0);

    protected override void OnSettingOff(bool isStraight) => View.CloseShadow();

    protected override void OnArrival() => View.OpenShadow();
}
