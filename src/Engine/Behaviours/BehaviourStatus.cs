namespace Windage.Engine.Behaviours;

/// <summary>What a task reports from a step.</summary>
public enum BehaviourStatus
{
    Failure = 1,
    Success = 2,
    Running = 3,
}
