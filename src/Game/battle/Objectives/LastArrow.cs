namespace GameTask;

/// <summary>A kill that a projectile in flight is going to make.</summary>
public sealed class LastArrow
{
    public AIBase ai;
    public ArrowBase? arrow;
    public Vector3 dir;
    public Vector3 targetPosition;
    public Transform? targetPoint;

    public LastArrow(AIBase ai, Vector3 dir, ArrowBase? arrow) => (this.ai, this.dir, this.arrow) = (ai, dir, arrow);

    public LastArrow(AIBase ai, Vector3 dir, ArrowBase? arrow, Vector3 targetPosition, IHitObject hitObject)
        : this(ai, dir, arrow) =>
        (this.targetPosition, targetPoint) = (targetPosition, hitObject.gameObject?.Transform);

    public LastArrow(AIBase ai, Transform targetPoint, ArrowBase? arrow)
        : this(ai, Vector3.Zero, arrow) => this.targetPoint = targetPoint;

    /// <summary>Aims at the body's insert point nearest to the part hit; the first point means "where it was aimed".</summary>
    public void ChangeToInsertPoint()
    {
        GameDebug.Log("targetPosition", targetPosition);
        if (targetPoint is null || ai.aiView?.arrowInsertPoints is not { Count: > 0 } points)
            return;
        var nearest = points.MinBy(point => Vector3.Distance(point.Position, targetPoint.Position))!;
        if (nearest == points[0])
            return;
        GameDebug.Log("target部位", nearest.Name);
        targetPosition = nearest.Position;
    }
}
