using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Does an object near it play a sound? This one listens to the audio itself.</summary>
public sealed class IfHeardSomething : MConditional
{
    private const float UsualRadius = 50;
    private const float UsualThreshold = 0.05f;
    private static Dictionary<SceneObject, List<SoundSource>> SourcesByObject => Own.SourcesByObject;

    public LayerMask objectLayerMask;
    public Variable<float> hearingRadius = new(UsualRadius);
    public Variable<SceneObject?> returnedObject = new();
    private readonly Variable<Vector3> offset = new();
    private readonly Variable<float> audibilityThreshold = new(UsualThreshold);

    public override void OnReset() => (hearingRadius.Value, audibilityThreshold.Value) = (UsualRadius, UsualThreshold);

    public override BehaviourStatus OnUpdate()
    {
        if ((returnedObject.Value = WithinHearingRange()) is not { } loudest)
            return Failure;
        Suspect(loudest.Transform.Position);
        return Success;
    }

    public override void OnTreeComplete() => SourcesByObject.Clear();

    private static List<SoundSource> GetComponentsForType(SceneObject item) =>
        SourcesByObject.TryGetValue(item, out var known) ? known : SourcesByObject[item] = item.GetAll<SoundSource>();

    private SceneObject? WithinHearingRange()
    {
        (SceneObject? Item, float Audibility) best = (null, 0);
        foreach (
            var collider in PhysicsQuery.OverlapSphere(
                Transform.TransformPoint(offset.Value),
                hearingRadius.Value,
                objectLayerMask
            )
        )
            if (AudibilityOf(collider.Owner) is var audibility && audibility > best.Audibility)
                best = (collider.Owner, audibility);
        return best.Item;
    }

    // Our sources all fade evenly from their own place, and of those it heeds the farther more.
    private float AudibilityOf(SceneObject item)
    {
        var distance = Vector3.Distance(Transform.Position, item.Transform.Position);
        foreach (var source in GetComponentsForType(item))
            if (
                source.IsPlaying
                && source.Volume * Maths.Clamp01(distance / source.MaxDistance) is var audibility
                && audibility > audibilityThreshold.Value
            )
                return audibility;
        return 0;
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public readonly Dictionary<SceneObject, List<SoundSource>> SourcesByObject = [];
    }
}
