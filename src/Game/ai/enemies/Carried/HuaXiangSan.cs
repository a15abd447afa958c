/*
 * Parts a glider from its dead pilot and sends it off: Throw leaves the harness behind, frees the
 * glider and starts a routine that first turns it to its course and then moves it away.
 */
namespace FrameWork;

/// <summary>A paraglider, which drifts away by itself once its pilot is dead.</summary>
public sealed class HuaXiangSan : ThrowableItem
{
    private const float Overshoot = 20;
    private const float DriftSpeed = 5;
    private const float HeightOverPlayer = 10;

    /// <summary>The harness, which stays on the body.</summary>
    public SceneObject StayItem = null!;

    public override void Throw(AIBase ai, Vector3 force)
    {
        // The harness goes first: once the glider is detached, its parent is null, and the harness
        // would leave the body too.
        StayItem.Transform.SetParent(Transform.Parent);
        Transform.SetParent(null);
        AIBattle.Drop(Owner);
        StartRoutine(Glide(Destination(ai.AiInfo), ai.AiInfo.runSpeed));
    }

    private Vector3 Destination(AIInfo record)
    {
        if ((record.retreatPoints?.FirstOrDefault() ?? record.patrolPoints?.FirstOrDefault()) is { } point)
            return point.pos;
        GameDebug.LogError("降落伞没有配置撤退点");
        return (AIBattle.PlayerRole?.Transform ?? Transform).Position + Vector3.Up * HeightOverPlayer;
    }

    private IEnumerator Glide(Vector3 destination, float turnPerFrame)
    {
        var course = (destination - Transform.Position).Normalized();
        // It flies 20 units past the point: one 80 away takes (80 + 20) / 5 = 20 seconds.
        destination += course * Overshoot;
        // A course straight up or down has no heading, so the turn is skipped.
        if (course.Flat().Normalized() is var heading && heading != Vector3.Zero)
            yield return Steering.Turn(
                Transform,
                Rotations.Look(Rotations.Look(heading) * Vector3.Left, heading),
                turnPerFrame
            );
        Transform.TweenMove(destination, Vector3.Distance(Transform.Position, destination) / DriftSpeed);
    }
}
