namespace FrameWork.Levels;

/// <summary>Marks a route for level designers: its children, in order.</summary>
public sealed class PointLine : Component
{
    public PointOwner pointOwner;

    /// <summary>Draws the route for one frame, and which way the player faces on his.</summary>
    public void Draw()
    {
        var points = Transform.Children;
        for (var i = 0; i < points.Count; i++)
        {
            if (i > 0)
                GameDebug.DrawLine(points[i - 1].Position, points[i].Position, PointItem.ColorOf(pointOwner));
            if (pointOwner == PointOwner.Player)
                GameDebug.DrawRay(points[i].Position, points[i].Forward, new Color(0, 0, 1, 1));
        }
    }
}
