/*
 * Answers questions of sight for the conditions built on it by passing them to one HorizonTools.
 * OnAwake has to run before any question is asked, since it builds that object from the record.
 * Subclasses then ask from their OnUpdate, and YDistance is added wherever the test takes a height
 * limit.
 */
using Windage.Engine.Behaviours;

namespace Game.AIBehaviorTree;

/// <summary>Base of the questions of sight. The cone is the record's.</summary>
public class AIHorizonBase : MConditional
{
    public Variable<float> fieldOfViewAngle = new(45);
    public Variable<float> viewDistance = new(15);
    public Variable<float> viewRange = new(3);

    /// <summary>How far above itself it sees.</summary>
    public Variable<float> YDistance = new(50);
    protected HorizonTools horizonTools = null!;

    public override void OnAwake()
    {
        base.OnAwake();
        (fieldOfViewAngle.Value, viewDistance.Value, viewRange.Value) = (
            Record.fieldOfViewAngle,
            Record.viewDistance,
            Record.viewRange
        );
        // The three numbers are copied here, so a later change to these variables does not reach
        // the tools, while YDistance is read afresh at each question.
        horizonTools = new(fieldOfViewAngle.Value, viewDistance.Value, viewRange.Value);
    }

    public bool IsSeeTargetBody(AITransform viewer, AITransform target) => horizonTools.IsSeeTargetBody(viewer, target);

    public bool IsSeeTargetBody(AITransform viewer, Transform eye, AITransform target) =>
        horizonTools.IsSeeTargetBody(viewer, eye, target);

    public bool IsSeeTarget(AITransform viewer, Transform? target) =>
        horizonTools.IsSeeTarget(viewer, target, YDistance.Value);

    public bool IsSeeTarget(AITransform viewer, Vector3 point) =>
        horizonTools.IsSeeTarget(viewer, point, YDistance.Value);

    public bool IsSeeTarget(AITransform viewer, Vector3 forward, Transform? target) =>
        horizonTools.IsSeeTarget(viewer, forward, target, YDistance.Value);

    /// <summary>
    /// With no player role the target is null, which the cone test answers with false.
    /// </summary>
    protected bool SeesPlayer() => IsSeeTarget(View, AIBattle.PlayerRole?.Transform);

    protected bool Sees(AIBase other) => other.aiView.Exists() && IsSeeTarget(View, other.aiView.Transform);
}
