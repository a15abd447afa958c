/*
 * Flies an item along a curved path in a fixed time, whatever the distance, and then calls
 * OnCompletePath, where subclasses act on the landing.
 */
namespace FrameWork;

/// <summary>Something that an AI lobs at a point.</summary>
public class AIThrowingItem : Component
{
    private const float ArcHeight = 2;
    private const float FlightSeconds = 0.8f;

    public Curve animationCurve = Curve.Linear(Vector2.Zero, Vector2.One);

    public void Throw(Vector3 target)
    {
        var start = Transform.Position;
        // From height 1 to height 3 the midpoint is raised to 5.
        var top = ((start + target) / 2) with { Y = MathF.Max(start.Y, target.Y) + ArcHeight };
        Transform.TweenPath([start, top, target], FlightSeconds).WithEase(animationCurve).OnComplete(OnCompletePath);
    }

    public virtual void OnCompletePath() { }
}
