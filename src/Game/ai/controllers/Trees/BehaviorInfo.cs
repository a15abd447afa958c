using Windage.Engine.Behaviours;

namespace FrameWork;

public enum BehaviorState
{
    NONE,
    PAUSE,
    STOP,
    RUNNING,
}

/// <summary>A behaviour tree that drives an AI.</summary>
public sealed class MBehaviorTree : BehaviourTree
{
    [RuntimeOnly]
    public AIBase? OwnerAI { get; set; }
}

/// <summary>The tree that is on an AI now.</summary>
public sealed class BehaviorInfo(BehaviorName btName, MBehaviorTree bt, BehaviorState currentState, object?[] args)
{
    /// <summary>What the switch to this tree passed on for its tasks.</summary>
    public object?[] args = args;

    public BehaviorName BtName { get; set; } = btName;
    public BehaviorState CurrentState { get; set; } = currentState;
    public MBehaviorTree Bt { get; set; } = bt;
}
