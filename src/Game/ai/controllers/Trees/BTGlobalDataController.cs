using AI.Perception;

namespace FrameWork;

/// <summary>Why an AI is going to its target position.</summary>
public enum TargetPointType
{
    Attack,
    Evacuate,
    Exception,
    Flee,
    Route,
    MeleeAttack,
}

/// <summary>What an AI's tasks share, from tree to tree.</summary>
public sealed class BTGlobalDataController
{
    public int exceptionCount,
        dangerCount;

    // The next route point and the next hiding place.
    public int moveIndex,
        hideIndex;

    // What it has reacted to already.
    public List<ArrowBase> ArrowExceptionList = new(3);
    public List<SoundInfo> SoundExceptionList = new(3);
    public List<AIBase> BodyExceptionList = new(3);

    public bool isOnThrowGrenade,
        haveSeeWarning,
        animalHaveException;

    /// <summary>How alarmed it is.</summary>
    public int exceptionValue;

    /// <summary>The loudest noise that it last heard.</summary>
    public SoundInfo? exceptionSound;

    public Vector3 TargetPosition { get; set; }
    public TargetPointType TargetPT { get; set; }
    public bool IsSeeDeadBodyException { get; set; }
    public float SeekAPProbability { get; set; } = 1;
    public BehaviorName lastBTName { get; set; }

    public void SetTarget(Vector3 point, TargetPointType why) => (TargetPosition, TargetPT) = (point, why);
}
