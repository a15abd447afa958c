namespace Windage.Engine.Behaviours;

/// <summary>Succeeds after some seconds of game time, or after a random time between that and <see cref="UpTo"/>.</summary>
[ShortName("wait")]
public sealed class WaitTask : ActionTask
{
    private float _until;

    [Main]
    public float Seconds { get; set; } = 1;
    public float? UpTo { get; set; }

    public override void OnStart() =>
        _until = Time.Elapsed + (UpTo is { } longest ? Rng.Range(Seconds, longest) : Seconds);

    public override BehaviourStatus OnUpdate() =>
        Time.Elapsed >= _until ? BehaviourStatus.Success : BehaviourStatus.Running;

    // While paused, the field holds the time that is left.
    public override void OnPause(bool paused) => _until += paused ? -Time.Elapsed : Time.Elapsed;
}

/// <summary>Runs until it is aborted.</summary>
[ShortName("forever")]
public sealed class ForeverTask : ActionTask
{
    public override BehaviourStatus OnUpdate() => BehaviourStatus.Running;
}

/// <summary>Succeeds with a probability.</summary>
[ShortName("chance")]
public sealed class ChanceTask : ActionTask
{
    [Main]
    public float Probability { get; set; } = 0.5f;

    public override BehaviourStatus OnUpdate() =>
        Rng.Chance(Probability) ? BehaviourStatus.Success : BehaviourStatus.Failure;
}
